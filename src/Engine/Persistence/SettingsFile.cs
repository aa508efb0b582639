using Varnholt.Engine.Core;

namespace Varnholt.Engine.Persistence;

/// <summary>
/// The player's integers and texts by key. Writes are visible at once; the host saves them at the end of
/// the frame in which they happened (<see cref="Flush"/>), and the app flushes once more at exit.
/// A key holds one value: writing a text over an integer key (or the other way) replaces it.
/// </summary>
public sealed class SettingsFile
{
    readonly SettingsDisk? disk;
    readonly Dictionary<string, int> ints;
    readonly Dictionary<string, string> texts;

    public bool isDirty { get; private set; }

    /// <summary>The file behind the store, or null when it lives in memory only.</summary>
    public string? path => disk?.mainPath;

    /// <summary>Loads the settings of the folder; a null folder keeps them in memory for this run only.</summary>
    public SettingsFile(string? folder, Log log)
    {
        if (folder == null)
        {
            ints = new();
            texts = new();
            return;
        }
        disk = new SettingsDisk(folder, log);
        var data = disk.Load();
        ints = data.ints ?? new();
        texts = data.texts ?? new();
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var value) ? value : defaultValue;

    public string GetString(string key, string defaultValue) => texts.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        texts.Remove(key);
        isDirty = true;
    }

    public void SetString(string key, string value)
    {
        if (texts.TryGetValue(key, out var old) && old == value) return;
        texts[key] = value;
        ints.Remove(key);
        isDirty = true;
    }

    /// <summary>Saves if anything changed since the last save; a folder that refuses it leaves the values in memory.</summary>
    public void Flush()
    {
        if (!isDirty) return;
        isDirty = false;
        disk?.Save(new SettingsData { ints = ints, texts = texts });
    }
}
