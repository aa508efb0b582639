namespace Varnholt.Engine.Services;

/// <summary>An analytics client that keeps every event as one readable line, for tests to compare.</summary>
public sealed class RecordingAnalytics : IAnalyticsClient
{
    /// <summary>"design NAME", "progression STATUS NAME" or "ad ACTION TYPE NETWORK PLACEMENT", in order.</summary>
    public readonly List<string> events = new();
    public int initializeCount { get; private set; }

    public void Initialize() => initializeCount++;
    public void SendDesignEvent(string name) => events.Add($"design {name}");
    public void SendProgressionEvent(ProgressionStatus status, string name) => events.Add($"progression {status} {name}");

    public void SendAdEvent(AdEventAction action, AdEventType type, string networkName, string placement) =>
        events.Add($"ad {action} {type} {networkName} {placement}");
}
