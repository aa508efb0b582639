using Microsoft.CodeAnalysis.CSharp;

namespace Varnholt.Rename.Naming;

/// <summary>
/// The two spellings C# code here uses: PascalCase (LeftRightText) and camelCase (leftRightText). Words are
/// found at underscores and at the case humps already in the name, so snake_case, _prefixed, camelCase and
/// PascalCase names all map onto the same words.
/// </summary>
public static class NameStyle
{
    /// <param name="shouted">read a word in capitals as a word, not an acronym, even without underscores
    /// (an enum member BLACK is Black; a property ID stays ID)</param>
    public static string ToPascal(string name, bool shouted = false)
    {
        var words = NameStyle.words(name);
        return words.Count == 0 ? name : string.Concat(words.Select(w => capitalized(w, shouted || name.Contains('_'))));
    }

    public static string ToCamel(string name)
    {
        var pascal = ToPascal(name);
        if (pascal.Length == 0 || !char.IsUpper(pascal[0])) return pascal;
        // A leading run of capitals is one word (UIRoot -> uiRoot, ID -> id) unless a lower-case letter
        // follows its last capital, which then starts the next word.
        var run = 0;
        while (run < pascal.Length && char.IsUpper(pascal[run])) run++;
        if (run > 1 && run < pascal.Length && char.IsLower(pascal[run])) run--;
        return pascal[..run].ToLowerInvariant() + pascal[run..];
    }

    /// <summary>A name with an underscore between two of its letters or digits: left_right_text, MAX_SIZE.</summary>
    public static bool IsSnakeCase(string name)
    {
        var inner = name.Trim('_');
        return inner.Contains('_');
    }

    /// <summary>A name C# reserves: it could only be used as @name, which no one would write.</summary>
    public static bool IsReservedWord(string name) => SyntaxFacts.GetKeywordKind(name) != SyntaxKind.None;

    static List<string> words(string name) => name.Split('_', StringSplitOptions.RemoveEmptyEntries).ToList();

    /// <summary>
    /// The first letter raised. A part written all in capitals is shouted snake case (MAX_SIZE) only when
    /// the name has underscores; alone it is an acronym (ID, UI) and kept.
    /// </summary>
    static string capitalized(string word, bool underscored)
    {
        var shouted = underscored && word.Length > 1 && word.All(c => !char.IsLetter(c) || char.IsUpper(c));
        var body = shouted ? word[0] + word[1..].ToLowerInvariant() : word;
        return char.ToUpperInvariant(body[0]) + body[1..];
    }
}
