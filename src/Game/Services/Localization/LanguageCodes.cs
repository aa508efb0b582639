using System.Globalization;

namespace Varnholt.Game.Services.Localization;

/// <summary>
/// The eight text tables and which one a system language gets. The tables are named by the codes the
/// game has always shipped with, so Indonesian is "in" (the old code) although systems report "id".
/// </summary>
public static class LanguageCodes
{
    public const string English = "en-US";
    public const string Turkish = "tr";

    public static readonly IReadOnlyList<string> All = [English, Turkish, "es", "in", "pt", "de", "fr", "it"];

    static readonly CultureInfo englishCasing = CultureInfo.GetCultureInfo("en-US");
    static readonly CultureInfo turkishCasing = CultureInfo.GetCultureInfo("tr-TR");

    /// <summary>The table for a system language such as "de", "pt-BR" or "id"; English for any other.</summary>
    public static string ForSystemLanguage(string systemLanguage)
    {
        var language = systemLanguage.Split('-', '_')[0].ToLowerInvariant();
        return language switch
        {
            "tr" or "es" or "pt" or "de" or "fr" or "it" => language,
            "id" or "in" => "in",
            _ => English,
        };
    }

    /// <summary>
    /// The casing rules for a table's texts. Turkish needs its own: under English rules "i" upper-cases
    /// to a dotless "I" and "I" lower-cases to a dotted "i", which misspells Turkish words. For the other
    /// seven languages the English rules are the right ones.
    /// </summary>
    public static CultureInfo CasingFor(string code) => code == Turkish ? turkishCasing : englishCasing;
}
