namespace Varnholt.Engine.Rendering;

/// <summary>Four corner colours of a label's glyphs (the card ranks use it).</summary>
public readonly record struct ColorGradient(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    public static ColorGradient Vertical(Color top, Color bottom) => new(top, top, bottom, bottom);
}
