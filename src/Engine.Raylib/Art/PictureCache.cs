using System.Reflection;
using System.Text;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Raylib.Art;

/// <summary>
/// Painted pictures kept between runs, so a start shows the loading bar and the menu without painting
/// them again (on a software renderer painting is most of the start-up). One folder per build of the
/// game: a new build paints afresh and the folders of older builds are removed. The folder is held to
/// a size budget, the pictures used longest ago going first. A missing or damaged file is painted
/// again; a folder that cannot be written only costs the saving, with one log line.
/// </summary>
public static class PictureCache
{
    public const long BudgetBytes = 64L * 1024 * 1024;
    /// <summary>Screen-filling pictures are kept too: the menu's background is the costliest to paint.</summary>
    const long MaxPictureBytes = 16L * 1024 * 1024;

    static string? folder;
    static Log? log;

    /// <summary>Keeps pictures under <paramref name="root"/> from now on; false (logged) when the folder cannot be used.</summary>
    public static bool Open(string root, Log withLog)
    {
        log = withLog;
        var build = buildId();
        try
        {
            Directory.CreateDirectory(root);
            foreach (var old in Directory.GetDirectories(root))
                if (Path.GetFileName(old) != build) Directory.Delete(old, recursive: true);
            folder = Path.Combine(root, build);
            Directory.CreateDirectory(folder);
            // A run that ended during a write leaves its temporary file: it is never read, only in the way.
            foreach (var temp in Directory.GetFiles(folder, "*" + PictureFile.TempSuffix)) File.Delete(temp);
            Trim(folder, BudgetBytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            withLog.Warn($"pictures are not kept between runs: {root} cannot be used ({e.Message})");
            folder = null;
            return false;
        }
    }

    /// <summary>True while painted pictures are kept (a folder is open and usable).</summary>
    internal static bool Keeping => folder != null;

    /// <summary>Stops keeping pictures (the folder stays as it is).</summary>
    public static void Close() => folder = null;

    /// <summary>Reads the kept picture into <paramref name="rgba"/>; false when there is none of this size.</summary>
    internal static bool Load(string name, int width, int height, Span<byte> rgba)
    {
        if (folder == null) return false;
        var path = pathOf(name, width, height);
        try
        {
            if (!PictureFile.Read(path, width, height, rgba)) return false;
            // The file's time says when it was last used, for the budget.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            disable($"the kept picture {path} cannot be read ({e.Message})");
            return false;
        }
    }

    internal static void Store(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (folder == null || rgba.Length > MaxPictureBytes) return;
        var path = pathOf(name, width, height);
        try
        {
            PictureFile.Write(path, width, height, rgba);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            disable($"the picture {path} cannot be kept ({e.Message})");
        }
    }

    /// <summary>Removes the files used longest ago until the folder fits the budget.</summary>
    public static void Trim(string path, long budget)
    {
        var files = new DirectoryInfo(path).GetFiles().OrderBy(f => f.LastWriteTimeUtc).ToList();
        var total = files.Sum(f => f.Length);
        foreach (var f in files)
        {
            if (total <= budget) break;
            total -= f.Length;
            f.Delete();
        }
    }

    /// <summary>A file name from the picture's name (letters, digits, '-' and '_' kept) and its size.</summary>
    public static string FileName(string name, int width, int height)
    {
        var safe = new StringBuilder(name.Length);
        foreach (var ch in name) safe.Append(char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_' ? ch : '_');
        return $"{safe}@{width}x{height}.pic";
    }

    static string pathOf(string name, int width, int height) => Path.Combine(folder!, FileName(name, width, height));

    /// <summary>
    /// Changes whenever the game's code does: the painters live in the executable and the window library.
    /// The two builds' ids are only folded together: a cryptographic hash would load the system's crypto
    /// library (3 MB resident) for a folder name.
    /// </summary>
    static string buildId()
    {
        var id = (Assembly.GetEntryAssembly()?.ManifestModule.ModuleVersionId ?? Guid.Empty).ToByteArray();
        var library = typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId.ToByteArray();
        for (var i = 0; i < id.Length; i++) id[i] ^= library[i];
        return Convert.ToHexString(id)[..16].ToLowerInvariant();
    }

    static void disable(string why)
    {
        log?.Warn(why + "; pictures are painted afresh from now on");
        folder = null;
    }
}
