using System.Text.Json.Serialization;

namespace Varnholt.App.Services;

// Generated at build time: writing an event needs no reflection.
[JsonSourceGenerationOptions(DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(AnalyticsLine))]
sealed partial class AnalyticsJsonContext : JsonSerializerContext
{
}
