using System.Text.Json;

namespace Varnholt.Game.Services.Localization;

/// <summary>Reads one text table file into a key-to-text map.</summary>
internal static class TextTableFile
{
    /// <summary>
    /// Adds the file's items to <paramref name="into"/> in file order and returns what was wrong with
    /// single items (left out). A key that comes again keeps its first text: the first is the one an
    /// author reading the file from the top sees, and the items after the repeat still load, so one
    /// slip does not blank every later text.
    /// </summary>
    /// <exception cref="InvalidDataException">The file cannot be read or is not a table; nothing was added.</exception>
    public static List<string> Read(string path, Dictionary<string, string> into)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path} cannot be read ({e.Message})");
        }
        LocalizationData? data;
        try
        {
            data = JsonSerializer.Deserialize(json, LocalizationJsonContext.Default.LocalizationData);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path} is not valid JSON ({e.Message})");
        }
        if (data?.Items == null) throw new InvalidDataException($"{path} has no \"items\" array");

        var problems = new List<string>();
        for (var i = 0; i < data.Items.Count; i++)
        {
            var item = data.Items[i];
            if (item?.Key == null || item.Value == null)
                problems.Add($"item {i} needs both a key and a value");
            else if (!into.TryAdd(item.Key, item.Value))
                problems.Add($"item {i} repeats the key '{item.Key}' (the first text is kept)");
        }
        return problems;
    }
}
