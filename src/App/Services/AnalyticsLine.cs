namespace Varnholt.App.Services;

/// <summary>One line of the analytics file. Fields an event does not have are left out of its line.</summary>
sealed class AnalyticsLine
{
    /// <summary>Local time with its offset from UTC, to the millisecond.</summary>
    public required string time { get; init; }
    /// <summary>"start", "design", "progression" or "ad".</summary>
    public required string kind { get; init; }
    public string? status { get; init; }
    public string? name { get; init; }
    public string? action { get; init; }
    public string? type { get; init; }
    public string? network { get; init; }
    public string? placement { get; init; }
}
