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
        var a = Math.Clamp(c.a, 0, 1);
        return Byte(c.r * a) | (Byte(c.g * a) << 8) | (Byte(c.b * a) << 16) | (Byte(a) << 24);
    }

    /// <summary>An opaque colour packed as is (the clear colour of the window).</summary>
    public static uint Opaque(Color c) => Byte(c.r) | (Byte(c.g) << 8) | (Byte(c.b) << 16) | (255u << 24);

    public static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    static uint Byte(float v) => (uint)(Math.Clamp(v, 0, 1) * 255f + 0.5f);
}
