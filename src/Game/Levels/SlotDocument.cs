/*
 * Carries one slot between JSON and CardData; LevelSetFile does the checking and converting.
 */
using System.Text.Json.Serialization;

namespace Varnholt.Game.Levels;

/// <summary>One stored table slot; see <see cref="LevelSetDocument"/>.</summary>
public sealed class SlotDocument
{
    [JsonPropertyName("position")]
    public float[]? Position { get; set; }
    /// <summary>
    /// Four finite numbers, normalised on load; near-zero length is rejected.
    /// </summary>
    [JsonPropertyName("rotation")]
    public float[]? Rotation { get; set; }
    [JsonPropertyName("sortingOrder")]
    public int SortingOrder { get; set; }
    [JsonPropertyName("isFront")]
    public bool IsFront { get; set; }
    [JsonPropertyName("isAssigned")]
    public bool IsAssigned { get; set; }
    /// <summary>
    /// Checked only when IsAssigned is true; otherwise saved as 0, hence omitted.
    /// </summary>
    [JsonPropertyName("value")]
    public int Value { get; set; }
}
