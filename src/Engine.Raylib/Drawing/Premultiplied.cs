using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// Colours as the renderer blends them: premultiplied by alpha and packed RGBA8. Every texture is
/// premultiplied too, so soft edges stay clean when pictures are shrunk or mipmapped.
/// </summary>
public static class Premultiplied
{
    public static uint Pack(Color c)
    {
        var a = Math.Clamp(c.A, 0, 1);
        return Byte(c.R * a) | (Byte(c.G * a) << 8) | (Byte(c.B * a) << 16) | (Byte(a) << 24);
    }

    /// <summary>An opaque colour packed as is (the clear colour of the window).</summary>
    public static uint Opaque(Color c) => Byte(c.R) | (Byte(c.G) << 8) | (Byte(c.B) << 16) | (255u << 24);

    public static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    static uint Byte(float v) => (uint)(Math.Clamp(v, 0, 1) * 255f + 0.5f);
}
