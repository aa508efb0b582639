using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>A glyph or inline sprite ready to place: its box (label units, y down from the box's top-left) and texture region.</summary>
struct GlyphQuad
{
    public uint Texture;
    public float X0, Y0, X1, Y1;
    public float U0, V0, U1, V1;
    public bool Icon;
    /// <summary>Drawn twice, slightly apart, when bold is wanted and there is no bold face.</summary>
    public bool Thicken;
    public bool HasColor;
    public Color Color;
}
