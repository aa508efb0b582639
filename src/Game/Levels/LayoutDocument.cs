using System.Text.Json.Serialization;

namespace Varnholt.Game.Levels;

/// <summary>One stored layout; see <see cref="LevelSetDocument"/> for the whole form.</summary>
public sealed class LayoutDocument
{
    [JsonPropertyName("name")]
    public string? Name { get; set; }
    // Always written: their default is -1, so leaving out a 0 would change its meaning.
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    [JsonPropertyName("remaining_card")]
    public int RemainingCard { get; set; } = -1;
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    [JsonPropertyName("current_number")]
    public int CurrentNumber { get; set; } = -1;
    [JsonPropertyName("cardData")]
    public List<SlotDocument?>? CardData { get; set; }
}
