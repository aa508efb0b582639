namespace Varnholt.Engine.Raylib.Art;

/// <summary>
/// A generated picture: its design size in pixels at a 1080-pixel-high window (which is also its size
/// in UI canvas units), the painter, and for nine-slice pictures the border width in the same units.
/// </summary>
public sealed record ArtRecipe(float Width, float Height, ArtPainter Paint, float Border = 0);
