using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Art;

/// <summary>
/// A generated picture: its design size in pixels at a 1080-pixel-high window (which is also its size
/// in UI canvas units), the painter, and for nine-slice pictures the border width in the same units.
/// A picture with a <paramref name="StandIn"/> colour shows as that colour while it is held back from
/// the first frame (a screen-filling picture would otherwise leave the clear colour showing).
/// </summary>
public sealed record ArtRecipe(float Width, float Height, ArtPainter Paint, float Border = 0, Color? StandIn = null);
