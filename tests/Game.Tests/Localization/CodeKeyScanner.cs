using System.Text.RegularExpressions;

namespace Varnholt.Game.Tests.Localization;

/// <summary>
/// Text keys written as literals in the game's code: the key of a <c>GetLocalizedText("...")</c>, of a
/// label name made or marked with <c>LocalizedLabel</c>, and label names written out as key_tag_U/L/C.
/// Keys referred to through <c>TextKeys</c> are checked through its constants instead.
/// </summary>
static partial class CodeKeyScanner
{
    public static IEnumerable<string> KeysIn(string source)
    {
        foreach (var pattern in new[] { LookUp(), MadeName(), MarkedLabel(), WrittenName() })
            foreach (Match m in pattern.Matches(source))
                yield return m.Groups["key"].Value;
    }

    /// <summary>Every literal key in the .cs files under a folder, with the file it is in.</summary>
    public static IEnumerable<(string key, string file)> KeysUnder(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            var parts = file.Split(Path.DirectorySeparatorChar);
            if (parts.Contains("obj") || parts.Contains("bin")) continue;
            foreach (var key in KeysIn(File.ReadAllText(file))) yield return (key, Path.GetRelativePath(folder, file));
        }
    }

    [GeneratedRegex("""GetLocalizedText\(\s*"(?<key>[^"]*)"\s*,""")]
    private static partial Regex LookUp();

    [GeneratedRegex("""LocalizedLabel\.Name\(\s*"(?<key>[^"]*)"\s*,""")]
    private static partial Regex MadeName();

    [GeneratedRegex("""LocalizedLabel\.Mark\([^,;]+,\s*"(?<key>[^"]*)"\s*[,)]""")]
    private static partial Regex MarkedLabel();

    [GeneratedRegex("""(?<![\w.])"(?<key>[a-z0-9]+(\.[a-z0-9]+)*)_[A-Za-z0-9]*_[ULC]"(?!\w)""")]
    private static partial Regex WrittenName();
}
