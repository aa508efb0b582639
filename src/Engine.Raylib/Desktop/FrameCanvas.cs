using System.Runtime.InteropServices;
using Raylib_cs;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Raylib.Drawing;
using Varnholt.Engine.Raylib.Platform;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib;

/// <summary>
/// The frame on screen, kept in an offscreen target of the window's size. A new frame redraws only
/// the tiles it changed, each clipped to its rectangle, and the whole target is then copied to the
/// window (what a window holds after a buffer swap is undefined). A software renderer spends its
/// time per pixel, so a spinning wheel or one card in flight costs its own area, not the screen's;
/// and with the settled bottom of the frame kept in an <see cref="UnderLayer"/>, a changed rectangle
/// costs one copy of that layer plus what moves above it, not every layer down to the background.
/// Where the platform can show part of the window without a swap (<see cref="SubBufferCopy"/>), only
/// the changed rectangles (joined into a few boxes, see <see cref="ShownBoxes"/>) are copied and
/// shown, and the window's back buffer stays the whole frame.
/// </summary>
sealed partial class FrameCanvas : IDisposable
{
    /// <summary>Past this share of changed tiles one plain redraw is cheaper than many clipped ones.</summary>
    const double FullRedrawAbove = 0.6;
    /// <summary>Each showing is a round trip to the display server: past this many rectangles, they are joined into this many boxes.</summary>
    const int ShownOneByOne = 4;
    /// <summary>
    /// Showing most of the window in part costs more than a swap (100 quads over the whole window: 157 %
    /// of a core against 118 %), so a frame whose boxes cover more than this share of it swaps. The
    /// win's confetti measured a little cheaper shown in part at any share, but the wheel measured
    /// dearer, so the line stays.
    /// </summary>
    const double ShownInPartBelow = 0.5;
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    readonly DamageMap damage = new();
    readonly FrameDamage changes = new();
    readonly ShownBoxes shownBoxes = new();
    readonly UnderLayer under = new();
    RenderTexture2D target;
    bool hasTarget;
    SubBufferCopy? subBuffer;
    bool subBufferLooked;
    int fontsVersion = -1;

    /// <summary>Share of the window redrawn by the last present, 0 to 1.</summary>
    public double LastRedrawn { get; private set; }

    /// <summary>
    /// Brings the target from <paramref name="shown"/> to <paramref name="next"/> and copies it to the
    /// window. Everything is redrawn when asked, when the size or clear colour changed, or when a
    /// font atlas came or went; a picture that changed (made, re-made, freed or sampled anew: a freed
    /// texture's id may now name another picture) redraws only where quads name its texture.
    /// </summary>
    /// <returns>True if the frame is on screen already (shown in part, no buffer swap wanted).</returns>
    public bool Present(DrawList next, DrawList shown, bool full, int fontsNow)
    {
        if (!subBufferLooked)
        {
            // Asked once the window's context is current, the first time it draws.
            subBuffer = SubBufferCopy.ForCurrentWindow();
            subBufferLooked = true;
        }
        if (!hasTarget || target.Texture.Width != next.Width || target.Texture.Height != next.Height)
        {
            release();
            target = ColorTarget.Make(Math.Max(1, next.Width), Math.Max(1, next.Height));
            hasTarget = true;
            full = true;
        }
        var stale = fontsNow != fontsVersion || next.ClearColor != shown.ClearColor ||
                    next.Width != shown.Width || next.Height != shown.Height;
        full |= stale;
        fontsVersion = fontsNow;

        damage.Reset(next.Width, next.Height);
        var unchanged = changes.Mark(shown, next, damage, TextureChanges.Since);
        full |= damage.Coverage > FullRedrawAbove;
        var useUnder = under.Follow(next, unchanged, fresh: !stale, TextureChanges.Since);

        var rects = full ? null : damage.Rectangles();
        BeginTextureMode(target);
        if (rects == null) drawAll(next, useUnder);
        else drawChanges(next, useUnder, rects);
        LastRedrawn = full ? 1 : damage.Coverage;
        EndTextureMode();
        var boxes = rects == null ? null : shownBoxes.Around(rects, ShownOneByOne);
        if (subBuffer == null || boxes == null || ShownBoxes.Area(boxes) > (long)next.Width * next.Height * ShownInPartBelow)
        {
            // Every pixel shown, by a swap or in part, is copied from the kept frame just before, so
            // nothing relies on what a swap leaves in the back buffer.
            copyToWindow(new PixelBox(0, 0, next.Width, next.Height), next.Height);
            return false;
        }
        // All copies first: the first showing then waits once for the drawing of them all.
        for (var i = 0; i < boxes.Count; i++) copyToWindow(boxes[i], next.Height);
        for (var i = 0; i < boxes.Count; i++) subBuffer.Show(boxes[i].X0, next.Height - boxes[i].Y1, boxes[i].Width, boxes[i].Height);
        return true;
    }

    void drawAll(DrawList next, bool useUnder)
    {
        if (!useUnder)
        {
            QuadRenderer.DrawFrame(next);
            return;
        }
        BeginBlendMode(BlendMode.AlphaPremultiply);
        under.DrawOver(new PixelBox(0, 0, next.Width, next.Height), next.Width, next.Height);
        QuadRenderer.Draw(next.Items[under.Split..]);
        EndBlendMode();
    }

    void drawChanges(DrawList next, bool useUnder, IReadOnlyList<PixelBox> rects)
    {
        if (rects.Count == 0) return;
        var clear = QuadRenderer.Opaque(next.ClearColor);
        var above = useUnder ? next.Items[under.Split..] : next.Items;
        BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        for (var i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            // Whatever is still batched belongs to the last rectangle and must go out under its clip.
            Rlgl.DrawRenderBatchActive();
            Rlgl.Scissor(r.X0, next.Height - r.Y1, r.Width, r.Height);
            // Clearing honours the clip, so this empties only the rectangle (and the layer covers only it).
            if (useUnder) under.DrawOver(r, next.Width, next.Height);
            else ClearBackground(clear);
            QuadRenderer.Draw(above, r);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        EndBlendMode();
    }

    /// <summary>
    /// A framebuffer copy of the box (window pixels, top-left origin) into the window's back buffer:
    /// cheaper every frame than a full-window quad, though its first use at start-up costs a shader of
    /// its own.
    /// </summary>
    void copyToWindow(in PixelBox box, int height)
    {
        var (y0, y1) = (height - box.Y1, height - box.Y0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(box.X0, y0, box.X1, y1, box.X0, y0, box.X1, y1, (int)ColorBufferBit);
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

    void release()
    {
        if (hasTarget) UnloadRenderTexture(target);
        hasTarget = false;
    }

    public void Dispose()
    {
        release();
        under.Dispose();
    }
}
