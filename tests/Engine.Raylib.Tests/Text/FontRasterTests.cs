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
                Assert.InRange(r.X, 0, raster.Image.Width - r.Width);
                Assert.InRange(r.Y, 0, raster.Image.Height - r.Height);
                lowest = MathF.Max(lowest, r.Y + r.Height);
            }
            Assert.InRange(raster.Image.Height, lowest, lowest + raster.padding + 1);
            Assert.Equal(GlyphSet.Codepoints.Length, raster.Count);
        }
        finally
        {
            raster.Free();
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
        var glyphs = new List<LaidGlyph>
        {
            new() { Codepoint = 'Ş', Sprite = -1 },
            new() { Codepoint = ' ', Sprite = -1 },
            new() { Codepoint = 'Ş', Sprite = -1 },
            new() { Codepoint = 0x4E2D, Sprite = -1 },
            new() { Codepoint = 0, Sprite = 0 },
            new() { Codepoint = '7', Sprite = -1 },
        };
        Assert.Equal(new[] { '7', '?', 'Ş' }.Select(c => (int)c), PictureAtlases.Characters(glyphs).Order());
    }
}
