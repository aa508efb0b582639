using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Drawing;
using Varnholt.Engine.Raylib.Text;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Art;

/// <summary>
/// Turns a painter into a texture: paints at twice the target size, shrinks on the GPU with a box
/// filter (so edges come out anti-aliased) and keeps the shrunk target
/// itself as a premultiplied texture, sampled linearly. Targets are painted upright and have no
/// depth buffer, so nothing is read back or copied (a software renderer keeps every buffer in process
/// memory); only a picture to be kept for the next run is read back. A picture kept from an earlier
/// run at this size is uploaded instead of painted.
/// </summary>
static class ArtMaker
{
    const int MaxSide = 4096;
    /// <summary>Painting that leaves this much behind is followed by a collection (see <see cref="collectAfter"/>).</summary>
    const long LeftBehindBytes = 1 << 20;

    /// <summary>
    /// The picture at this scale: the one kept from an earlier run, else painted now unless
    /// <paramref name="paint"/> is false (then null). <paramref name="painted"/> says it was painted,
    /// so it may be kept for the next run (<see cref="Keep"/>).
    /// </summary>
    public static Texture2D? Make(ArtEntry entry, float scale, Fonts fonts, Log log, double now, bool paint, out bool painted)
    {
        var recipe = entry.Recipe;
        var w = Math.Clamp((int)MathF.Ceiling(recipe.Width * scale), 1, MaxSide);
        var h = Math.Clamp((int)MathF.Ceiling(recipe.Height * scale), 1, MaxSide);
        painted = false;
        if (kept(entry.Name, w, h) is { } fromDisk) return fromDisk;
        if (!paint) return null;
        painted = true;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var texture = filtered(Paint(entry.Name, recipe, w, h, fonts, log, now));
        collectAfter(before);
        return texture;
    }

    /// <summary>
    /// A screen-filling picture's painter leaves megabytes of one-use points, colours and grids behind,
    /// part of them in the large-object heap, which only a full collection frees: left to the collector's
    /// budget they stayed resident through the next pictures and atlases, the process's peak. A compacting
    /// collection right after such a picture (7 ms after the menu's background at 1280x720)
    /// gives that memory back first.
    /// </summary>
    static void collectAfter(long allocatedBefore)
    {
        if (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore > LeftBehindBytes)
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Paints the recipe at exactly <paramref name="w"/> by <paramref name="h"/> pixels into a premultiplied texture of its own.</summary>
    internal static Texture2D Paint(string name, ArtRecipe recipe, int w, int h, Fonts fonts, Log log, double now)
    {
        var ss = supersampling(w, h);
        var big = ColorTarget.Make(w * ss, h * ss);
        BeginUpright(big);
        Rlgl.DisableBackfaceCulling();
        BeginBlendMode(BlendMode.AlphaPremultiply);
        try
        {
            recipe.Paint(new ArtCanvas(recipe.Width, recipe.Height, w * ss / recipe.Width, fonts, now));
        }
        catch (Exception e)
        {
            log.Error($"painting \"{name}\" failed: {e}");
        }
        EndBlendMode();
        EndTextureMode();

        var final = big;
        if (ss > 1)
        {
            // At exactly half the size each pixel's centre falls between four painted pixels, so linear
            // sampling averages them as a mip level would: no mip chain is built (a software renderer
            // compiles code of its own for that on the first picture, and holds a third more memory).
            SetTextureFilter(big.Texture, TextureFilter.Bilinear);
            final = ColorTarget.Make(w, h);
            BeginUpright(final);
            BeginBlendMode(BlendMode.AlphaPremultiply);
            DrawTexturePro(big.Texture, new Rectangle(0, 0, w * ss, h * ss), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
            EndBlendMode();
            EndTextureMode();
            UnloadRenderTexture(big);
        }
        // The framebuffer goes; its colour texture stays as the picture.
        Rlgl.UnloadFramebuffer(final.Id);
        return final.Texture;
    }

    /// <summary>
    /// Draws into the target with y up in the projection, so the picture's top row lands in the
    /// texture's first row, as in a texture made from an image, and the target needs no flipping.
    /// </summary>
    internal static void BeginUpright(RenderTexture2D target)
    {
        BeginTextureMode(target);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, target.Texture.Width, 0, target.Texture.Height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
    }

    /// <summary>Reads the picture back and writes it to the picture cache.</summary>
    public static unsafe void Keep(string name, Texture2D texture)
    {
        var image = LoadImageFromTexture(texture);
        try
        {
            if (image.Format == PixelFormat.UncompressedR8G8B8A8)
                PictureCache.Store(name, image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>
    /// The picture kept from an earlier run, uploaded, or null. It is read into memory of its own, freed
    /// once uploaded: as a managed array a screen-sized picture would stay in the large-object heap,
    /// resident, until a full collection.
    /// </summary>
    static unsafe Texture2D? kept(string name, int w, int h)
    {
        var bytes = (nuint)w * (nuint)h * 4;
        var pixels = (byte*)NativeMemory.Alloc(bytes);
        try
        {
            if (!PictureCache.Load(name, w, h, new Span<byte>(pixels, (int)bytes))) return null;
            var image = new Image { Data = pixels, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return filtered(LoadTextureFromImage(image));
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    /// <summary>
    /// A picture is made for the size it is drawn at, so it starts without mip levels, sampled
    /// linearly; the library makes its levels only if it comes to be drawn well below that size.
    /// </summary>
    static Texture2D filtered(Texture2D texture)
    {
        TextureSampling.Set(texture.Id, useMipLevels: false);
        return texture;
    }

    /// <summary>
    /// Twice for icons and panels, once for screen-filling pictures, whose soft patterns need no more:
    /// painting is paid per pixel on a software renderer, and at four times the icons looked no better.
    /// </summary>
    static int supersampling(int w, int h) => Math.Max(w, h) <= 1024 ? 2 : 1;
}
