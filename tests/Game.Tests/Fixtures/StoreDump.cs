using System.Reflection;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Tests.Fixtures;

/// <summary>Every int and text key the game stores, as they stand, one entry a key ("key=int/text").</summary>
public static class StoreDump
{
    public static List<string> All() =>
        typeof(StoreKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f is { IsLiteral: true } && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Select(key => $"{key}={SettingsStore.GetInt(key, -12345)}/{SettingsStore.GetString(key, "-")}")
            .ToList();
}
