namespace Varnholt.Engine.Services;

/// <summary>A wall clock that only moves when told to (tests, and the headless host).</summary>
public sealed class ManualClock(DateTime start) : IWallClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}
