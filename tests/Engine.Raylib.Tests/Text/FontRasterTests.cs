using Varnholt.Engine.Raylib.Text;

namespace Varnholt.Engine.Raylib.Tests.Text;

public sealed unsafe class FontRasterTests
{
    static byte[] SystemFont()
    {
        var path = FontLocator.Find().regular;
        Assert.NotNull(path);
        return File.ReadAllBytes(path);
    }

    [Theory]
    [InlineData(19)]
    [InlineData(64)]
    [InlineData(128)]
    public void An_atlas_ends_just_below_its_lowest_glyph_and_keeps_every_glyph(int size)
    {
        var raster = FontRaster.Rasterize(SystemFont(), size)!.Value;
        try
        {
            var lowest = 0f;
            for (var i = 0; i < raster.count; i++)
            {
                var r = raster.recs[i];
                Assert.InRange(r.X, 0, raster.image.Width - r.Width);
                Assert.InRange(r.Y, 0, raster.image.Height - r.Height);
                lowest = MathF.Max(lowest, r.Y + r.Height);
            }
            Assert.InRange(raster.image.Height, lowest, lowest + raster.padding + 1);
            Assert.Equal(GlyphSet.codepoints.Length, raster.count);
        }
        finally
        {
            raster.Free();
        }
    }

    [Fact]
    public void Only_the_asked_characters_are_rasterised()
    {
        var raster = FontRaster.Rasterize(SystemFont(), 96, ['?', 'ğ'])!.Value;
        try
        {
            Assert.Equal(2, raster.count);
            Assert.Equal(['?', 'ğ'], [raster.glyphs[0].Value, raster.glyphs[1].Value]);
        }
        finally
        {
            raster.Free();
        }
    }

    [Fact]
    public void A_picture_rasterises_its_own_characters_and_the_stand_in_for_the_rest()
    {
        var glyphs = new List<LaidGlyph>
        {
            new() { codepoint = 'Ş', sprite = -1 },
            new() { codepoint = ' ', sprite = -1 },
            new() { codepoint = 'Ş', sprite = -1 },
            new() { codepoint = 0x4E2D, sprite = -1 },
            new() { codepoint = 0, sprite = 0 },
            new() { codepoint = '7', sprite = -1 },
        };
        Assert.Equal(new[] { '7', '?', 'Ş' }.Select(c => (int)c), PictureAtlases.Characters(glyphs).Order());
    }
}
