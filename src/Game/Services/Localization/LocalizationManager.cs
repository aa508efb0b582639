using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Services;

namespace Varnholt.Game.Services.Localization;

/// <summary>
/// Every user-facing text, looked up by key in the table of the player's language.
/// <para>
/// Tables: content/Localization/&lt;code&gt;/game.json next to the executable, one per code of
/// <see cref="LanguageCodes.All"/>, each <c>{ "items": [ { "key": "next.level", "value": "Next level" } ] }</c>.
/// Keys are lower case words joined by dots (never "_": label names use it as their separator). Every
/// table holds the same keys; a placeholder-free text is joined to numbers by the code ("Level" + " 12").
/// </para>
/// <para>
/// Adding a key: add a constant to <see cref="TextKeys"/>, then the key with its text to all eight
/// tables. The localization tests fail while any table lacks a key the code or a label name uses.
/// </para>
/// The table is chosen and loaded once, on first use; a change of the system language shows at the next run.
/// </summary>
public static class LocalizationManager
{
    static Dictionary<string, string> table = new();
    /// <summary>
    /// What the last load said, so loading the same tables again (the first use, then the loading scene)
    /// does not say it twice.
    /// </summary>
    static string? lastReport;

    public static IReadOnlyDictionary<string, string> LocalizedText => table;
    public static readonly string MissingTextString = "NoTxt";
    /// <summary>Casing rules of the loaded table's language (see <see cref="LanguageCodes.CasingFor"/>).</summary>
    public static TextInfo CurrentTextInfo { get; private set; } = LanguageCodes.CasingFor(LanguageCodes.English).TextInfo;

    // English rules are the invariant ones but for the dotless and the dotted i. The string's own invariant
    // casing spares the runtime building English's collation tables first, which it does to learn whether
    // the culture cases ASCII like the invariant rules (tens of milliseconds of the first frame).
    static bool englishCasing => CurrentTextInfo.CultureName == LanguageCodes.CasingFor(LanguageCodes.English).Name;

    /// <summary>The code of the table that was loaded, which is English when the chosen one was unusable.</summary>
    public static string CurrentLanguage { get; private set; } = LanguageCodes.English;

    /// <summary>Where the language folders are; tests point it at tables of their own.</summary>
    internal static string TablesFolder = Path.Combine(AppContext.BaseDirectory, "content", "Localization");

    static LocalizationManager() => ChangeSceneLoad();

    /// <summary>The text of a key: mode 1 upper case, 2 lower case, 3 title case, anything else as stored; "NoTxt" for an unknown key.</summary>
    public static string GetLocalizedText(string key, int mode)
    {
        if (!table.TryGetValue(key, out var text))
        {
            GameHost.CurrentOrNull?.Log.Once($"warning: no text for '{key}' in the {CurrentLanguage} table");
            return MissingTextString;
        }
        return mode switch
        {
            1 => englishCasing ? text.ToUpperInvariant().Replace('ı', 'I') : CurrentTextInfo.ToUpper(text),
            2 => englishCasing ? text.ToLowerInvariant().Replace('İ', 'i') : CurrentTextInfo.ToLower(text),
            // Words written all in capitals (acronyms, a shouted word) stay as they are.
            3 => CurrentTextInfo.ToTitleCase(text),
            _ => text,
        };
    }

    /// <summary>Loads the table of the system language (or the --lang override the device reports).</summary>
    public static void ChangeSceneLoad()
    {
        string system;
        try
        {
            system = Platform.Device.SystemLanguage;
        }
        catch (InvalidOperationException e)
        {
            Debug.LogError($"{e.Message}; texts are shown in English");
            system = "";
        }
        var code = LanguageCodes.ForSystemLanguage(system);
        loadLocalizedText(code, code == LanguageCodes.English && !system.StartsWith("en", StringComparison.OrdinalIgnoreCase)
            ? $"the language '{system}' has no text table of its own; it gets the English one"
            : $"the language '{system}' gets the {code} text table");
    }

    /// <summary>
    /// Replaces the table by the one of <paramref name="lang"/>. A table that cannot be read gives way to
    /// the English one, so the player sees words rather than "NoTxt"; each fault is logged once, here.
    /// </summary>
    public static void LoadLocalizedText(string lang) => loadLocalizedText(lang, null);

    /// <param name="choice">why this language, for the log</param>
    static void loadLocalizedText(string lang, string? choice)
    {
        var loading = new Dictionary<string, string>();
        var errors = new List<string>();
        table = loading;
        if (tryRead(lang, loading, errors) is { } fault)
        {
            var englishFault = lang == LanguageCodes.English ? fault : tryRead(LanguageCodes.English, loading, errors);
            if (englishFault == null)
            {
                errors.Add($"text table {fault}; texts are shown in English");
                lang = LanguageCodes.English;
            }
            else if (englishFault == fault) errors.Add($"text table {fault}; there are no texts");
            else errors.Add($"text table {fault}, and {englishFault}; there are no texts");
        }
        CurrentLanguage = lang;
        CurrentTextInfo = LanguageCodes.CasingFor(lang).TextInfo;
        var report = string.Join("\n", errors.Prepend(choice ?? ""));
        if (report == lastReport) return;
        lastReport = report;
        if (choice != null) Debug.Log(choice);
        foreach (var error in errors) Debug.LogError(error);
    }

    internal static string TablePath(string lang) => Path.Combine(TablesFolder, lang, "game.json");

    /// <summary>Reads a table into the map; null when it could be read (faulty items go to the errors), else why not.</summary>
    static string? tryRead(string lang, Dictionary<string, string> into, List<string> errors)
    {
        var path = TablePath(lang);
        try
        {
            var problems = TextTableFile.Read(path, into);
            if (problems.Count > 0) errors.Add($"text table {path}: {string.Join("; ", problems)}");
            return null;
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }
}
