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
using Varnholt.Game.Editor;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes;
using Varnholt.Game.Scenes.LevelEditor;
using Varnholt.Game.Scenes.Loading;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Scenes.Play;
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
        using var log = new AppLog(Console.Error, verbose: options.Verbose || options.Smoke);
        // The bench's scripted play and the effects preview leave nothing in the player's folder
        // (log, analytics, scheduled notifications, kept pictures) unless a folder is named for them.
        var scratch = options.DataDir == null && (options.BenchSeconds != null || options.PreviewEffects)
            ? Directory.CreateTempSubdirectory("varnholt-").FullName
            : null;
        var dataFolder = scratch ?? DataFolder.Choose(options.DataDir);
        using var instance = InstanceLock.Take(dataFolder);
        if (instance.HeldElsewhere)
        {
            log.Error($"Varnholt is already running on the data folder {dataFolder}; " +
                      (RaiseRequest.Ask(dataFolder) ? "its window is asked to come forward" : "close that game first") +
                      " (or give this one its own folder with --data-dir)");
            return AlreadyRunningExitCode;
        }
        log.OpenFile(dataFolder);
        log.Info($"Varnholt starting; data folder {dataFolder}");
        if (instance.Problem != null) log.Info($"the data folder cannot be locked for this game ({instance.Problem})");
        logWindowMinimum(options, log);
        GameHost? host = null;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            log.Error($"Unhandled exception: {e.ExceptionObject}");
            host?.Settings.Flush();
        };
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, requestStop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, requestStop);
        try
        {
            var levelFile = options.LevelsFile ?? MenuScene.ShippedLevelFile;
            LevelSetPrefetch.Start(levelFile);
            DesktopWindow.PrepareAhead();
            host = makeHost(options, dataFolder, log);
            var services = makeServices(host, options, dataFolder);
            // With --editor the loading bar leads to the editor, which saves into the data folder, never over the shipped set.
            host.Scenes.Register(options.Editor ? LoadingScene.Definition(services, GameConstructorScene.Name) : LoadingScene.Definition(services));
            MenuScene.Register(host, services, levelFile, MenuSceneRewards.AddOn, MenuSceneStatistics.Build);
            GameScene.Register(host, services, GameSceneBoosters.Build, GameSceneKeyboard.Build, refs => AnimationSpeed.ApplyToTable(refs.Services.Profile.Settings));
            GameConstructorScene.Register(host, services, levelFile,
                new LevelSetSaver(Path.Combine(dataFolder, GameConstructorScene.SaveFileName), MenuScene.ShippedLevelFile));
            host.Scenes.Register(PlatformScene.Definition());
            host.Scenes.Register(EffectsPreviewScene.Definition(services));
            if (options.BenchSeconds is { } seconds) return new BenchRun(host, services, options, log, keepRunning).Run(seconds);
            return runWindow(host, options, dataFolder, log);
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
            host?.Settings.Flush();
            log.Info("Varnholt stopped");
            if (scratch != null) removeScratch(scratch, log);
        }
    }

    /// <summary>A window asked for below the smallest the table can be laid out in opens at that size, and says so.</summary>
    static void logWindowMinimum(AppOptions options, AppLog log)
    {
        if (!options.WindowSizeGiven || (options.Width >= DesktopOptions.MinWidth && options.Height >= DesktopOptions.MinHeight)) return;
        log.Write($"warning: --window {options.Width}x{options.Height} is below the smallest window, " +
                  $"{DesktopOptions.MinWidth}x{DesktopOptions.MinHeight}; it opens at " +
                  $"{Math.Max(options.Width, DesktopOptions.MinWidth)}x{Math.Max(options.Height, DesktopOptions.MinHeight)}");
    }

    static void removeScratch(string folder, AppLog log)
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

    static GameHost makeHost(AppOptions options, string dataFolder, AppLog log)
    {
        var seed = seedOf(options);
        var host = new GameHost(new HostOptions
        {
            Random = seed is { } s ? new SeededRandom(s) : new SeededRandom(),
            LogSink = log.Write,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            // The preview's rate prompt and advertisements, and the bench's scripted play, must not touch the player's progress.
            DataFolder = options.PreviewEffects || options.BenchSeconds != null ? null : dataFolder,
        });
        if (seed != null) log.Info($"random seed {seed}");
        StoreBounds.Apply(host.Settings);
        return host;
    }

    /// <summary>A benchmark without a seed still lays its scene out the same way every time.</summary>
    static int? seedOf(AppOptions options) => options.Seed ?? (options.BenchSeconds != null ? 1 : null);

    /// <summary>
    /// The services every scene is handed, made once for the run: the level set (the loading scene fills
    /// it while its bar runs), the device, sound, analytics, advertisements and reminders.
    /// </summary>
    static HostServices makeServices(GameHost host, AppOptions options, string dataFolder)
    {
        var adSeed = seedOf(options);
        var notifications = new DesktopNotifications(new NotificationScheduleFile(dataFolder, host.Log), host.Clock.Now, host.Log);
        var services = new HostServices(new GameConstructSet { Name = "levels" },
            new SoundsMadeAside(SoundLibrary.Build, () => RaylibSoundManager.DeviceOpen, host),
            new AnalyticsFile(dataFolder, host.Clock, host.Log),
            new HouseAdNetwork(options.AdFailRate, adSeed is { } s ? new SeededRandom(s) : new SeededRandom()),
            notifications,
            new DesktopDevice(options.Lang, host.Log.Warn),
            PlayerProfile.Of(host.Settings));
        CoinLedger.Attach(services.Profile.Coins, host.Log);
        ProgressNotices.Attach(host.Settings, NotificationToasts.Create(notifications, new DesktopNotifier(host.Log)));
        // The controllers that are not handed these yet find the same ones here.
        Platform.Device = services.Device;
        return services;
    }

    static int runWindow(GameHost host, AppOptions options, string dataFolder, AppLog log)
    {
        // Listing and trimming the kept pictures (and removing an older build's) overlaps the window's
        // opening; the first frame is the first to want them.
        var pictures = Task.Run(() => PictureCache.Open(Path.Combine(dataFolder, PictureCacheFolder), host.Log));
        // A smoke run opens at the size it asks for, whatever an earlier run left.
        var memory = options.Smoke ? null : new WindowMemory(host.Settings, host.Log);
        using var window = new DesktopWindow(new DesktopOptions
        {
            Width = options.Width,
            Height = options.Height,
            Fullscreen = options.Fullscreen && memory == null,
            Hidden = memory != null,
        }, host);
        pictures.GetAwaiter().GetResult();
        if (memory != null) remember(memory, window, host, options);
        onFirstFrame(window, host, log);
        StartupTimer.Attach(host, ms =>
        {
            log.Info(StartupTimer.Describe(ms));
            if (!options.BenchStartup) return;
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench startup: {ms:0.0} ms to an interactive menu"));
            host.RequestQuit(0);
        });
        var snapshots = new SnapshotWriter(host, options.SnapshotFile ?? Path.Combine(dataFolder, SnapshotFileName),
            follow: options.SnapshotFile != null, host.Log.Warn);
        host.EndOfFrame += snapshots.EndOfFrame;
        answerRaiseRequests(window, host, dataFolder, log);
        window.KeyPressed += key =>
        {
            if (key == Key.F12 && snapshots.WriteNow()) log.Info($"snapshot written to {snapshots.Path}");
        };
        host.Scenes.Load(options.PreviewEffects ? EffectsPreviewScene.Name : LoadingScene.Name);
        if (options.Smoke) return new SmokeRun(host, window, log, SmokeRun.OutputFolder(dataFolder)).Run();
        try
        {
            window.Run(() => keepRunning() && !host.QuitRequested);
        }
        finally
        {
            memory?.Save(window.Placement);
        }
        return host.ExitCode;
    }

    /// <summary>A second start on this folder asks for this window: it comes forward (a request an earlier run left is dropped).</summary>
    static void answerRaiseRequests(DesktopWindow window, GameHost host, string folder, AppLog log)
    {
        RaiseRequest.Take(folder);
        var next = RaiseRequest.CheckSeconds;
        host.EndOfFrame += () =>
        {
            if (host.UnscaledTime < next) return;
            next = host.UnscaledTime + RaiseRequest.CheckSeconds;
            if (!RaiseRequest.Take(folder)) return;
            log.Info("a second start on this data folder asked for the window; bringing it forward");
            window.BringForward();
        };
    }

    static void remember(WindowMemory memory, DesktopWindow window, GameHost host, AppOptions options)
    {
        memory.Restore(window, options.WindowSizeGiven, options.Fullscreen);
        window.PlacementChanged += p => memory.Changed(p, host.UnscaledTime);
        host.EndOfFrame += () => memory.Tick(host.UnscaledTime);
    }

    /// <summary>
    /// Once the first picture is up: how long the player waited for it, from the process start (runtime
    /// start-up included), and the window's icon, painted only now so it never delays that picture.
    /// </summary>
    static void onFirstFrame(DesktopWindow window, GameHost host, AppLog log)
    {
        Action? once = null;
        once = () =>
        {
            if (window.Stats.FramesDrawn == 0) return;
            host.EndOfFrame -= once;
            var waited = DateTime.Now - Process.GetCurrentProcess().StartTime;
            log.Info($"first frame drawn {waited.TotalMilliseconds:F0} ms after the process started");
            window.SetIcon(IconArt.Sizes.Select(IconArt.Recipe).ToList());
        };
        host.EndOfFrame += once;
    }

    static bool keepRunning() => !stopRequested;

    static void requestStop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopRequested = true;
    }
}
