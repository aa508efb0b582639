/*
 * Checks the picture files on disk and the cache folder that holds them. PictureFile is tested by
 * writing, damaging and reading single files; PictureCache by opening, trimming and closing a
 * temporary root. The cache is opened and closed through static methods, so each successful Open
 * is followed by Close, and Dispose closes again before deleting the folder in case a test stopped
 * halfway.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Art;

namespace Varnholt.Engine.Raylib.Tests.Art;

/// <summary>Pictures kept between runs come back exactly, or not at all; the folder keeps to its budget.</summary>
public sealed class PictureCacheTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pictures-").FullName;

    /// <summary>
    /// Four bytes per pixel in a pattern that differs from byte to byte, so shifted or swapped data
    /// shows; it wraps at 256, making byte 37 equal 259 - 256 = 3.
    /// </summary>
    static byte[] pixels(int w, int h) => Enumerable.Range(0, w * h * 4).Select(i => (byte)(i * 7)).ToArray();

    [Fact]
    public void A_picture_comes_back_byte_for_byte_at_its_size_only()
    {
        var path = Path.Combine(folder, "p.pic");
        var pixels = PictureCacheTests.pixels(5, 3);
        PictureFile.Write(path, 5, 3, pixels);
        var read = new byte[pixels.Length];
        Assert.True(PictureFile.Read(path, 5, 3, read));
        Assert.Equal(pixels, read);
        // 3x5 needs the same 60 bytes as 5x3, so the file's length alone cannot tell them apart;
        // the stored size must be compared.
        Assert.False(PictureFile.Read(path, 3, 5, read));
        Assert.False(PictureFile.Read(Path.Combine(folder, "missing.pic"), 5, 3, read));
        // Writing goes through a temporary file, which must be gone after success.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("tag")]
    public void A_damaged_file_reads_as_no_picture(string damage)
    {
        var path = Path.Combine(folder, "p.pic");
        PictureFile.Write(path, 4, 4, pixels(4, 4));
        var bytes = File.ReadAllBytes(path);
        // The first kind of damage drops the last nine bytes; the other flips every bit of the
        // first byte and keeps the length.
        if (damage == "cut") bytes = bytes[..^9];
        else bytes[0] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
        Assert.False(PictureFile.Read(path, 4, 4, new byte[4 * 4 * 4]));
    }

    /// <summary>
    /// Characters such as slashes, dots and spaces each become an underscore, so a name cannot lead
    /// out of the folder: the six characters of ../../ give six underscores. The size is part of
    /// the name, so one picture can be kept at several sizes.
    /// </summary>
    [Theory]
    [InlineData("Backgrounds/7", 1280, 720, "Backgrounds_7@1280x720.pic")]
    [InlineData("ui/coin", 86, 86, "ui_coin@86x86.pic")]
    [InlineData("../../etc/x y", 1, 2, "______etc_x_y@1x2.pic")]
    public void File_names_keep_only_safe_letters(string name, int w, int h, string expected) =>
        Assert.Equal(expected, PictureCache.FileName(name, w, h));

    [Fact]
    public void Trimming_removes_the_pictures_used_longest_ago_until_the_folder_fits()
    {
        for (var i = 0; i < 4; i++)
        {
            var path = Path.Combine(folder, $"{i}.pic");
            File.WriteAllBytes(path, new byte[100]);
            // The write time stands for the last use; set by hand one day apart, it makes 0.pic
            // the oldest.
            File.SetLastWriteTimeUtc(path, new DateTime(2026, 1, 1 + i, 0, 0, 0, DateTimeKind.Utc));
        }
        // 400 bytes against a budget of 250: removing 0.pic leaves 300, removing 1.pic leaves 200,
        // which fits.
        PictureCache.Trim(folder, 250);
        Assert.Equal(new[] { "2.pic", "3.pic" }, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Opening_removes_the_folders_of_other_builds_and_an_unusable_root_is_reported()
    {
        var stale = Directory.CreateDirectory(Path.Combine(folder, "0123456789abcdef")).FullName;
        var lines = new List<string>();
        Assert.True(PictureCache.Open(folder, new Log(lines.Add)));
        PictureCache.Close();
        Assert.False(Directory.Exists(stale));
        // What remains is the folder opening made for the running build.
        Assert.Single(Directory.GetDirectories(folder));

        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");
        // The root would lie below a plain file, so it cannot be created; Open must return false
        // and log instead of throwing.
        Assert.False(PictureCache.Open(Path.Combine(file, "pictures"), new Log(lines.Add)));
        Assert.Contains(lines, l => l.Contains("pictures are not kept between runs"));
    }

    [Fact]
    public void A_write_that_fails_takes_its_temporary_file_away_and_opening_clears_those_a_killed_run_left()
    {
        // A folder in the picture's place makes the last step, the rename, fail.
        var path = Path.Combine(folder, "p.pic");
        Directory.CreateDirectory(path);
        Assert.ThrowsAny<IOException>(() => PictureFile.Write(path, 2, 2, pixels(2, 2)));
        Assert.False(File.Exists(path + ".tmp"));

        Assert.True(PictureCache.Open(folder, new Log(_ => { })));
        PictureCache.Close();
        // The build's folder name is not known here, so it is found as the only folder besides
        // p.pic, whether or not opening removed that one.
        var build = Assert.Single(Directory.GetDirectories(folder), d => d != path);
        File.WriteAllBytes(Path.Combine(build, "q.pic.tmp"), new byte[64]);
        // A finished picture beside the leftover shows that opening clears only the temporary
        // file.
        File.WriteAllBytes(Path.Combine(build, "q.pic"), new byte[64]);
        Assert.True(PictureCache.Open(folder, new Log(_ => { })));
        Assert.Equal(["q.pic"], Directory.GetFiles(build).Select(Path.GetFileName));
    }

    public void Dispose()
    {
        PictureCache.Close();
        Directory.Delete(folder, recursive: true);
    }
}
