using System.ComponentModel;
using System.Diagnostics;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// Finds the text font and a bold face on the system at run time: fontconfig on Linux, then the
/// usual font folders of each desktop. Only TrueType/OpenType files are taken (the loader reads no
/// collections or Type 1 fonts).
/// </summary>
public static class FontLocator
{
    /// <summary>Families we know cover the eight languages, in order of preference.</summary>
    public static readonly (string regular, string[] bold)[] Families =
    [
        ("DejaVuSans.ttf", ["DejaVuSans-Bold.ttf"]),
        ("NotoSans-Regular.ttf", ["NotoSans-Bold.ttf"]),
        ("LiberationSans-Regular.ttf", ["LiberationSans-Bold.ttf"]),
        ("segoeui.ttf", ["segoeuib.ttf"]),
        ("arial.ttf", ["arialbd.ttf", "Arial Bold.ttf"]),
        ("verdana.ttf", ["verdanab.ttf", "Verdana Bold.ttf"]),
        ("FreeSans.ttf", ["FreeSansBold.ttf"]),
    ];

    /// <summary>Asks fontconfig for a sans face that has the Turkish letters (the rarest we need).</summary>
    const string Charset = ":charset=11e-11f 130-131 15e-15f";

    public static FontFiles Find() =>
        OperatingSystem.IsLinux() && FromFontconfig(runFcMatch) is { Regular: not null } found ? found : FromFolders(SearchFolders());

    /// <summary>Regular and bold from fontconfig; a bold answer equal to the regular one means there is no bold face.</summary>
    public static FontFiles FromFontconfig(Func<string, string?> match)
    {
        var regular = match("sans-serif:style=Regular" + Charset);
        if (!isUsable(regular)) return new FontFiles(null, null, "fontconfig");
        var bold = match("sans-serif:style=Bold" + Charset);
        return new FontFiles(regular, isUsable(bold) && !samePath(bold!, regular!) ? bold : null, "fontconfig");
    }

    public static FontFiles FromFolders(IEnumerable<string> folders)
    {
        var files = new List<string>();
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                files.AddRange(Directory.EnumerateFiles(folder, "*.ttf", options));
                files.AddRange(Directory.EnumerateFiles(folder, "*.otf", options));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable folder is just one place fewer to look.
            }
        }
        return PickFamily(files);
    }

    /// <summary>The first known family present among the files, with its bold face when that is there too.</summary>
    public static FontFiles PickFamily(IReadOnlyCollection<string> files)
    {
        foreach (var (regular, bolds) in Families)
        {
            var r = findNamed(files, regular);
            if (r == null) continue;
            string? b = null;
            foreach (var bold in bolds) b ??= findNamed(files, bold);
            return new FontFiles(r, b, "font folders");
        }
        return new FontFiles(null, null, "none");
    }

    public static IEnumerable<string> SearchFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts) is { Length: > 0 } f ? f : @"C:\Windows\Fonts";
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts");
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return "/System/Library/Fonts";
            yield return "/Library/Fonts";
            yield return Path.Combine(home, "Library", "Fonts");
        }
        else
        {
            yield return "/usr/share/fonts";
            yield return "/usr/local/share/fonts";
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
        }
    }

    static string? findNamed(IReadOnlyCollection<string> files, string name)
    {
        foreach (var f in files)
            if (string.Equals(Path.GetFileName(f), name, StringComparison.OrdinalIgnoreCase)) return f;
        return null;
    }

    static bool isUsable(string? path) =>
        !string.IsNullOrWhiteSpace(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) &&
        File.Exists(path);

    static bool samePath(string a, string b) => string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), StringComparison.Ordinal);

    /// <summary>Runs fc-match directly (no shell) and returns the file it names, or null.</summary>
    static string? runFcMatch(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
