using Varnholt.Engine.Rendering;

namespace Varnholt.App.Art;

/// <summary>Colour arithmetic the painters share: hue-based colours, lighter and darker shades.</summary>
public static class Tint
{
    /// <summary>Hue in degrees, saturation and value in 0..1.</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1)
    {
        var h = ((hue % 360) + 360) % 360 / 60f;
        var c = value * saturation;
        var x = c * (1 - MathF.Abs(h % 2 - 1));
        var m = value - c;
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, alpha);
    }

    /// <summary>Towards black by <paramref name="amount"/> (0 keeps the colour, 1 is black).</summary>
    public static Color Darker(Color c, float amount) => Color.Lerp(c, Color.Black.WithAlpha(c.A), amount);

    /// <summary>Towards white by <paramref name="amount"/>.</summary>
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.White.WithAlpha(c.A), amount);

    /// <summary>Relative luminance (sRGB weights on the stored channels), for contrast checks.</summary>
    public static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    public static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
