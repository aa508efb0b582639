using Raylib_cs;
using Varnholt.Engine.Raylib.Drawing;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib;

/// <summary>
/// The last drawn frame as an image: after a buffer swap the window's own pixels are undefined, so the
/// frame's quads are drawn again into an offscreen target and read back (only when asked).
/// </summary>
static class FrameCapture
{
    public static Image Capture(DrawList frame)
    {
        var target = LoadRenderTexture(Math.Max(1, frame.Width), Math.Max(1, frame.Height));
        BeginTextureMode(target);
        QuadRenderer.DrawFrame(frame);
        EndTextureMode();
        var image = LoadImageFromTexture(target.Texture);
        UnloadRenderTexture(target);
        ImageFlipVertical(ref image);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    /// <summary>Pixels of two RGBA images of one size whose colour differs by more than <paramref name="tolerance"/> in a channel.</summary>
    public static unsafe long CountDifferent(Image a, Image b, int tolerance = 2)
    {
        if (a.Width != b.Width || a.Height != b.Height) return (long)Math.Max(a.Width, b.Width) * Math.Max(a.Height, b.Height);
        var p = (byte*)a.Data;
        var q = (byte*)b.Data;
        var n = (long)a.Width * a.Height;
        long different = 0;
        for (long i = 0; i < n; i++, p += 4, q += 4)
            if (Math.Abs(p[0] - q[0]) > tolerance || Math.Abs(p[1] - q[1]) > tolerance || Math.Abs(p[2] - q[2]) > tolerance) different++;
        return different;
    }

    /// <summary>True when no pixel has a channel above <paramref name="threshold"/> (of 255).</summary>
    public static unsafe bool IsBlack(Image rgba, int threshold = 8)
    {
        var p = (byte*)rgba.Data;
        var n = (long)rgba.Width * rgba.Height;
        for (long i = 0; i < n; i++, p += 4)
            if (p[0] > threshold || p[1] > threshold || p[2] > threshold) return false;
        return true;
    }
}
