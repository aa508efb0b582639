using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Drawing;
using Varnholt.Engine.Raylib.Text;
using Varnholt.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Art;

/// <summary>
/// Every picture the game shows, by sprite name. Pictures are painted by code, on first use only
/// (of 117 backgrounds only the one shown is ever made), at the size they are drawn on screen (at
/// least their design size scaled to the window height), and re-made when they are drawn much larger
/// than that or the window shrinks a lot. Big pictures unused for a while are freed and made again
/// when next shown. Registering works before a window exists; making needs the window.
/// </summary>
public static class ArtLibrary
{
    const float ReferenceHeight = 1080f;
    const float MinScale = 0.5f;
    const float MaxScale = 4f;
    const float GrowRemake = 1.25f;
    /// <summary>A picture re-made because it is drawn larger gets some room to grow further.</summary>
    const float GrowHeadroom = 1.15f;
    const float ShrinkRemake = 0.5f;
    /// <summary>After a resize the pictures on screen are re-made a few per frame, not all in one stall.</summary>
    const int RemakesPerFrame = 4;
    const long BigPicture = 512 * 512;
    const double EvictAfterSeconds = 10;
    /// <summary>
    /// A picture drawn large within this time is not shrunk: one shown small and large at once (a
    /// booster on the wheel and the same booster as the prize) would otherwise be re-made every frame.
    /// </summary>
    const double KeepLargeSeconds = 2;
    // Most pictures are drawn at about the size they were made for, where linear sampling of the picture
    // itself looks the same as trilinear and costs a software renderer a third of it; see TextureSampling.
    /// <summary>
    /// How long a picture must go on being drawn small before it samples its mip levels. Making them
    /// costs the software renderer a frame of about 100 ms (it compiles code for the levels and for
    /// sampling them), so the switch waits until the menu's opening panel has popped in (0.4 s from
    /// the menu's first frame) and lands on a still screen rather than in the middle of the pop.
    /// </summary>
    const double SmallForTrilinear = 0.75;

