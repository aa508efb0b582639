using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// One placed character or inline sprite. Positions are in label units from the top-left of the
/// label's box, y down: <see cref="x"/> is the pen position, <see cref="top"/> the top of the em box.
/// </summary>
public struct LaidGlyph
{
    public int codepoint;
    /// <summary>Index of an inline sprite, or -1 for a character.</summary>
    public int sprite;
    public float x;
    public float top;
    public float size;
    public float advance;
    public bool bold;
    public bool hasColor;
    public Color color;

    public readonly bool isSpace => sprite < 0 && codepoint == ' ';
}
