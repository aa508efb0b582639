using System.Runtime.InteropServices;
using Raylib_cs;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Raylib.Drawing;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib;

/// <summary>
/// The frame on screen, kept in an offscreen target of the window's size. A new frame redraws only
/// the tiles it changed, each clipped to its rectangle, and the whole target is then copied to the
/// window (what a window holds after a buffer swap is undefined). A software renderer spends its
/// time per pixel, so a spinning wheel or one card in flight costs its own area, not the screen's.
/// </summary>
sealed partial class FrameCanvas : IDisposable
{
    /// <summary>Past this share of changed tiles one plain redraw is cheaper than many clipped ones.</summary>
    const double FullRedrawAbove = 0.6;
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    readonly DamageMap damage = new();
    RenderTexture2D target;
    bool hasTarget;
    int artVersion = -1;
    int fontsVersion = -1;

    /// <summary>Share of the window redrawn by the last present, 0 to 1.</summary>
    public double lastRedrawn { get; private set; }

    /// <summary>
    /// Brings the target from <paramref name="shown"/> to <paramref name="next"/> and copies it to the
    /// window. Everything is redrawn when asked, when the size or clear colour changed, or when a
    /// picture or font atlas came or went (a freed texture's id may now name another picture).
    /// </summary>
    public void Present(DrawList next, DrawList shown, bool full, int fontsNow)
    {
        if (!hasTarget || target.Texture.Width != next.width || target.Texture.Height != next.height)
        {
            Release();
            target = LoadRenderTexture(Math.Max(1, next.width), Math.Max(1, next.height));
            hasTarget = true;
            full = true;
        }
        full |= ArtLibrary.version != artVersion || fontsNow != fontsVersion || next.clearColor != shown.clearColor ||
                next.width != shown.width || next.height != shown.height;
        artVersion = ArtLibrary.version;
        fontsVersion = fontsNow;

        BeginTextureMode(target);
        if (!full)
        {
            damage.Reset(next.width, next.height);
            FrameDamage.Mark(shown, next, damage);
            full = damage.coverage > FullRedrawAbove;
        }
        if (full)
        {
            QuadRenderer.DrawFrame(next);
            lastRedrawn = 1;
        }
        else
        {
            DrawChanges(next);
            lastRedrawn = damage.coverage;
        }
        EndTextureMode();
        CopyToWindow(next.width, next.height);
    }

    void DrawChanges(DrawList next)
    {
        var rects = damage.Rectangles();
        if (rects.Count == 0) return;
        var c = next.clearColor;
        var clear = new Color((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)255);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        for (var i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            // Whatever is still batched belongs to the last rectangle and must go out under its clip.
            Rlgl.DrawRenderBatchActive();
            Rlgl.Scissor(r.x0, next.height - r.y1, r.width, r.height);
            // Clearing honours the clip, so this empties only the rectangle.
            ClearBackground(clear);
            QuadRenderer.Draw(next.items, r);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        EndBlendMode();
    }

    void CopyToWindow(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, (int)ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    // The wrapper's own binding takes no arguments, while the library's function takes nine.
    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight,
        int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>The kept frame as an RGBA image (the caller unloads it), or null before the first present.</summary>
    public Image? Capture()
    {
        if (!hasTarget) return null;
        var image = LoadImageFromTexture(target.Texture);
        ImageFlipVertical(ref image);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    void Release()
    {
        if (hasTarget) UnloadRenderTexture(target);
        hasTarget = false;
    }

    public void Dispose() => Release();
}
