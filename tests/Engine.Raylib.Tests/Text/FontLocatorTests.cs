/*
 * Checks how a regular and a bold font file are chosen, how a pixel size becomes an atlas size,
 * and which characters the glyph set holds. Tests that need real files make them with touch in a
 * temporary folder owned by the test instance; xUnit builds an instance for each case and disposes
 * it afterwards, so cases do not share files. PickFamily gets plain path strings and
 * FromFontconfig gets a delegate that plays the lookup, so their answers are set by the test.
 */
using Varnholt.Engine.Raylib.Text;

namespace Varnholt.Engine.Raylib.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("fonts").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    string touch(string relative)
    {
        var path = Path.Combine(folder, relative);
        // WriteAllBytes does not create folders, so the parent must exist first; creating one that
        // is already there does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [0]);
        return path;
    }

    [Fact]
    public void Folders_give_the_most_preferred_family_with_its_bold_face()
    {
        // Both families have both faces, so completeness cannot decide between them.
        touch("liberation/LiberationSans-Regular.ttf");
        touch("liberation/LiberationSans-Bold.ttf");
        var regular = touch("dejavu/DejaVuSans.ttf");
        var bold = touch("dejavu/DejaVuSans-Bold.ttf");
        var found = FontLocator.FromFolders([folder]);
        Assert.Equal(regular, found.Regular);
        Assert.Equal(bold, found.Bold);
    }

    [Theory]
    [InlineData("ARIAL.TTF", "ARIALBD.TTF")]
    [InlineData("Arial.ttf", "Arial Bold.ttf")]
    public void File_names_match_whatever_their_case(string regularName, string boldName)
    {
        var files = new[] { "/fonts/" + regularName, "/fonts/" + boldName };
        var found = FontLocator.PickFamily(files);
        Assert.Equal(files[0], found.Regular);
        Assert.Equal(files[1], found.Bold);
    }

    [Fact]
    public void A_family_without_its_bold_face_is_still_taken()
    {
        // The only bold file belongs to another family and must not be paired with this regular
        // face.
        var files = new[] { "/x/NotoSans-Regular.ttf", "/x/LiberationSans-Bold.ttf" };
        var found = FontLocator.PickFamily(files);
        Assert.Equal("/x/NotoSans-Regular.ttf", found.Regular);
        Assert.Null(found.Bold);
    }

    [Fact]
    public void Unknown_fonts_or_empty_folders_leave_the_built_in_font()
    {
        touch("Comic.ttf");
        // The second path does not exist, and must count as empty rather than throw.
        Assert.Null(FontLocator.FromFolders([folder, Path.Combine(folder, "missing")]).Regular);
    }

    [Fact]
    public void Fontconfig_answers_are_checked()
    {
        var regular = touch("a/Sans.ttf");
        var bold = touch("a/Sans-Bold.otf");
        var type1 = touch("a/Sans.pfb");

        var both = FontLocator.FromFontconfig(p => p.Contains("Bold") ? bold : regular);
        Assert.Equal((regular, bold), (both.Regular, both.Bold));

        // One file answering both requests means there is no separate bold face, so Bold is null.
        var sameFile = FontLocator.FromFontconfig(_ => regular);
        Assert.Equal((regular, (string?)null), (sameFile.Regular, sameFile.Bold));

        // The .pfb file exists but its kind is refused, while "gone.ttf" has an accepted ending
        // but does not exist.
        Assert.Null(FontLocator.FromFontconfig(_ => type1).Regular);
        Assert.Null(FontLocator.FromFontconfig(_ => Path.Combine(folder, "gone.ttf")).Regular);
        Assert.Null(FontLocator.FromFontconfig(_ => null).Regular);
    }

    /// <summary>
    /// The gaps between sizes widen as they grow: 33 goes to 34, but 131 goes to 128 and 140 to
    /// 144. NaN lands on the floor of 6, and 900 on the cap of 192.
    /// </summary>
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
        var set = GlyphSet.Codepoints.ToHashSet();
        Assert.All(letters, c => Assert.Contains(c, set));
        // Equal counts prove that the array holds no duplicates.
        Assert.Equal(set.Count, GlyphSet.Codepoints.Length);
    }
}
