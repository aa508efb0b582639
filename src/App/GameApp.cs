using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Varnholt.App.Art;
using Varnholt.App.Bench;
using Varnholt.App.Cli;
using Varnholt.App.Logging;
using Varnholt.App.Preview;
using Varnholt.App.Scenes;
using Varnholt.App.Services;
using Varnholt.App.Smoke;
using Varnholt.App.Snapshot;
using Varnholt.App.Sound;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Raylib;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Raylib.Audio;
using Varnholt.Engine.Services;
using Varnholt.Game.Levels;
using Varnholt.Game.Levels.Editor;
using Varnholt.Game.Scenes;
using Varnholt.Game.Services;
using Varnholt.Game.Services.HouseAds;
using Varnholt.Game.Services.SceneLoading;

namespace Varnholt.App;

/// <summary>
/// One run of the game: the data folder and log, the host with its services, the window, the scenes,
/// and a flushed settings store at the end whatever happened in between.
/// </summary>
static class GameApp
{
    public const string SnapshotFileName = "snapshot.json";
    /// <summary>Where painted pictures are kept between runs, inside the data folder.</summary>
    public const string PictureCacheFolder = "cache/pictures";

    /// <summary>A second game started on a data folder that a running game holds.</summary>
    public const int AlreadyRunningExitCode = 3;

    /// <summary>Set by Ctrl+C or a termination request: the loop ends and the store is flushed on the way out.</summary>
    static volatile bool stopRequested;

