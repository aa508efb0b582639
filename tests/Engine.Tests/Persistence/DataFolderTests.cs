/*
 * Checks how DataFolder.Resolve picks the folder for saved data from an option, a platform, an
 * environment lookup and a home folder. All four are arguments, so the rules of each system can be
 * tested on any machine without touching real variables.
 */
using Varnholt.Engine.Persistence;

namespace Varnholt.Engine.Tests.Persistence;

public class DataFolderTests
{
    [Theory]
    [InlineData(DesktopPlatform.Linux, null, null, "/home/ada/.local/share/Varnholt")]
    [InlineData(DesktopPlatform.Linux, "XDG_DATA_HOME", "/data/ada", "/data/ada/Varnholt")]
    [InlineData(DesktopPlatform.Linux, "XDG_DATA_HOME", "relative/path", "/home/ada/.local/share/Varnholt")]
    [InlineData(DesktopPlatform.Linux, "XDG_DATA_HOME", "", "/home/ada/.local/share/Varnholt")]
    [InlineData(DesktopPlatform.Windows, "APPDATA", "/roaming", "/roaming/Varnholt")]
    [InlineData(DesktopPlatform.Windows, null, null, "/home/ada/AppData/Roaming/Varnholt")]
    [InlineData(DesktopPlatform.MacOS, "XDG_DATA_HOME", "/data/ada", "/home/ada/Library/Application Support/Varnholt")]
    public void The_folder_follows_the_conventions_of_each_system(DesktopPlatform platform, string? variable, string? value, string expected)
    {
        // Knows only the variable of its row; in rows with a null variable, every name looks
        // unset.
        string? environment(string name) => name == variable ? value : null;
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar),
            DataFolder.Resolve(null, platform, environment, "/home/ada").Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void The_data_dir_option_wins_over_every_convention()
    {
        // The lookup answers "/data" to any name, so a convention that took over would show. A
        // relative option comes back as a full path.
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves", DesktopPlatform.Linux, _ => "/data", "/home/ada"));
    }
}
