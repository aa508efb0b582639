using System.Text.Json.Serialization;

namespace Varnholt.Game.Levels;

/// <summary>One stored layout; see <see cref="LevelSetDocument"/> for the whole form.</summary>
public sealed class LayoutDocument
{
    public string? name { get; set; }
    // Always written: their default is -1, so leaving out a 0 would change its meaning.
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public int remaining_card { get; set; } = -1;
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public int current_number { get; set; } = -1;
    public List<SlotDocument?>? cardData { get; set; }
}
