using System.Globalization;

namespace Varnholt.Engine.Persistence;

/// <summary>
/// Date-times kept as texts in the store: the device culture's general date and long time ("G", so whole
/// seconds), read back with the culture's lenient parse. A text that does not parse is the earliest
/// date-time, which every reader takes as very long ago; the empty text means never set.
/// </summary>
public static class StoredDate
{
    public static string Format(DateTime value, CultureInfo culture) => value.ToString("G", culture);

    public static DateTime Parse(string text, CultureInfo culture) =>
        DateTime.TryParse(text, culture, DateTimeStyles.AllowWhiteSpaces, out var value) ? value : DateTime.MinValue;

    /// <summary>The date under the key; a key never set is stamped with now first, as every timer's reader does.</summary>
    public static DateTime ReadOrStamp(string key, DateTime now, CultureInfo culture)
    {
        var text = SettingsStore.GetString(key, "");
        if (text.Length == 0)
        {
            text = Format(now, culture);
            SettingsStore.SetString(key, text);
        }
        return Parse(text, culture);
    }
}
