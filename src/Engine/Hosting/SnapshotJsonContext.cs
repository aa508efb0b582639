using System.Text.Json.Serialization;

namespace Varnholt.Engine.Hosting;

/// <summary>Source-generated JSON for the scene snapshot (no reflection at run time).</summary>
[JsonSourceGenerationOptions(WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(SceneSnapshot))]
public sealed partial class SnapshotJsonContext : JsonSerializerContext
{
}
