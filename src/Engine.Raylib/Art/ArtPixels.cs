using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Art;

/// <summary>
/// A picture painted at an exact pixel size and read back as straight-alpha RGBA, for what leaves the
/// window's own drawing: the window's icon and the icon files of the published builds. Textures are
/// kept premultiplied (and so are the kept pictures); a system reading an icon expects plain colours
/// beside their alpha.
/// </summary>
public static class ArtPixels
{
    /// <summary>
    /// The recipe painted at exactly <paramref name="width"/> by <paramref name="height"/> pixels, rows
    /// top first, or read from the kept pictures under <paramref name="name"/> if this build kept it.
    /// </summary>
    /// <exception cref="InvalidOperationException">No window is open, or the picture did not come back as painted.</exception>
    public static byte[] Paint(ArtRecipe recipe, string name, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        if (!PictureCache.Load(name, width, height, rgba))
        {
            rgba = readBack(recipe, name, width, height);
            PictureCache.Store(name, width, height, rgba);
        }
        Straighten(rgba);
        return rgba;
    }

    static unsafe byte[] readBack(ArtRecipe recipe, string name, int width, int height)
    {
        var (fonts, log) = ArtLibrary.Painting ?? throw new InvalidOperationException($"\"{name}\" can only be painted while the window is open");
        var texture = ArtMaker.Paint(name, recipe, width, height, fonts, log, 0);
        var image = LoadImageFromTexture(texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Width != width || image.Height != height)
                throw new InvalidOperationException($"the painted \"{name}\" came back as {image.Width}x{image.Height} in format {image.Format}");
            return new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
        }
        finally
        {
            UnloadImage(image);
            UnloadTexture(texture);
        }
    }

    /// <summary>Divides each pixel's colour by its alpha (fully transparent pixels come out black).</summary>
    public static void Straighten(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            for (var k = 0; k < 3; k++) rgba[i + k] = a == 0 ? (byte)0 : (byte)Math.Min(255, (rgba[i + k] * 255 + a / 2) / a);
        }
    }

    /// <summary>The pixels as a PNG file's bytes.</summary>
    public static unsafe byte[] Png(byte[] rgba, int width, int height)
    {
        fixed (byte* pixels = rgba)
        fixed (byte* type = ".png\0"u8)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var size = 0;
            var data = ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0) throw new InvalidOperationException($"a {width}x{height} picture could not be encoded as PNG");
            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                MemFree(data);
            }
        }
    }
}
