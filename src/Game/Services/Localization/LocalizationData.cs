using System.Text.Json.Serialization;

namespace Varnholt.Game.Services.Localization;

/// <summary>A whole text table file: <c>{ "items": [ { "key": "...", "value": "..." } ] }</c>.</summary>
public sealed class LocalizationData
{
    [JsonPropertyName("items")]
    public List<LocalizationItem?>? Items { get; set; }
}
