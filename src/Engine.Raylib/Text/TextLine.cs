namespace Varnholt.Engine.Raylib.Text;

/// <summary>A laid-out line: glyphs [first, end), its width without trailing spaces, its tallest size.</summary>
public struct TextLine
{
    public int First;
    public int End;
    public float Width;
    public float MaxSize;
}
