using Varnholt.Engine.Raylib.Text;

namespace Varnholt.Engine.Raylib.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("fonts").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    string Touch(string relative)
    {
        var path = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [0]);
        return path;
    }

    [Fact]
    public void Folders_give_the_most_preferred_family_with_its_bold_face()
    {
        Touch("liberation/LiberationSans-Regular.ttf");
        Touch("liberation/LiberationSans-Bold.ttf");
        var regular = Touch("dejavu/DejaVuSans.ttf");
        var bold = Touch("dejavu/DejaVuSans-Bold.ttf");
        var found = FontLocator.FromFolders([folder]);
        Assert.Equal(regular, found.regular);
        Assert.Equal(bold, found.bold);
    }

    [Theory]
    [InlineData("ARIAL.TTF", "ARIALBD.TTF")]
    [InlineData("Arial.ttf", "Arial Bold.ttf")]
    public void File_names_match_whatever_their_case(string regularName, string boldName)
    {
        var files = new[] { "/fonts/" + regularName, "/fonts/" + boldName };
        var found = FontLocator.PickFamily(files);
        Assert.Equal(files[0], found.regular);
        Assert.Equal(files[1], found.bold);
    }

    [Fact]
    public void A_family_without_its_bold_face_is_still_taken()
    {
        var files = new[] { "/x/NotoSans-Regular.ttf", "/x/LiberationSans-Bold.ttf" };
        var found = FontLocator.PickFamily(files);
        Assert.Equal("/x/NotoSans-Regular.ttf", found.regular);
        Assert.Null(found.bold);
    }

    [Fact]
    public void Unknown_fonts_or_empty_folders_leave_the_built_in_font()
    {
        Touch("Comic.ttf");
        Assert.Null(FontLocator.FromFolders([folder, Path.Combine(folder, "missing")]).regular);
    }

    [Fact]
    public void Fontconfig_answers_are_checked()
    {
        var regular = Touch("a/Sans.ttf");
        var bold = Touch("a/Sans-Bold.otf");
        var type1 = Touch("a/Sans.pfb");

        var both = FontLocator.FromFontconfig(p => p.Contains("Bold") ? bold : regular);
        Assert.Equal((regular, bold), (both.regular, both.bold));

        var sameFile = FontLocator.FromFontconfig(_ => regular);
        Assert.Equal((regular, (string?)null), (sameFile.regular, sameFile.bold));

        Assert.Null(FontLocator.FromFontconfig(_ => type1).regular);
        Assert.Null(FontLocator.FromFontconfig(_ => Path.Combine(folder, "gone.ttf")).regular);
        Assert.Null(FontLocator.FromFontconfig(_ => null).regular);
    }

    [Theory]
    [InlineData(1f, 6)]
    [InlineData(float.NaN, 6)]
    [InlineData(12.4f, 12)]
    [InlineData(31.6f, 32)]
    [InlineData(33f, 34)]
    [InlineData(101f, 100)]
    [InlineData(131f, 128)]
    [InlineData(140f, 144)]
    [InlineData(900f, 192)]
    public void Atlas_sizes_step_finely_where_a_pixel_shows_and_are_capped(float pixels, int bucket) =>
        Assert.Equal(bucket, FontFace.Bucket(pixels));

    [Fact]
    public void The_glyph_set_covers_every_letter_of_the_eight_languages()
    {
        const string letters = "ğĞıİşŞçÇöÖüÜñÑáéíóúÁÉÍÓÚãõÃÕâêôÂÊÔàèìòùÀÈÌÒÙßäëïÄËÏœŒ¡¿€";
        var set = GlyphSet.codepoints.ToHashSet();
        Assert.All(letters, c => Assert.Contains(c, set));
        Assert.Equal(set.Count, GlyphSet.codepoints.Length);
    }
}
