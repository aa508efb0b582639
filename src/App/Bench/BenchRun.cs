/*
 * Measures each asked scene in two windows, one after the other on the same host: uncapped for
 * frame times, allocations and collections, then capped for CPU. Run takes the names in order and
 * stops at the first non-zero code. For each, runScene prepares the script anew in either window,
 * drives it through runFor and measure, and prints once both windows are closed, so a scene that
 * is stopped midway prints no figures. The code is 0 on success and 1 when a scene never gets
 * ready, the run is stopped or the final frame differs from a full redraw.
 */
using System.Diagnostics;
using System.Globalization;
using Varnholt.App.Cli;
using Varnholt.App.Logging;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib;
using Varnholt.Game.Scenes;

namespace Varnholt.App.Bench;

/// <summary>
/// The benchmark: each asked scene uncapped for the asked seconds after a warm-up (frame times,
/// allocations, collections), then in a window capped at 60 fps the CPU it costs (the stress scene
/// also standing still). Figures go to stdout, one line per scene and figure.
/// </summary>
sealed class BenchRun(GameHost host, HostServices services, AppOptions options, AppLog log, Func<bool> keepRunning)
{
    const double WarmUpSeconds = 2;
    const double CpuPhaseSeconds = 3;
    const double SettleSeconds = 1;
    /// <summary>A screen left alone must be idle within this long of showing.</summary>
    const double RestSettleSeconds = 2;

    /// <summary>
    /// A name not listed here gives the stress scene instead of an error.
    /// </summary>
    public static BenchScript Script(string name) => name switch
    {
        "deal" => new DealBench(),
        "play" => new PlayBench(),
        "wheel" => new WheelBench(),
        "menu" => new MenuBench(),
        "table" => new TableBench(),
        _ => new StressBench(),
    };

    public int Run(double seconds)
    {
        // Without a list in the options, the scenes named by CommandLine run.
        foreach (var name in options.BenchScenes ?? CommandLine.BenchScenes)
            if (runScene(Script(name), seconds) is var code and not 0) return code;
        return 0;
    }

    int runScene(BenchScript script, double seconds)
    {
        FrameTimeSummary frames;
        double bytesPerFrame;
        double redrawn;
        int[] collections;
        int framesAllocating;
        long pixelsOff;
        using (var window = open(uncapped: true))
        {
            var driver = new BenchDriver(host, services, window, keepRunning);
            if (!script.Prepare(driver)) return failed(script, "never got ready");
            // Comes before the baselines below, so what the first frames cost does not enter the
            // figures.
            if (!runFor(driver, script, WarmUpSeconds)) return closed();
            var gcBefore = gcCounts();
            // Room for 4000 frames a second, so 40,000 entries for 10 s; a faster run makes the
            // list grow.
            var times = new List<double>((int)(seconds * 4000));
            var (drawnBefore, redrawnBefore) = (window.Stats.FramesDrawn, window.Stats.RedrawnShare);
            if (!measure(driver, script, seconds, times, out framesAllocating, out var allocated)) return closed();
            // RedrawnShare is taken as a running sum over frames, so its growth divided by the
            // frames drawn is the mean share: from 12 to 42 over 300 frames is 0.1, printed as
            // 10.0 %. Max keeps a run without frames from dividing by zero.
            redrawn = (window.Stats.RedrawnShare - redrawnBefore) / Math.Max(1, window.Stats.FramesDrawn - drawnBefore);
            bytesPerFrame = allocated / (double)Math.Max(1, times.Count);
            // The counters run for the whole process, so only the difference belongs to this
            // scene. A collection of an older generation also counts for the younger ones.
            collections = gcCounts().Zip(gcBefore, (a, b) => a - b).ToArray();
            frames = FrameTimeSummary.From(times);
            // Drawing only what changed must leave the frame a fresh draw would make.
            pixelsOff = window.PixelsOffFullRedraw();
        }

        double cpu;
        double? stillCpu = null;
        double? cycleCpu = null;
        List<FormattableString> figures;
        using (var window = open(uncapped: false))
        {
            var driver = new BenchDriver(host, services, window, keepRunning);
            if (!script.Prepare(driver)) return failed(script, "never got ready at 60 fps");
            // A scene at rest gets the longer wait, so that it is idle before the meter starts.
            if (!runFor(driver, script, script.Animating ? SettleSeconds : RestSettleSeconds)) return closed();
            // The meter counts from its construction, so it must be created after the settling
            // frames.
            var meter = new CpuMeter();
            if (!runFor(driver, script, CpuPhaseSeconds)) return closed();
            cpu = meter.PercentOfOneCore;
            // ToList reads the figures now, before the phases below add frames to what the script
            // measured.
            figures = script.Figures().ToList();
            if (script.RestCycleSeconds > 0)
            {
                // A new meter, as the old one would still include the phase before. Running one
                // whole cycle gives the occasional movement its true weight.
                meter = new CpuMeter();
                if (!runFor(driver, script, script.RestCycleSeconds)) return closed();
                cycleCpu = meter.PercentOfOneCore;
            }
            if (script is StressBench)
            {
                // Has to be the last phase: Freeze kills the tweens and nothing here starts them
                // again. The settling run after it keeps the stop itself out of the figure.
                BenchScene.Stage!.Freeze();
                if (!runFor(driver, script, SettleSeconds)) return closed();
                meter = new CpuMeter();
                if (!runFor(driver, script, CpuPhaseSeconds)) return closed();
                stillCpu = meter.PercentOfOneCore;
            }
        }

        var n = script.Name;
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        print($"bench {n}: {host.ScreenWidth}x{host.ScreenHeight} uncapped for {seconds:0.0} s after a {WarmUpSeconds:0.0} s warm-up");
        print($"bench {n}: {frames.Frames} frames, {frames.FramesPerSecond:0.0} fps");
        print($"bench {n}: frame time median {frames.MedianMs:0.00} ms, p95 {frames.P95Ms:0.00} ms, p99 {frames.P99Ms:0.00} ms");
        print($"bench {n}: share of the window redrawn per frame {redrawn * 100:0.0} %");
        print($"bench {n}: managed allocation {bytesPerFrame:0.0} bytes per frame, in {framesAllocating} of {frames.Frames} frames");
        print($"bench {n}: collections gen0 {collections[0]}, gen1 {collections[1]}, gen2 {collections[2]}");
        print($"bench {n}: CPU at 60 fps {(script.Animating ? "while moving" : "at rest")} {cpu:0.0} % of one core");
        if (stillCpu is { } still) print($"bench {n}: CPU at 60 fps standing still {still:0.0} % of one core");
        foreach (var figure in figures) print($"bench {n}: {figure.ToString(CultureInfo.InvariantCulture)}");
        if (cycleCpu is { } cycle) print($"bench {n}: CPU at 60 fps over a whole {script.RestCycleSeconds:0.0} s cycle of what moves now and then {cycle:0.0} % of one core");
        // The peak covers the process, so a later scene's figure includes what earlier scenes
        // reached.
        print($"bench {n}: peak working set of the process so far {process.PeakWorkingSet64 / (1024.0 * 1024.0):0.0} MB");
        // Judged only after printing, so the figures are there even when the picture check fails
        // the run.
        if (pixelsOff == 0) return 0;
        log.Error($"bench {n}: the kept frame differs from a fresh draw in {pixelsOff} pixels");
        return 1;
    }