    static readonly Dictionary<string, ArtEntry> entries = new(StringComparer.Ordinal);
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);
    static Fonts? fonts;
    static Log? log;
    static float scale = 1;
    static int remakesLeft;
    static double nextSweep;
    /// <summary>Frames begun, counted so a run of small draws is told by frames: a still window's frames may be half a second apart.</summary>
    static long frame;
    /// <summary>
    /// Textures replaced or freed while a frame was being built. Quads already in that frame still
    /// name them, and a deleted texture's id can be handed straight to the next new texture, so
    /// they are only deleted when the next frame starts.
    /// </summary>
    static readonly List<Raylib_cs.Texture2D> retired = new();
    /// <summary>
    /// Pictures painted but not yet kept for the next run, with the texture that was painted. Reading a
    /// picture back waits for the renderer to finish painting it, so it is done in a later frame, one a frame.
    /// </summary>
    static readonly Queue<(ArtEntry entry, uint texture)> unkept = new();
    static bool paintingHeld;

    /// <summary>The pictures rich text shows inline, by index: "&lt;sprite=0&gt;" is the coin.</summary>
    public static readonly List<string> InlineSprites = [BuiltinArt.Coin];

    /// <summary>Changes whenever a made texture is replaced or freed, so nothing keeps drawing with its old id.</summary>
    public static int Version { get; private set; }

    /// <summary>Adds or replaces a picture; nothing is painted until it is first shown.</summary>
    public static void Register(string name, ArtRecipe recipe)
    {
        if (entries.Remove(name, out var old)) unload(old);
        entries[name] = new ArtEntry(name, recipe);
    }

    public static void Register(string name, float width, float height, ArtPainter paint, float border = 0) =>
        Register(name, new ArtRecipe(width, height, paint, border));

    public static bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>The picture's design size, or zero for an unknown name.</summary>
    public static Vector2 DesignSize(string? name) =>
        name != null && entries.TryGetValue(name, out var e) ? e.DesignSize : Vector2.Zero;

    /// <summary>The colour a picture not made yet shows as, if its recipe names one.</summary>
    public static Color? StandIn(string? name) =>
        name != null && entries.TryGetValue(name, out var e) && !e.Made ? e.Recipe.StandIn : null;

    /// <summary>True once the picture has a texture (it has been shown and not freed since).</summary>
    public static bool IsMade(string name) => entries.TryGetValue(name, out var e) && e.Made;

    public static int MadeCount
    {
        get
        {
            var n = 0;
            foreach (var e in entries.Values)
                if (e.Made) n++;
            return n;
        }
    }

    /// <summary>What painting needs from the open window: its fonts and log (null while no window is open).</summary>
    internal static (Fonts fonts, Log log)? Painting => fonts != null && log != null ? (fonts, log) : null;

    /// <summary>Screen pixels per design unit at the current window height: the least a picture is made at.</summary>
    public static float PixelScale => scale;

    internal static void Attach(Fonts withFonts, Log withLog, int windowHeight)
    {
        fonts = withFonts;
        log = withLog;
        SetWindowHeight(windowHeight);
    }

    internal static void Detach()
    {
        while (unkept.Count > 0) keepOne();
        foreach (var e in entries.Values) unload(e);
        deleteRetired();
        fonts = null;
        log = null;
        reported.Clear();
    }

    internal static void SetWindowHeight(int height) => scale = Math.Clamp(height / ReferenceHeight, MinScale, MaxScale);

    /// <summary>
    /// Starts a frame's pictures. With <paramref name="paint"/> false, a picture not made yet is only
    /// uploaded when kept from an earlier run and is otherwise left out of this frame: the first frame
    /// shows what is ready at once, and the next one paints the rest.
    /// </summary>
    internal static void BeginFrame(double now, bool paint = true)
    {
        frame++;
        deleteRetired();
        remakesLeft = RemakesPerFrame;
        paintingHeld = !paint;
        if (paint) keepOne();
        if (now < nextSweep) return;
        nextSweep = now + 1;
        foreach (var e in entries.Values)
        {
            if (e.Made && e.Pixels >= BigPicture && now - e.LastUsed > EvictAfterSeconds) unload(e);
            else if (e.Made && e.Trilinear && now - e.LastMinifiedUse > TextureSampling.MipLevelsKeptSeconds) sample(e, trilinear: false);
        }
    }

    /// <summary>Switches how the picture's texture is sampled: what it draws changes, its id does not.</summary>
    static void sample(ArtEntry e, bool trilinear)
    {
        // Levels are made the first time a picture is drawn small; most never are.
        if (trilinear && e.Texture.Mipmaps <= 1) GenTextureMipmaps(ref e.Texture);
        TextureSampling.Set(e.TextureId, trilinear);
        e.Trilinear = trilinear;
        TextureChanges.Add(e.TextureId);
    }

    /// <summary>
    /// The picture's texture, made now if it has none; null (logged once) for an unknown name.
    /// <paramref name="need"/> is how many screen pixels one design unit covers where it is drawn.
    /// </summary>
    internal static ArtEntry? Resolve(string? name, double now, float need)
    {
        if (name == null || fonts == null || log == null) return null;
        if (!entries.TryGetValue(name, out var e))
        {
            if (reported.Add(name)) log.Warn($"no picture is registered as \"{name}\"");
            return null;
        }
        if (!(need > 0) || !float.IsFinite(need)) need = 0;
        if (!e.Made && !make(e, Math.Max(need, scale), now)) return null;
        else if (remakesLeft > 0 && (need > e.MadeScale * GrowRemake ||
                                     (scale < e.MadeScale * ShrinkRemake && need < e.MadeScale * ShrinkRemake &&
                                      !(now - e.LastLargeUse < KeepLargeSeconds))))
        {
            remakesLeft--;
            make(e, Math.Max(need * GrowHeadroom, scale), now);
        }
        e.LastUsed = now;
        if (need > e.MadeScale * ShrinkRemake) e.LastLargeUse = now;
        if (e.MadeScale > need * TextureSampling.MipLevelsBelow)
        {
            // A picture passing through small sizes while it grows in is not worth its mip levels.
            // A frame without a small draw starts a new run.
            if (e.LastMinifiedFrame < frame - 1) e.SmallSince = now;
            e.LastMinifiedFrame = frame;
            e.LastMinifiedUse = now;
            if (!e.Trilinear && now - e.SmallSince >= SmallForTrilinear) sample(e, trilinear: true);
        }
        return e;
    }

    internal static ArtEntry? ResolveInline(int index, double now, float pixelHeight)
    {
        if (index < 0 || index >= InlineSprites.Count || !entries.TryGetValue(InlineSprites[index], out var e)) return null;
        return Resolve(e.Name, now, pixelHeight / e.Recipe.Height);
    }

    /// <returns>False if the picture is not kept from an earlier run and painting is held this frame.</returns>
    static bool make(ArtEntry e, float atScale, double now)
    {
        atScale = Math.Clamp(atScale, MinScale, MaxScale);
        if (ArtMaker.Make(e, atScale, fonts!, log!, now, paint: !paintingHeld, out var painted) is not { } texture) return false;
        if (painted && PictureCache.Keeping) unkept.Enqueue((e, texture.Id));
        if (e.Made)
        {
            retire(e.Texture);
            Version++;
        }
        // The id may be one a picture deleted this frame gave up, still named by the frame on screen.
        TextureChanges.Add(texture.Id);
        e.Texture = texture;
        e.Made = true;
        e.MadeScale = atScale;
        e.Trilinear = false;
        return true;
    }

    /// <summary>Keeps the oldest painted picture that still has the texture it was painted as.</summary>
    static void keepOne()
    {
        while (unkept.TryDequeue(out var next))
        {
            if (!next.entry.Made || next.entry.TextureId != next.texture) continue;
            ArtMaker.Keep(next.entry.Name, next.entry.Texture);
            return;
        }
    }

    static void unload(ArtEntry e)
    {
        if (!e.Made) return;
        retire(e.Texture);
        e.Made = false;
        Version++;
    }

    static void retire(Raylib_cs.Texture2D texture)
    {
        retired.Add(texture);
        TextureChanges.Add(texture.Id);
    }

    static void deleteRetired()
    {
        foreach (var t in retired) UnloadTexture(t);
        retired.Clear();
    }
}
