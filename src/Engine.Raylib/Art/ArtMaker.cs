using System.Numerics;
using Raylib_cs;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Text;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Art;

/// <summary>
/// Turns a painter into a texture: paints at a multiple of the target size, shrinks on the GPU
/// through the mip chain (a box filter, so edges come out anti-aliased), reads the result back and
/// keeps it as a mipmapped, trilinear, premultiplied texture. A picture kept from an earlier run
/// at this size is uploaded instead of painted.
/// </summary>
static class ArtMaker
{
    const int MaxSide = 4096;

    public static Texture2D Make(ArtEntry entry, float scale, Fonts fonts, Log log, double now)
    {
        var recipe = entry.recipe;
        var w = Math.Clamp((int)MathF.Ceiling(recipe.width * scale), 1, MaxSide);
        var h = Math.Clamp((int)MathF.Ceiling(recipe.height * scale), 1, MaxSide);
        if (PictureCache.Load(entry.name, w, h) is { } kept) return Upload(kept, w, h);
        var ss = Supersampling(w, h);
        var big = LoadRenderTexture(w * ss, h * ss);
        BeginTextureMode(big);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        BeginBlendMode(BlendMode.AlphaPremultiply);
        try
        {
            recipe.paint(new ArtCanvas(recipe.width, recipe.height, w * ss / recipe.width, fonts, now));
        }
        catch (Exception e)
        {
            log.Error($"painting \"{entry.name}\" failed: {e}");
        }
        EndBlendMode();
        EndTextureMode();

        var final = big;
        if (ss > 1)
        {
            GenTextureMipmaps(ref big.Texture);
            SetTextureFilter(big.Texture, TextureFilter.Trilinear);
            final = LoadRenderTexture(w, h);
            BeginTextureMode(final);
            ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            BeginBlendMode(BlendMode.AlphaPremultiply);
            DrawTexturePro(big.Texture, new Rectangle(0, 0, w * ss, -h * ss), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
            EndBlendMode();
            EndTextureMode();
            UnloadRenderTexture(big);
        }
        var image = LoadImageFromTexture(final.Texture);
        UnloadRenderTexture(final);
        ImageFlipVertical(ref image);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        unsafe
        {
            PictureCache.Store(entry.name, image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
        }
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        return Filtered(texture);
    }

    static unsafe Texture2D Upload(byte[] rgba, int w, int h)
    {
        fixed (byte* pixels = rgba)
        {
            var image = new Image { Data = pixels, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Filtered(LoadTextureFromImage(image));
        }
    }

    static Texture2D Filtered(Texture2D texture)
    {
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>
    /// Twice for icons and panels, once for screen-filling pictures, whose soft patterns need no more:
    /// painting is paid per pixel on a software renderer, and at four times the icons looked no better.
    /// </summary>
    static int Supersampling(int w, int h) => Math.Max(w, h) <= 1024 ? 2 : 1;
}
