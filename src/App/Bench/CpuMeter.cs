using System.Diagnostics;

namespace Varnholt.App.Bench;

/// <summary>Process CPU time over wall time since it was started, in percent of one core (all threads count).</summary>
public sealed class CpuMeter
{
    readonly Process process = Process.GetCurrentProcess();
    readonly Stopwatch wall = Stopwatch.StartNew();
    readonly TimeSpan cpuAtStart;

    public CpuMeter()
    {
        process.Refresh();
        cpuAtStart = process.TotalProcessorTime;
    }

    public double PercentOfOneCore
    {
        get
        {
            process.Refresh();
            var cpu = (process.TotalProcessorTime - cpuAtStart).TotalSeconds;
            return wall.Elapsed.TotalSeconds > 0 ? cpu / wall.Elapsed.TotalSeconds * 100 : 0;
        }
    }
}
