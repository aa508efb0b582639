using System.Globalization;

namespace Varnholt.Engine.Persistence;

/// <summary>
/// Date-times kept as texts in the store, to the whole second, in the round-trip ISO 8601 form
/// ("2026-03-09T21:05:07.0000000"), which reads back the same whatever language the session has.
/// Earlier builds wrote the session culture's general date and long time ("G"); such a text still reads,
/// so a player whose system language changed keeps their timers. It is tried in the culture given, the
/// invariant one and those of the game's languages, and the culture whose own "G" form gives back the
/// very text wins: "03/10/2026 11:00:00" from the C locale is the 10th of March, although a German
/// lenient parse would take it for the 3rd of October. A text that does not parse is the earliest
/// date-time, which every reader takes as very long ago; the empty text means never set.
/// </summary>
public static class StoredDate
{
    const string Form = "o";

    /// <summary>The cultures earlier builds most likely wrote in, after the session's own: the game's eight languages.</summary>
    static readonly CultureInfo[] olderForms =
        [CultureInfo.InvariantCulture, .. new[] { "en-US", "tr-TR", "es-ES", "id-ID", "pt-BR", "de-DE", "fr-FR", "it-IT" }.Select(CultureInfo.GetCultureInfo)];

    public static string Format(DateTime value) =>
        new DateTime(value.Ticks - value.Ticks % TimeSpan.TicksPerSecond, value.Kind).ToString(Form, CultureInfo.InvariantCulture);

    /// <param name="culture">the session's culture, the likeliest one for a text an earlier build wrote</param>
    public static DateTime Parse(string text, CultureInfo culture)
    {
        if (DateTime.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value)) return value;
        DateTime? lenient = null;
        foreach (var older in olderForms.Prepend(culture))
        {
            if (!DateTime.TryParse(text, older, DateTimeStyles.AllowWhiteSpaces, out value)) continue;
            if (value.ToString("G", older) == text.Trim()) return value;
            lenient ??= value;
        }
        return lenient ?? DateTime.MinValue;
    }

    /// <summary>The date under the key; a key never set is stamped with now first, as every timer's reader does.</summary>
    public static DateTime ReadOrStamp(SettingsFile store, string key, DateTime now, CultureInfo culture)
    {
        var text = store.GetString(key, "");
        if (text.Length == 0)
        {
            text = Format(now);
            store.SetString(key, text);
        }
        return Parse(text, culture);
    }
}
