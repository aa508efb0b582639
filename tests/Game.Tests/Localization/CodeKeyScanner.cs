using System.Text.RegularExpressions;

namespace Varnholt.Game.Tests.Localization;

/// <summary>
/// Text keys written as literals in the game's code: the key argument of <c>GetLocalizedText</c>,
/// <c>LocalizedLabel.Name</c> and <c>LocalizedLabel.Mark</c> when it is a string, and label names
/// written out as key_tag_U/L/C. Keys referred to through <c>TextKeys</c> are checked through its constants.
/// </summary>
static partial class CodeKeyScanner
{
    /// <summary>Calls that take a key, and which of their arguments it is.</summary>
    static readonly (string call, int argument)[] keyArguments =
    [
        ("GetLocalizedText(", 0),
        ("LocalizedLabel.Name(", 0),
        ("LocalizedLabel.Mark(", 1),
    ];

    public static IEnumerable<string> KeysIn(string source)
    {
        foreach (var (call, argument) in keyArguments)
            for (var at = source.IndexOf(call, StringComparison.Ordinal); at >= 0; at = source.IndexOf(call, at + 1, StringComparison.Ordinal))
            {
                var args = arguments(source, at + call.Length);
                if (argument < args.Count && stringLiteral().Match(args[argument]) is { Success: true } m) yield return m.Groups["text"].Value;
            }
        foreach (Match m in writtenName().Matches(source)) yield return m.Groups["key"].Value;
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

    /// <summary>The top-level arguments of a call whose opening parenthesis ends just before <paramref name="start"/>.</summary>
    static List<string> arguments(string source, int start)
    {
        var args = new List<string>();
        var depth = 0;
        var from = start;
        for (var i = start; i < source.Length; i++)
        {
            var c = source[i];
            if (c == '"')
            {
                for (i++; i < source.Length && source[i] != '"'; i++)
                    if (source[i] == '\\') i++;
            }
            else if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}' && depth > 0) depth--;
            else if (c == ')' || (c == ',' && depth == 0))
            {
                args.Add(source[from..i].Trim());
                if (c == ')') break;
                from = i + 1;
            }
        }
        return args;
    }

    [GeneratedRegex("""^"(?<text>[^"\\]*)"$""")]
    private static partial Regex stringLiteral();

    [GeneratedRegex("""(?<![\w.])"(?<key>[a-z0-9]+(\.[a-z0-9]+)*)_[A-Za-z0-9]*_[ULC]"(?!\w)""")]
    private static partial Regex writtenName();
}
