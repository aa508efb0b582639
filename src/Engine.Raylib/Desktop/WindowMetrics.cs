using System.Numerics;

namespace Varnholt.Engine.Raylib;

/// <summary>
/// The window's sizes on a screen with a content scale. The game draws and reads the pointer in
/// framebuffer pixels, so on a 200% screen a window of the same physical size has twice the pixels
/// each way and everything in it is drawn sharp. The window library, asked for a high-DPI window,
/// reports a logical size (pixels divided by the scale) and, on macOS, counts the window and the
/// pointer in points while the framebuffer holds pixels; elsewhere the window's own units are pixels.
/// </summary>
/// <param name="Logical">The size the library reports as the screen size.</param>
/// <param name="Render">The size the library reports as the render size.</param>
/// <param name="ContentScale">The monitor's content scale (1 at 100%).</param>
/// <param name="PointsPlatform">True on macOS, where windows are placed in points.</param>
public readonly record struct WindowMetrics(Size Logical, Size Render, Vector2 ContentScale, bool PointsPlatform)
{
    /// <summary>What the game draws into, in pixels.</summary>
    public Size Framebuffer => PointsPlatform ? scaled(Render, ContentScale) : Render;

    /// <summary>The window's size in the units windows are placed and monitors are measured in.</summary>
    public Size WindowSize => PointsPlatform ? Logical : Render;

    /// <summary>Framebuffer pixels per window unit, to turn the pointer's position into pixels.</summary>
    public Vector2 PointerScale
    {
        get
        {
            var w = WindowSize;
            var f = Framebuffer;
            return w.Width <= 0 || w.Height <= 0 ? Vector2.One : new Vector2(f.Width / (float)w.Width, f.Height / (float)w.Height);
        }
    }

    /// <summary>A size given at 100% (the smallest window) in window units on this screen.</summary>
    public Size ToWindowUnits(Size atHundredPercent) => PointsPlatform ? atHundredPercent : scaled(atHundredPercent, ContentScale);

    static Size scaled(Size s, Vector2 scale) =>
        new((int)MathF.Round(s.Width * positive(scale.X)), (int)MathF.Round(s.Height * positive(scale.Y)));

    /// <summary>A missing or broken scale reading counts as 100%.</summary>
    static float positive(float scale) => scale > 0 && float.IsFinite(scale) ? scale : 1;
}
