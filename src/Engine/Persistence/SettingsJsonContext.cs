using System.Text.Json.Serialization;

namespace Varnholt.Engine.Persistence;

// Generated at build time so reading the settings needs no reflection and fails only on bad data.
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SettingsData))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext
{
}
