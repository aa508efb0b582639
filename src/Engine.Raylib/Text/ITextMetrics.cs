namespace Varnholt.Engine.Raylib.Text;

/// <summary>Font measurements the layout needs, in em (multiply by the font size).</summary>
public interface ITextMetrics
{
    float Advance(int codepoint, bool bold);

    /// <summary>From the top of the em box down to the baseline.</summary>
    float Ascent { get; }
}
