using Varnholt.Engine.Core;

namespace Varnholt.Engine.Persistence;

/// <summary>
/// The player's integers and texts by key. Writes are visible at once; the host saves them at the end of
/// the frame in which they happened (<see cref="Flush"/>), and the app flushes once more at exit.
/// A key holds one value: writing a text over an integer key (or the other way) replaces it.
/// An integer key may have limits (<see cref="Limit"/>): a stored value beyond them reads as the nearest
/// limit (with one warning: only a damaged or hand-edited file holds one), and a write beyond them keeps
/// the limit, so the game never shows or adds past what it can hold.
/// </summary>
public sealed class SettingsFile
{
    readonly SettingsDisk? disk;
    readonly Dictionary<string, int> ints;
    readonly Dictionary<string, string> texts;
    readonly Dictionary<string, (int min, int max)> limits = new();
    readonly Log log;
    bool saveRefusedOnce;

    public bool IsDirty { get; private set; }

    /// <summary>The file behind the store, or null when it lives in memory only.</summary>
    public string? Path => disk?.MainPath;

    /// <summary>The folder held saved settings, but neither they nor their backup could be read: this is a fresh profile.</summary>
    public bool StartedOver => disk?.StartedOver ?? false;

    /// <summary>Raised with the folder the first time a save is refused; the values stay in memory for the run.</summary>
    public event Action<string>? SaveRefused;

    /// <summary>Loads the settings of the folder; a null folder keeps them in memory for this run only.</summary>
    public SettingsFile(string? folder, Log log)
    {
        this.log = log;
        if (folder == null)
        {
            ints = new();
            texts = new();
            return;
        }
        disk = new SettingsDisk(folder, log);
        var data = disk.Load();
        ints = data.Ints ?? new();
        texts = data.Texts ?? new();
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!ints.TryGetValue(key, out var value)) return defaultValue;
        if (!limits.TryGetValue(key, out var limit) || (value >= limit.min && value <= limit.max)) return value;
        var clamped = Math.Clamp(value, limit.min, limit.max);
        log.Once($"warning: \"{key}\" holds {value}, beyond {limit.min}..{limit.max}; it reads as {clamped}");
        return clamped;
    }

    /// <summary>Keeps what <paramref name="key"/> reads and writes within min..max (a default passed to the read is not limited).</summary>
    public void Limit(string key, int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        limits[key] = (min, max);
    }

    public string GetString(string key, string defaultValue) => texts.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (limits.TryGetValue(key, out var limit)) value = Math.Clamp(value, limit.min, limit.max);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        texts.Remove(key);
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        if (texts.TryGetValue(key, out var old) && old == value) return;
        texts[key] = value;
        ints.Remove(key);
        IsDirty = true;
    }

    /// <summary>Saves if anything changed since the last save; a folder that refuses it leaves the values in memory.</summary>
    public void Flush()
    {
        if (!IsDirty) return;
        IsDirty = false;
        if (disk == null || disk.Save(new SettingsData { Ints = ints, Texts = texts }) || saveRefusedOnce) return;
        saveRefusedOnce = true;
        SaveRefused?.Invoke(System.IO.Path.GetDirectoryName(disk.MainPath)!);
    }
}
