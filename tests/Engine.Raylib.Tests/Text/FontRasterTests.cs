/*
 * Rasterises glyphs into an atlas and inspects the native image through raw pointers: bounds,
 * pixel copies, mip levels and the choice of characters. Tests that rasterise take a font
 * installed on the machine through systemFont, so they fail where FontLocator finds none. Those
 * rasters hold native memory, so each is released with Free in a finally block, even when an
 * assertion throws. The widening and picture tests work on hand-made data and need no font.
 */
using Raylib_cs;
using Varnholt.Engine.Raylib.Text;

namespace Varnholt.Engine.Raylib.Tests.Text;

public sealed unsafe class FontRasterTests
{
    static byte[] systemFont()
    {
        var path = FontLocator.Find().Regular;
        Assert.NotNull(path);
        return File.ReadAllBytes(path);
    }

    [Theory]
    [InlineData(19)]
    [InlineData(64)]
    [InlineData(128)]
    public void An_atlas_ends_just_below_its_lowest_glyph_and_keeps_every_glyph(int size)
    {
        var raster = FontRaster.Rasterize(systemFont(), size)!.Value;
        try
        {
            var lowest = 0f;
            for (var i = 0; i < raster.Count; i++)
            {
                var r = raster.Recs[i];
                // The upper bound subtracts the glyph's own width, so the whole rectangle must lie
                // in the image, not just its corner.
                Assert.InRange(r.X, 0, raster.Image.Width - r.Width);
                Assert.InRange(r.Y, 0, raster.Image.Height - r.Height);
                lowest = MathF.Max(lowest, r.Y + r.Height);
            }
            // Too low a height would cut off the lowest glyph; more than the padding and one row
            // below it would be wasted memory.
            Assert.InRange(raster.Image.Height, lowest, lowest + raster.padding + 1);
            // With no character list passed, the whole glyph set is rasterised.
            Assert.Equal(GlyphSet.Codepoints.Length, raster.Count);
        }
        finally
        {
            raster.Free();
        }
    }

    [Fact]
    public void An_atlas_is_one_byte_of_coverage_per_pixel_with_its_mip_levels()
    {
        var raster = FontRaster.Rasterize(systemFont(), 40, ['A', 'g'])!.Value;
        try
        {
            var atlas = raster.Image;
            Assert.Equal(PixelFormat.UncompressedGrayscale, atlas.Format);
            Assert.True(atlas.Mipmaps > 1);
            // The largest mip level comes first in the data, so indexing by the atlas width reads
            // full-size pixels.
            var pixels = (byte*)atlas.Data;
            for (var i = 0; i < raster.Count; i++)
            {
                var (glyph, at) = (raster.Glyphs[i].Image, raster.Recs[i]);
                var own = (byte*)glyph.Data;
                // Each glyph keeps its own image beside the atlas; pixel (x, y) of it must
                // reappear at the rectangle's corner plus (x, y).
                for (var y = 0; y < glyph.Height; y++)
                for (var x = 0; x < glyph.Width; x++)
                    Assert.Equal(own[y * glyph.Width + x], pixels[((int)at.Y + y) * atlas.Width + (int)at.X + x]);
            }
        }
        finally
        {
            raster.Free();
        }
    }

    [Fact]
    public void A_widened_atlas_carries_the_coverage_twice_at_every_level()
    {
        // Eight bytes for the 4 by 2 level, then two for the 2 by 1 level.
        byte[] levels = [10, 20, 30, 40, 50, 60, 70, 80, 90, 100];
        var coverage = (byte*)Raylib_cs.Raylib.MemAlloc((uint)levels.Length);
        levels.CopyTo(new Span<byte>(coverage, levels.Length));
        var pair = CoverageTexture.Widen(new Image { Data = coverage, Width = 4, Height = 2, Mipmaps = 2, Format = PixelFormat.UncompressedGrayscale });
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, pair.Format);
            var bytes = new ReadOnlySpan<byte>(pair.Data, levels.Length * 2);
            // Each value v becomes the pair v, v in grey and alpha, so 10, 20 turns into 10, 10,
            // 20, 20, through the second level too.
            Assert.Equal(levels.SelectMany(v => new[] { v, v }), bytes.ToArray());
        }
        finally
        {
            // The input and the widened image are separate buffers, so each is freed once.
            Raylib_cs.Raylib.MemFree(coverage);
            Raylib_cs.Raylib.UnloadImage(pair);
        }
    }

    [Fact]
    public void Only_the_asked_characters_are_rasterised()
    {
        var raster = FontRaster.Rasterize(systemFont(), 96, ['?', 'ğ'])!.Value;
        try
        {
            Assert.Equal(2, raster.Count);
            Assert.Equal(['?', 'ğ'], [raster.Glyphs[0].Value, raster.Glyphs[1].Value]);
        }
        finally
        {
            raster.Free();
        }
    }

    [Fact]
    public void A_picture_rasterises_its_own_characters_and_the_stand_in_for_the_rest()
    {
        // The repeated 'Ş' counts once, the space and the sprite add nothing, and 0x4E2D is
        // replaced by '?'.
        var glyphs = new List<LaidGlyph>
        {
            new() { Codepoint = 'Ş', Sprite = -1 },
            new() { Codepoint = ' ', Sprite = -1 },
            new() { Codepoint = 'Ş', Sprite = -1 },
            new() { Codepoint = 0x4E2D, Sprite = -1 },
            new() { Codepoint = 0, Sprite = 0 },
            new() { Codepoint = '7', Sprite = -1 },
        };
        // Sorting leaves the order of the result unchecked; by code the expected ones are 55, 63
        // and 350.
        Assert.Equal(new[] { '7', '?', 'Ş' }.Select(c => (int)c), PictureAtlases.Characters(glyphs).Order());
    }
}
