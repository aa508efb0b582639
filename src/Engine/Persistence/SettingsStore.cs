using Varnholt.Engine.Core;

namespace Varnholt.Engine.Persistence;

/// <summary>
/// The game's persistent key-value store, as the game calls it: statically, on the running host's settings.
/// Defaults belong to the read, never to the key.
/// </summary>
public static class SettingsStore
{
    static SettingsFile file => GameHost.Current.Settings;

    public static int GetInt(string key, int defaultValue) => file.GetInt(key, defaultValue);
    public static int GetInt(string key) => file.GetInt(key);
    public static void SetInt(string key, int value) => file.SetInt(key, value);
    public static string GetString(string key, string defaultValue) => file.GetString(key, defaultValue);
    public static void SetString(string key, string value) => file.SetString(key, value);
}
