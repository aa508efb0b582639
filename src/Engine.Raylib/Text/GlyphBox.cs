namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// Where a glyph's bitmap sits in an atlas and how it is placed against the pen, in atlas pixels,
/// padding included (so the soft edge is never cut off).
/// </summary>
readonly record struct GlyphBox(float X, float Y, float Width, float Height, float OffsetX, float OffsetY, float Advance);
