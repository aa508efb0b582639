namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// Where a glyph's bitmap sits in an atlas and how it is placed against the pen, in atlas pixels,
/// padding included (so the soft edge is never cut off).
/// </summary>
readonly record struct GlyphBox(float x, float y, float width, float height, float offsetX, float offsetY, float advance);