    public static int Run(AppOptions options)
    {
        // The smoke run's report is its output: each of its steps is a line of the log.
        using var log = new AppLog(Console.Error, verbose: options.verbose || options.smoke);
        // The bench's scripted play and the effects preview leave nothing in the player's folder
        // (log, analytics, scheduled notifications, kept pictures) unless a folder is named for them.
        var scratch = options.dataDir == null && (options.benchSeconds != null || options.previewEffects)
            ? Directory.CreateTempSubdirectory("varnholt-").FullName
            : null;
        var dataFolder = scratch ?? DataFolder.Choose(options.dataDir);
        using var instance = InstanceLock.Take(dataFolder);
        if (instance.heldElsewhere)
        {
            log.Error($"Varnholt is already running on the data folder {dataFolder}; " +
                      (RaiseRequest.Ask(dataFolder) ? "its window is asked to come forward" : "close that game first") +
                      " (or give this one its own folder with --data-dir)");
            return AlreadyRunningExitCode;
        }
        log.OpenFile(dataFolder);
        log.Info($"Varnholt starting; data folder {dataFolder}");
        if (instance.problem != null) log.Info($"the data folder cannot be locked for this game ({instance.problem})");
        LogWindowMinimum(options, log);
        GameHost? host = null;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            log.Error($"Unhandled exception: {e.ExceptionObject}");
            host?.settings.Flush();
        };
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);
        try
        {
            var levelFile = options.levelsFile ?? MenuScene.ShippedLevelFile;
            LevelSetPrefetch.Start(levelFile);
            DesktopWindow.PrepareAhead();
            host = MakeHost(options, dataFolder, log);
            // The loading scene takes the level set into this while its bar runs; the menu and the table share it.
            var levels = new GameConstructSet { name = "levels" };
            // With --editor the loading bar leads to the editor, which saves into the data folder, never over the shipped set.
            host.scenes.Register(options.editor ? LoadingScene.Definition(GameConstructorScene.Name) : LoadingScene.Definition());
            MenuScene.Register(host, levels, levelFile, MenuSceneRewards.AddOn, MenuSceneStatistics.Build);
            GameScene.Register(host, levels, GameSceneBoosters.Build, GameSceneKeyboard.Build, _ => AnimationSpeed.ApplyToTable());
            GameConstructorScene.Register(host, levels, levelFile,
                new LevelSetSaver(Path.Combine(dataFolder, GameConstructorScene.SaveFileName), MenuScene.ShippedLevelFile));
            if (options.benchSeconds is { } seconds) return new BenchRun(host, options, log, KeepRunning).Run(seconds);
            return RunWindow(host, options, dataFolder, log);
        }
        catch (DisplayUnavailableException e)
        {
            log.Error(e.Message);
            return 1;
        }
        catch (Exception e)
        {
            log.Error($"Unhandled exception: {e}");
            return 1;
        }
        finally
        {
            host?.settings.Flush();
            log.Info("Varnholt stopped");
            if (scratch != null) RemoveScratch(scratch, log);
        }
    }

    /// <summary>A window asked for below the smallest the table can be laid out in opens at that size, and says so.</summary>
    static void LogWindowMinimum(AppOptions options, AppLog log)
    {
        if (!options.windowSizeGiven || (options.width >= DesktopOptions.MinWidth && options.height >= DesktopOptions.MinHeight)) return;
        log.Write($"warning: --window {options.width}x{options.height} is below the smallest window, " +
                  $"{DesktopOptions.MinWidth}x{DesktopOptions.MinHeight}; it opens at " +
                  $"{Math.Max(options.width, DesktopOptions.MinWidth)}x{Math.Max(options.height, DesktopOptions.MinHeight)}");
    }

    static void RemoveScratch(string folder, AppLog log)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"could not remove the scratch folder {folder}: {e.Message}");
        }
    }

    static GameHost MakeHost(AppOptions options, string dataFolder, AppLog log)
    {
        // A benchmark without a seed still lays its scene out the same way every time.
        var seed = options.seed ?? (options.benchSeconds != null ? 1 : null);
        var host = new GameHost(new HostOptions
        {
            random = seed is { } s ? new SeededRandom(s) : new SeededRandom(),
            logSink = log.Write,
            screenWidth = options.width,
            screenHeight = options.height,
            // The preview's rate prompt and advertisements, and the bench's scripted play, must not touch the player's progress.
            dataFolder = options.previewEffects || options.benchSeconds != null ? null : dataFolder,
        });
        if (seed != null) log.Info($"random seed {seed}");
        StoreBounds.Apply(host.settings);
        Platform.device = new DesktopDevice(options.lang, host.log.Warn);
        Platform.sound = new SoundsMadeAside(SoundLibrary.Build, () => RaylibSoundManager.deviceOpen, host);
        Platform.analytics = new AnalyticsFile(dataFolder, host.clock, host.log);
        Platform.ads = new HouseAdNetwork(options.adFailRate, seed is { } adSeed ? new SeededRandom(adSeed) : new SeededRandom());
        var notifications = new DesktopNotifications(new NotificationScheduleFile(dataFolder, host.log), host.clock.Now, host.log);
        Platform.notifications = notifications;
        ProgressNotices.Attach(host.settings, NotificationToasts.Create(notifications, new DesktopNotifier(host.log)));
        host.scenes.Register(PlatformScene.Definition());
        host.scenes.Register(EffectsPreviewScene.Definition());
        return host;
    }

    static int RunWindow(GameHost host, AppOptions options, string dataFolder, AppLog log)
    {
        // Listing and trimming the kept pictures (and removing an older build's) overlaps the window's
        // opening; the first frame is the first to want them.
        var pictures = Task.Run(() => PictureCache.Open(Path.Combine(dataFolder, PictureCacheFolder), host.log));
        // A smoke run opens at the size it asks for, whatever an earlier run left.
        var memory = options.smoke ? null : new WindowMemory(host.settings, host.log);
        using var window = new DesktopWindow(new DesktopOptions
        {
            width = options.width,
            height = options.height,
            fullscreen = options.fullscreen && memory == null,
            hidden = memory != null,
        }, host);
        pictures.GetAwaiter().GetResult();
        if (memory != null) Remember(memory, window, host, options);
        OnFirstFrame(window, host, log);
        StartupTimer.Attach(host, ms =>
        {
            log.Info(StartupTimer.Describe(ms));
            if (!options.benchStartup) return;
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench startup: {ms:0.0} ms to an interactive menu"));
            host.RequestQuit(0);
        });
        var snapshots = new SnapshotWriter(host, options.snapshotFile ?? Path.Combine(dataFolder, SnapshotFileName),
            follow: options.snapshotFile != null, host.log.Warn);
        host.endOfFrame += snapshots.EndOfFrame;
        AnswerRaiseRequests(window, host, dataFolder, log);
        window.keyPressed += key =>
        {
            if (key == Key.F12 && snapshots.WriteNow()) log.Info($"snapshot written to {snapshots.path}");
        };
        host.scenes.Load(options.previewEffects ? EffectsPreviewScene.Name : LoadingScene.Name);
        if (options.smoke) return new SmokeRun(host, window, log, SmokeRun.OutputFolder(dataFolder)).Run();
        try
        {
            window.Run(() => KeepRunning() && !host.quitRequested);
        }
        finally
        {
            memory?.Save(window.placement);
        }
        return host.exitCode;
    }

    /// <summary>A second start on this folder asks for this window: it comes forward (a request an earlier run left is dropped).</summary>
    static void AnswerRaiseRequests(DesktopWindow window, GameHost host, string folder, AppLog log)
    {
        RaiseRequest.Take(folder);
        var next = RaiseRequest.CheckSeconds;
        host.endOfFrame += () =>
        {
            if (host.unscaledTime < next) return;
            next = host.unscaledTime + RaiseRequest.CheckSeconds;
            if (!RaiseRequest.Take(folder)) return;
            log.Info("a second start on this data folder asked for the window; bringing it forward");
            window.BringForward();
        };
    }

    static void Remember(WindowMemory memory, DesktopWindow window, GameHost host, AppOptions options)
    {
        memory.Restore(window, options.windowSizeGiven, options.fullscreen);
        window.placementChanged += p => memory.Changed(p, host.unscaledTime);
        host.endOfFrame += () => memory.Tick(host.unscaledTime);
    }

    /// <summary>
    /// Once the first picture is up: how long the player waited for it, from the process start (runtime
    /// start-up included), and the window's icon, painted only now so it never delays that picture.
    /// </summary>
    static void OnFirstFrame(DesktopWindow window, GameHost host, AppLog log)
    {
        Action? once = null;
        once = () =>
        {
            if (window.stats.framesDrawn == 0) return;
            host.endOfFrame -= once;
            var waited = DateTime.Now - Process.GetCurrentProcess().StartTime;
            log.Info($"first frame drawn {waited.TotalMilliseconds:F0} ms after the process started");
            window.SetIcon(IconArt.Sizes.Select(IconArt.Recipe).ToList());
        };
        host.endOfFrame += once;
    }

    static bool KeepRunning() => !stopRequested;

    static void RequestStop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopRequested = true;
    }
}
