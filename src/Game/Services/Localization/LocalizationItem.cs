using System.Text.Json.Serialization;

namespace Varnholt.Game.Services.Localization;

/// <summary>One text of a table: its lookup key and the text in the table's language.</summary>
public sealed class LocalizationItem
{
    [JsonPropertyName("key")]
    public string? Key { get; set; }
    [JsonPropertyName("value")]
    public string? Value { get; set; }
}
