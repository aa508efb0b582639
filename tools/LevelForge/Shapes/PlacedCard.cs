namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// A card of a figure being designed: centre, turn in degrees, and its layer. A higher layer lies on a
/// lower one; within a layer, cards added later lie on earlier ones.
/// </summary>
public readonly record struct PlacedCard(float X, float Y, float Angle, int Layer);
