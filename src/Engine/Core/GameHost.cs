using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;

namespace Varnholt.Engine.Core;

/// <summary>
/// One run of the engine: the world, routines, tweens, input and scenes, stepped one frame at a time.
/// The desktop loop and the headless test host both drive it through <see cref="Step"/>.
/// </summary>
public sealed class GameHost
{
    static GameHost? current;

    /// <summary>The host whose world new objects join (one per process; tests make a new one each).</summary>
    public static GameHost Current => current ?? throw new InvalidOperationException("no game host is running");

    /// <summary>The running host, or null in tools that use the game's rules without one.</summary>
    public static GameHost? CurrentOrNull => current;

    public readonly GameWorld world;
    public readonly RoutineScheduler routines;
    public readonly TweenRunner tweens;
    public readonly InputRouter input;
    public readonly SceneDirector scenes;
    public readonly Log log;
    public readonly SettingsFile settings;
    public readonly IRandomSource random;
    public readonly ISecureRandom secureRandom;
    public IWallClock clock;

    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    public double deltaTime { get; private set; }
    public float timeScale = 1f;
    public long frameCount { get; private set; }
    public int screenWidth { get; private set; }
    public int screenHeight { get; private set; }

    /// <summary>Step 6 of a frame; the backend draws here.</summary>
    public Action? render;

    public GameHost(HostOptions options)
    {
        current = this;
        log = new Log(options.logSink);
        settings = new SettingsFile(options.dataFolder, log);
        endOfFrame += settings.Flush;
        random = options.random;
        secureRandom = options.secureRandom;
        clock = options.clock;
        screenWidth = options.screenWidth;
        screenHeight = options.screenHeight;
        world = new GameWorld(this);
        routines = new RoutineScheduler(this);
        tweens = new TweenRunner(this);
        input = new InputRouter(this);
        scenes = new SceneDirector(this);
    }

    public void SetScreenSize(int width, int height)
    {
        screenWidth = Math.Max(1, width);
        screenHeight = Math.Max(1, height);
    }

    /// <summary>Runs one frame in the fixed order every system relies on.</summary>
    public void Step(double realDelta)
    {
        current = this;
        var unscaled = Math.Clamp(realDelta, 0, Time.MaxFrameTime);
        deltaTime = unscaled * timeScale;
        unscaledTime += unscaled;
        time += deltaTime;
        frameCount++;

        input.Deliver();
        // Ctrl+Q is the desktop's quit, whatever scene or panel is up and even while a field is edited:
        // the loop ends after this frame and the store is flushed as at a window close.
        if (input.frame.ctrl && input.frame.keysPressed.Contains(Key.Q)) RequestQuit(0);
        world.RunStarts();
        world.RunUpdates();
        routines.ResumeFrame();
        tweens.Tick(deltaTime);
        scenes.AdvanceLoading();
        render?.Invoke();
        routines.ResumeEndOfFrame();
        world.FlushDestroyed();
        scenes.ApplyPending();
        endOfFrame?.Invoke();
    }

    /// <summary>Set when the game asks to end the run (a level set it cannot play, say).</summary>
    public bool quitRequested { get; private set; }

    /// <summary>The process exit code the run asked for with <see cref="RequestQuit"/>.</summary>
    public int exitCode { get; private set; }

    /// <summary>Asks the loop to stop after this frame and the process to end with the given code.</summary>
    public void RequestQuit(int code)
    {
        quitRequested = true;
        exitCode = code;
    }

    /// <summary>Runs after everything else in a frame (the settings store flushes here).</summary>
    public event Action? endOfFrame;
}
