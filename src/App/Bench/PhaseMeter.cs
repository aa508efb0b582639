using System.Diagnostics;

namespace Varnholt.App.Bench;

/// <summary>
/// Process CPU over wall time, summed over the stretches between <see cref="Start"/> and
/// <see cref="Stop"/>: one part of a scene that repeats (the cards dealt, the win's coins) measured
/// apart from the rest.
/// </summary>
sealed class PhaseMeter
{
    readonly Process process = Process.GetCurrentProcess();
    TimeSpan cpu, wall, cpuAtStart, wallAtStart;
    bool running;

    public double Seconds => (wall + (running ? now().Wall - wallAtStart : TimeSpan.Zero)).TotalSeconds;

    public double PercentOfOneCore
    {
        get
        {
            var (c, w) = (cpu, wall);
            if (running)
            {
                var (cpuNow, wallNow) = now();
                (c, w) = (c + cpuNow - cpuAtStart, w + wallNow - wallAtStart);
            }
            return w > TimeSpan.Zero ? c / w * 100 : 0;
        }
    }

    public void Reset() => (cpu, wall, running) = (TimeSpan.Zero, TimeSpan.Zero, false);

    public void Start()
    {
        if (running) return;
        (cpuAtStart, wallAtStart) = now();
        running = true;
    }

    public void Stop()
    {
        if (!running) return;
        var (cpuNow, wallNow) = now();
        cpu += cpuNow - cpuAtStart;
        wall += wallNow - wallAtStart;
        running = false;
    }

    (TimeSpan Cpu, TimeSpan Wall) now()
    {
        process.Refresh();
        return (process.TotalProcessorTime, Stopwatch.GetElapsedTime(0));
    }
}
