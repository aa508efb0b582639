using Raylib_cs;
using Varnholt.Engine.Raylib.Drawing;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// One face rasterised at one pixel size: a mipmapped coverage texture (drawn as premultiplied white) and a table of glyph boxes.
/// Text is drawn from the atlas whose size matches the size on screen, so it is never an enlarged small atlas.
/// </summary>
sealed unsafe class FontAtlas : IDisposable
{
    public readonly int Size;
    public readonly Texture2D Texture;
    readonly GlyphBox[] boxes;
    readonly int[] indexOf;
    public double LastUsed;
    double lastDrawnSmall = double.NegativeInfinity;
    bool sampledFromMips;

    FontAtlas(int size, Texture2D texture, GlyphBox[] boxes, int[] indexOf)
    {
        this.Size = size;
        this.Texture = texture;
        this.boxes = boxes;
        this.indexOf = indexOf;
    }

    public float InverseWidth => 1f / Texture.Width;
    public float InverseHeight => 1f / Texture.Height;

    /// <summary>
    /// The atlas stands in for a smaller size until that one is made: it samples its mip levels from
    /// now until it has not been drawn small for a while.
    /// </summary>
    public void DrawnSmall(double now)
    {
        lastDrawnSmall = now;
        if (!sampledFromMips) sample(true);
    }

    /// <summary>Goes back to linear sampling once the atlas has not been drawn small for a while.</summary>
    public void Settle(double now)
    {
        if (sampledFromMips && now - lastDrawnSmall > TextureSampling.MipLevelsKeptSeconds) sample(false);
    }

    void sample(bool fromMips)
    {
        TextureSampling.Set(Texture.Id, fromMips);
        sampledFromMips = fromMips;
        TextureChanges.Add(Texture.Id);
    }

    public bool TryGlyph(int codepoint, out GlyphBox box)
    {
        if ((uint)codepoint < (uint)indexOf.Length && indexOf[codepoint] >= 0)
        {
            box = boxes[indexOf[codepoint]];
            return true;
        }
        box = default;
        return false;
    }

    /// <summary>Takes over rasterised glyphs: uploads the atlas and frees the native buffers.</summary>
    public static FontAtlas Adopt(FontRaster raster)
    {
        try
        {
            return create(raster.Glyphs, raster.Recs, raster.Count, raster.Size, raster.padding, raster.Image);
        }
        finally
        {
            raster.Free();
        }
    }

    /// <summary>Raylib's own font, the last resort when the system has no usable font file.</summary>
    public static FontAtlas FromBuiltIn()
    {
        var font = GetFontDefault();
        var image = LoadImageFromTexture(font.Texture);
        ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        FontRaster.Prepare(ref image);
        try
        {
            return create(font.Glyphs, font.Recs, font.GlyphCount, font.BaseSize, font.GlyphPadding, image);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Uploads a prepared atlas image (coverage, with its mip levels) and copies the glyph table.</summary>
    static FontAtlas create(GlyphInfo* glyphs, Rectangle* recs, int count, int size, int padding, Image prepared)
    {
        var texture = CoverageTexture.Load(prepared);
        // Text is drawn from the atlas of its own size, where linear sampling of the atlas itself is as
        // sharp as trilinear and costs a software renderer a third of it; see DrawnSmall.
        TextureSampling.Set(texture.Id, useMipLevels: false);

        var boxes = new GlyphBox[count];
        var max = 0;
        for (var i = 0; i < count; i++) max = Math.Max(max, glyphs[i].Value);
        var indexOf = new int[max + 1];
        Array.Fill(indexOf, -1);
        for (var i = 0; i < count; i++)
        {
            var g = glyphs[i];
            var r = recs[i];
            boxes[i] = new GlyphBox(r.X - padding, r.Y - padding, r.Width + 2 * padding, r.Height + 2 * padding,
                g.OffsetX - padding, g.OffsetY - padding, g.AdvanceX);
            if (g.Value >= 0 && indexOf[g.Value] < 0) indexOf[g.Value] = i;
        }
        return new FontAtlas(size, texture, boxes, indexOf);
    }

    public void Dispose() => UnloadTexture(Texture);
}
