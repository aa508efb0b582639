using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>A glyph or inline sprite ready to place: its box (label units, y down from the box's top-left) and texture region.</summary>
struct GlyphQuad
{
    public uint texture;
    public float x0, y0, x1, y1;
    public float u0, v0, u1, v1;
    public bool icon;
    /// <summary>Drawn twice, slightly apart, when bold is wanted and there is no bold face.</summary>
    public bool thicken;
    public bool hasColor;
    public Color color;
}
