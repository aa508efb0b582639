using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Hosting;

/// <summary>
/// The live scene as JSON: every active object with its screen rectangle, drawing order, text and
/// button state. Tools and the smoke run read it to find what is on screen without reading pixels.
/// </summary>
public sealed record SceneSnapshot([property: JsonPropertyName("scene")] string Scene, [property: JsonPropertyName("frame")] long Frame, [property: JsonPropertyName("window")] SnapshotSize Window, [property: JsonPropertyName("objects")] List<SnapshotObject> Objects)
{
    // Labels carry markup and the eight languages' letters; a person reads this file, so neither is escaped.
    static readonly SnapshotJsonContext json = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    public static SceneSnapshot Capture(GameHost host) => SnapshotCapture.Take(host);

    public string ToJson() => JsonSerializer.Serialize(this, json.SceneSnapshot);

    /// <summary>Reads a snapshot back; null when the text is not one.</summary>
    public static SceneSnapshot? FromJson(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, json.SceneSnapshot);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public SnapshotObject? Find(string path) => Objects.Find(o => o.Path == path);

    /// <summary>Writes through a temporary file renamed over the old one, so a reader never sees half a file.</summary>
    public static void WriteAtomic(string path, string text)
    {
        var full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        var temp = $"{full}.{Environment.ProcessId}.tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, full, overwrite: true);
    }
}
