using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// One placed character or inline sprite. Positions are in label units from the top-left of the
/// label's box, y down: <see cref="X"/> is the pen position, <see cref="Top"/> the top of the em box.
/// </summary>
public struct LaidGlyph
{
    public int Codepoint;
    /// <summary>Index of an inline sprite, or -1 for a character.</summary>
    public int Sprite;
    public float X;
    public float Top;
    public float Size;
    public float Advance;
    public bool Bold;
    public bool HasColor;
    public Color Color;

    public readonly bool IsSpace => Sprite < 0 && Codepoint == ' ';
}
