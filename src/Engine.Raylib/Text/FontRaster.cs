using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// Glyphs rasterised on the CPU into a one-channel coverage image with its mip chain made (no graphics
/// context needed, so it all runs off the main thread); <see cref="FontAtlas.Adopt"/> only uploads it.
/// </summary>
readonly unsafe struct FontRaster(int size, GlyphInfo* glyphs, Rectangle* recs, int count, int padding, Image image)
{
    const int Padding = 4;
    const int SkylinePacking = 1;

    public readonly int Size = size;
    public readonly GlyphInfo* Glyphs = glyphs;
    public readonly Rectangle* Recs = recs;
    public readonly int Count = count;
    public readonly int padding = padding;
    public readonly Image Image = image;

    /// <summary>
    /// Rasterises <paramref name="only"/> (by default the whole glyph set) of a font file at a pixel
    /// size; null when the file is not a font.
    /// </summary>
    public static FontRaster? Rasterize(byte[] data, int size, int[]? only = null)
    {
        var cps = only ?? GlyphSet.Codepoints;
        fixed (byte* file = data)
        fixed (int* codepoints = cps)
        {
            var glyphs = LoadFontData(file, data.Length, size, codepoints, cps.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var image = GenImageFontAtlas(glyphs, &recs, cps.Length, size, Padding, SkylinePacking);
            if (image.Data == null)
            {
                UnloadFontData(glyphs, cps.Length);
                return null;
            }
            trimUnusedRows(ref image, recs, cps.Length);
            Prepare(ref image);
            return new FontRaster(size, glyphs, recs, cps.Length, Padding, image);
        }
    }

    /// <summary>
    /// Cuts off the rows below the lowest glyph. The atlas is sized by an estimate rounded up to a power
    /// of two, which often leaves a third of it empty, and every row costs memory in each mip level.
    /// </summary>
    static void trimUnusedRows(ref Image atlas, Rectangle* recs, int count)
    {
        var used = 1f;
        for (var i = 0; i < count; i++) used = MathF.Max(used, recs[i].Y + recs[i].Height + Padding);
        var rows = Math.Min(atlas.Height, (int)MathF.Ceiling(used));
        if (rows < atlas.Height) ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, rows));
    }

    /// <summary>
    /// Keeps only the coverage of a grey-and-alpha atlas (drawn as premultiplied white, every channel
    /// is the coverage; see <see cref="CoverageTexture"/>) and makes the mip levels, so text drawn
    /// smaller than its atlas, for a moment, does not shimmer.
    /// </summary>
    public static void Prepare(ref Image atlas)
    {
        var pixels = (byte*)atlas.Data;
        var n = atlas.Width * atlas.Height;
        var coverage = (byte*)MemAlloc((uint)n);
        for (var i = 0; i < n; i++) coverage[i] = pixels[2 * i + 1];
        UnloadImage(atlas);
        atlas = atlas with { Data = coverage, Format = PixelFormat.UncompressedGrayscale, Mipmaps = 1 };
        ImageMipmaps(ref atlas);
    }

    public void Free()
    {
        UnloadFontData(Glyphs, Count);
        MemFree(Recs);
        UnloadImage(Image);
    }
}
