using System.Text.Json.Serialization;

namespace Varnholt.App.Services;

/// <summary>One line of the analytics file. Fields an event does not have are left out of its line.</summary>
sealed class AnalyticsLine
{
    /// <summary>Local time with its offset from UTC, to the millisecond.</summary>
    [JsonPropertyName("time")]
    public required string Time { get; init; }
    /// <summary>"start", "design", "progression" or "ad".</summary>
    [JsonPropertyName("kind")]
    public required string Kind { get; init; }
    [JsonPropertyName("status")]
    public string? Status { get; init; }
    [JsonPropertyName("name")]
    public string? Name { get; init; }
    [JsonPropertyName("action")]
    public string? Action { get; init; }
    [JsonPropertyName("type")]
    public string? Type { get; init; }
    [JsonPropertyName("network")]
    public string? Network { get; init; }
    [JsonPropertyName("placement")]
    public string? Placement { get; init; }
}
