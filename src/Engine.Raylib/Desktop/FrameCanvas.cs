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
/// time per pixel, so a spinning wheel or one card in flight costs its own area, not the screen's;
/// and with the settled bottom of the frame kept in an <see cref="UnderLayer"/>, a changed rectangle
/// costs one copy of that layer plus what moves above it, not every layer down to the background.
/// </summary>
sealed partial class FrameCanvas : IDisposable
{
    /// <summary>Past this share of changed tiles one plain redraw is cheaper than many clipped ones.</summary>
    const double FullRedrawAbove = 0.6;
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    readonly DamageMap damage = new();
    readonly UnderLayer under = new();
    RenderTexture2D target;
    bool hasTarget;
    int fontsVersion = -1;

    /// <summary>Share of the window redrawn by the last present, 0 to 1.</summary>
    public double lastRedrawn { get; private set; }

    /// <summary>
    /// Brings the target from <paramref name="shown"/> to <paramref name="next"/> and copies it to the
    /// window. Everything is redrawn when asked, when the size or clear colour changed, or when a
    /// font atlas came or went; a picture that changed (made, re-made, freed or sampled anew: a freed
    /// texture's id may now name another picture) redraws only where quads name its texture.
    /// </summary>
    public void Present(DrawList next, DrawList shown, bool full, int fontsNow)
    {
        if (!hasTarget || target.Texture.Width != next.width || target.Texture.Height != next.height)
        {
            Release();
            target = ColorTarget.Make(Math.Max(1, next.width), Math.Max(1, next.height));
            hasTarget = true;
            full = true;
        }
        var stale = fontsNow != fontsVersion || next.clearColor != shown.clearColor ||
                    next.width != shown.width || next.height != shown.height;
        full |= stale;
        fontsVersion = fontsNow;

        damage.Reset(next.width, next.height);
        var unchanged = FrameDamage.Mark(shown, next, damage, TextureChanges.since);
        full |= damage.coverage > FullRedrawAbove;
        var useUnder = under.Follow(next, unchanged, fresh: !stale, TextureChanges.since);

        BeginTextureMode(target);
        if (full) DrawAll(next, useUnder);
        else DrawChanges(next, useUnder);
        lastRedrawn = full ? 1 : damage.coverage;
        EndTextureMode();
        CopyToWindow(next.width, next.height);
    }

    void DrawAll(DrawList next, bool useUnder)
    {
        if (!useUnder)
        {
            QuadRenderer.DrawFrame(next);
            return;
        }
        BeginBlendMode(BlendMode.AlphaPremultiply);
        under.DrawOver(new PixelBox(0, 0, next.width, next.height), next.width, next.height);
        QuadRenderer.Draw(next.items[under.split..]);
        EndBlendMode();
    }

    void DrawChanges(DrawList next, bool useUnder)
    {
        var rects = damage.Rectangles();
        if (rects.Count == 0) return;
        var clear = QuadRenderer.Opaque(next.clearColor);
        var above = useUnder ? next.items[under.split..] : next.items;
        BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        for (var i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            // Whatever is still batched belongs to the last rectangle and must go out under its clip.
            Rlgl.DrawRenderBatchActive();
            Rlgl.Scissor(r.x0, next.height - r.y1, r.width, r.height);
            // Clearing honours the clip, so this empties only the rectangle (and the layer covers only it).
            if (useUnder) under.DrawOver(r, next.width, next.height);
            else ClearBackground(clear);
            QuadRenderer.Draw(above, r);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        EndBlendMode();
    }

    /// <summary>
    /// A framebuffer copy, which the software renderer does as a plain memory copy: cheaper every
    /// frame than a full-window quad, though its first use at start-up costs a shader of its own.
    /// </summary>
    void CopyToWindow(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, (int)ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    // The wrapper's own binding takes no arguments, while the library's function takes nine. Despite
    // their names it hands them straight to the GL call, which takes corners, not sizes.
    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1,
        int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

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

    public void Dispose()
    {
        Release();
        under.Dispose();
    }
}
