using Varnholt.App.Art;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib;
using Varnholt.Engine.Raylib.Art;

namespace Varnholt.App.Packaging;

/// <summary>
/// The --export-icons run: paints the game's icon in an unseen window at every size the packages
/// want and writes it as PNG files, a Windows .ico and a macOS .icns, for tools/publish.sh.
/// </summary>
public static class IconExport
{
    /// <summary>The window's sizes and 512 pixels for the macOS icon and the desktop's largest one.</summary>
    public static readonly IReadOnlyList<int> Sizes = [.. IconArt.Sizes, 512];
    public const string IcoName = "varnholt.ico";
    public const string IcnsName = "varnholt.icns";

    public static string PngName(int size) => $"icon-{size}.png";

    /// <returns>The exit code: 0 when every file was written.</returns>
    public static int Run(string folder, TextWriter output, TextWriter errors)
    {
        try
        {
            var images = paint(errors);
            foreach (var path in Write(folder, images)) output.WriteLine(path);
            return 0;
        }
        catch (DisplayUnavailableException e)
        {
            errors.WriteLine($"Varnholt: the icons are painted in a window: {e.Message}");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            errors.WriteLine($"Varnholt: could not write the icons to {folder}: {e.Message}");
            return 1;
        }
    }

    static List<IconImage> paint(TextWriter errors)
    {
        // Only warnings and errors: the window's start-up lines mean nothing to a packaging script.
        var host = new GameHost(new HostOptions
        {
            LogSink = line =>
            {
                if (line.StartsWith("warning:", StringComparison.Ordinal) || line.StartsWith("error:", StringComparison.Ordinal)) errors.WriteLine(line);
            },
        });
        using var window = new DesktopWindow(new DesktopOptions { Hidden = true }, host);
        var images = new List<IconImage>();
        foreach (var size in Sizes)
        {
            var rgba = ArtPixels.Paint(IconArt.Recipe(size), "icon", size, size);
            images.Add(new IconImage(size, rgba, ArtPixels.Png(rgba, size, size)));
        }
        if (host.Log.ErrorCount > 0) throw new InvalidOperationException("painting the icon logged errors");
        return images;
    }

    /// <exception cref="IOException">The folder or a file could not be written.</exception>
    public static List<string> Write(string folder, IReadOnlyList<IconImage> images)
    {
        Directory.CreateDirectory(folder);
        var paths = new List<string>();
        void save(string name, byte[] bytes)
        {
            var path = Path.Combine(folder, name);
            File.WriteAllBytes(path, bytes);
            paths.Add(path);
        }
        foreach (var image in images) save(PngName(image.Size), image.Png);
        save(IcoName, IcoFile.Write(images.Where(i => i.Size <= IcoFile.MaxSize).ToList()));
        save(IcnsName, IcnsFile.Write(images.Where(i => IcnsFile.Sizes.Contains(i.Size)).ToList()));
        return paths;
    }
}
