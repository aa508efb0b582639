using Varnholt.App.Art;
using Varnholt.App.Packaging;

namespace Varnholt.App.Tests.Packaging;

public class IconExportTests
{
    [Fact]
    public void The_icon_comes_at_the_sizes_desktops_ask_for_each_drawn_in_its_own_pixels()
    {
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], IconArt.Sizes);
        Assert.All(IconArt.Sizes, size => Assert.Equal((size, size), ((int)IconArt.Recipe(size).Width, (int)IconArt.Recipe(size).Height)));
        // The packages also want 512 pixels: the largest menu icon and the macOS one.
        Assert.Equal(IconArt.Sizes.Append(512), IconExport.Sizes);
    }

    [Fact]
    public void Every_file_is_written_and_each_container_takes_the_sizes_it_holds()
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-icons-").FullName;
        try
        {
            // The returned paths follow the order of the sizes, then the .ico, then the .icns; the
            // comparison below depends on that order.
            var paths = IconExport.Write(folder, IconExport.Sizes.Select(IconImages.Make).ToList());
            var names = IconExport.Sizes.Select(IconExport.PngName).Append(IconExport.IcoName).Append(IconExport.IcnsName);
            Assert.Equal(names.Select(n => Path.Combine(folder, n)), paths);
            Assert.Equal("png of 512"u8.ToArray(), File.ReadAllBytes(Path.Combine(folder, IconExport.PngName(512))));
            // The .ico stops at 256 pixels; the .icns has no 24 or 48.
            Assert.Equal(7, BitConverter.ToUInt16(File.ReadAllBytes(Path.Combine(folder, IconExport.IcoName)), 4));
            // More than 8 bytes means that at least something follows the .icns header.
            Assert.True(File.ReadAllBytes(Path.Combine(folder, IconExport.IcnsName)).Length > 8);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
