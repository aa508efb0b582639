using System.Text.Json;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Tests.Localization;

/// <summary>
/// Text tables of a test's own in a temporary folder. While it lives the localization manager reads
/// from it; afterwards the shipped English table is back, as the headless host's device asks for.
/// </summary>
sealed class TableFolder : IDisposable
{
    public readonly string Path = Directory.CreateTempSubdirectory("varnholt-tables-").FullName;
    readonly string previous = LocalizationManager.TablesFolder;

    public TableFolder() => LocalizationManager.TablesFolder = Path;

    public void Write(string code, string json)
    {
        Directory.CreateDirectory(System.IO.Path.Combine(Path, code));
        File.WriteAllText(System.IO.Path.Combine(Path, code, "game.json"), json);
    }

    public void Write(string code, params (string key, string value)[] items) => Write(code, Json(items));

    public static string Json(params (string key, string value)[] items) =>
        "{ \"items\": [ " + string.Join(", ", items.Select(i =>
            $"{{ \"key\": {JsonSerializer.Serialize(i.key)}, \"value\": {JsonSerializer.Serialize(i.value)} }}")) + " ] }";

    public void Dispose()
    {
        LocalizationManager.TablesFolder = previous;
        LocalizationManager.LoadLocalizedText(LanguageCodes.English);
        Directory.Delete(Path, recursive: true);
    }
}
