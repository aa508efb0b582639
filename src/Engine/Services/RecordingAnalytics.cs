namespace Varnholt.Engine.Services;

/// <summary>An analytics client that keeps every event as one readable line, for tests to compare.</summary>
public sealed class RecordingAnalytics : IAnalyticsClient
{
    /// <summary>"design NAME", "progression STATUS NAME" or "ad ACTION TYPE NETWORK PLACEMENT", in order.</summary>
    public readonly List<string> Events = new();
    public int InitializeCount { get; private set; }

    public void Initialize() => InitializeCount++;
    public void SendDesignEvent(string name) => Events.Add($"design {name}");
    public void SendProgressionEvent(ProgressionStatus status, string name) => Events.Add($"progression {status} {name}");

    public void SendAdEvent(AdEventAction action, AdEventType type, string networkName, string placement) =>
        Events.Add($"ad {action} {type} {networkName} {placement}");
}
