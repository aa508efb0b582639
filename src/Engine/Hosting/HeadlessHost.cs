using Varnholt.Engine.Core;
using Varnholt.Engine.Services;

namespace Varnholt.Engine.Hosting;

/// <summary>
/// The engine without a window: frames of a fixed length on a virtual clock, for tests and tools.
/// The wall clock moves with the frames, so reward timers see time pass as a player would.
/// </summary>
public sealed class HeadlessHost
{
    public readonly GameHost host;
    public readonly ManualClock clock;
    public readonly List<string> logLines = new();
    public double frameTime = 1.0 / 60.0;

    public HeadlessHost(int seed = 1, DateTime? start = null, int width = 1280, int height = 720)
    {
        clock = new ManualClock(start ?? new DateTime(2026, 1, 5, 12, 0, 0));
        host = new GameHost(new HostOptions
        {
            random = new SeededRandom(seed),
            clock = clock,
            logSink = logLines.Add,
            screenWidth = width,
            screenHeight = height,
        });
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(frameTime * host.timeScale));
            host.Step(frameTime);
        }
    }

    /// <summary>Steps until the condition holds; false if it did not within the given (virtual) seconds.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        var frames = (int)Math.Ceiling(maxSeconds / frameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void RunFor(double seconds) => Step((int)Math.Round(seconds / frameTime));
}
