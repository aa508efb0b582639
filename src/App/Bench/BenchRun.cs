using System.Diagnostics;
using System.Globalization;
using Varnholt.App.Cli;
using Varnholt.App.Logging;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib;

namespace Varnholt.App.Bench;

/// <summary>
/// The benchmark: the stress scene uncapped for the asked seconds after a warm-up (frame times,
/// allocations, collections), then in a window capped at 60 fps the CPU it costs while moving and
/// while standing still. Figures go to stdout.
/// </summary>
sealed class BenchRun(GameHost host, AppOptions options, AppLog log, Func<bool> keepRunning)
{
    const double WarmUpSeconds = 2;
    const double CpuPhaseSeconds = 3;
    const double SettleSeconds = 1;

    public int Run(double seconds)
    {
        BenchArt.Register();
        host.scenes.Register(BenchScene.Definition());
        host.scenes.Load(BenchScene.Name);

        FrameTimeSummary frames;
        double bytesPerFrame;
        int[] collections;
        using (var window = Open(uncapped: true))
        {
            if (!RunFor(window, WarmUpSeconds)) return Closed();
            var gcBefore = Collections();
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var times = Measure(window, seconds);
            if (times == null) return Closed();
            bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Math.Max(1, times.Count);
            collections = Collections().Zip(gcBefore, (a, b) => a - b).ToArray();
            frames = FrameTimeSummary.From(times);
        }

        double movingCpu, idleCpu;
        using (var window = Open(uncapped: false))
        {
            if (!RunFor(window, SettleSeconds)) return Closed();
            var meter = new CpuMeter();
            if (!RunFor(window, CpuPhaseSeconds)) return Closed();
            movingCpu = meter.percentOfOneCore;
            BenchScene.stage!.Freeze();
            if (!RunFor(window, SettleSeconds)) return Closed();
            meter = new CpuMeter();
            if (!RunFor(window, CpuPhaseSeconds)) return Closed();
            idleCpu = meter.percentOfOneCore;
        }

        var stage = BenchScene.stage!;
        Print($"bench: {stage.cards} cards, {stage.coins} coins, {stage.confetti} confetti pieces, {stage.labels} labels");
        Print($"bench: {host.screenWidth}x{host.screenHeight} uncapped for {seconds:0.0} s after a {WarmUpSeconds:0.0} s warm-up");
        Print($"bench: {frames.frames} frames, {frames.framesPerSecond:0.0} fps");
        Print($"bench: frame time median {frames.medianMs:0.00} ms, p95 {frames.p95Ms:0.00} ms, p99 {frames.p99Ms:0.00} ms");
        Print($"bench: managed allocation {bytesPerFrame:0.0} bytes per frame");
        Print($"bench: collections gen0 {collections[0]}, gen1 {collections[1]}, gen2 {collections[2]}");
        Print($"bench: CPU at 60 fps while moving {movingCpu:0.0} % of one core; standing still {idleCpu:0.0} %");
        return 0;
    }

    DesktopWindow Open(bool uncapped) => new(new DesktopOptions
    {
        width = options.width,
        height = options.height,
        uncapped = uncapped,
        title = "Solitaire - Varnholt (bench)",
    }, host);

    bool RunFor(DesktopWindow window, double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
            if (!Frame(window)) return false;
        return true;
    }

    bool Frame(DesktopWindow window) => keepRunning() && window.RunFrame();

    /// <summary>Wall time of each frame in milliseconds, or null if the run was stopped.</summary>
    List<double>? Measure(DesktopWindow window, double seconds)
    {
        // Sized up front so the measuring loop itself allocates nothing.
        var times = new List<double>((int)(seconds * 4000));
        var start = Stopwatch.GetTimestamp();
        var last = start;
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
        {
            if (!Frame(window)) return null;
            var now = Stopwatch.GetTimestamp();
            times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        return times;
    }

    static int[] Collections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

    int Closed()
    {
        log.Error("the bench was stopped or its window closed before the run ended");
        return 1;
    }

    static void Print(FormattableString line) => Console.Out.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
