using System.Text.Json.Serialization;

namespace Varnholt.Game.Levels;

/// <summary>
/// The stored form of the level set (content/Levels/levels.json):
/// <code>
/// { "format": 1, "levels": [ { "remaining_card": -1, "current_number": -1,
///     "cardData": [ { "position": [x, y, z], "rotation": [x, y, z, w], "sortingOrder": 3,
///                     "isFront": false, "isAssigned": false, "value": 0 } ] } ] }
/// </code>
/// The entry index is the level number; layout 0 is the classic game. "rotation" may be left out
/// (no turn); "isFront", "isAssigned" and "value" may be left out when false or 0.
/// </summary>
public sealed class LevelSetDocument
{
    [JsonPropertyName("format")]
    public int Format { get; set; } = 1;
    [JsonPropertyName("levels")]
    public List<LayoutDocument?>? Levels { get; set; }
}
