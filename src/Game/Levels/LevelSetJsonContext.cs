using System.Text.Json.Serialization;

namespace Varnholt.Game.Levels;

[JsonSourceGenerationOptions(DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(LevelSetDocument))]
internal sealed partial class LevelSetJsonContext : JsonSerializerContext
{
}