    /// <summary>
    /// Both windows differ only in the cap, which keeps their figures comparable.
    /// </summary>
    DesktopWindow open(bool uncapped) => new(new DesktopOptions
    {
        Width = options.Width,
        Height = options.Height,
        Uncapped = uncapped,
        Title = "Solitaire - Varnholt (bench)",
    }, host);

    /// <summary>
    /// The time is checked before each frame, so the run may overshoot by one frame. False means
    /// the driver stopped.
    /// </summary>
    static bool runFor(BenchDriver driver, BenchScript script, double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            script.Tick();
            if (!driver.Frame()) return false;
        }
        return true;
    }

    /// <summary>
    /// Adds the wall time of each frame in milliseconds to <paramref name="times"/>, counts the frames
    /// that allocated anything (a scene the script loads again shows there, steady frames do not) and
    /// sums what they allocated; false if the run was stopped.
    /// </summary>
    static bool measure(BenchDriver driver, BenchScript script, double seconds, List<double> times, out int framesAllocating,
        out long allocated)
    {
        (framesAllocating, allocated) = (0, 0);
        var start = Stopwatch.GetTimestamp();
        var last = start;
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
        {
            // Counts this thread only, and includes the script's Tick along with the frame.
            var before = GC.GetAllocatedBytesForCurrentThread();
            script.Tick();
            if (!driver.Frame()) return false;
            var frame = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame != 0) framesAllocating++;
            allocated += frame;
            // Outside the frame's count: the list grows now and then in a scene that runs thousands of frames a second.
            var now = Stopwatch.GetTimestamp();
            // Measured from the end of the previous frame, so the times join without gaps and
            // their mean gives the real frame rate.
            times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        return true;
    }

    static int[] gcCounts() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

    /// <summary>
    /// Returns the exit code, so a caller can log and leave in one statement.
    /// </summary>
    int failed(BenchScript script, string why)
    {
        log.Error($"bench {script.Name}: the scene {why}");
        return 1;
    }

    int closed()
    {
        log.Error("the bench was stopped or its window closed before the run ended");
        return 1;
    }

    /// <summary>
    /// The invariant culture prints 12.5 on any machine, never 12,5.
    /// </summary>
    static void print(FormattableString line) => Console.Out.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
