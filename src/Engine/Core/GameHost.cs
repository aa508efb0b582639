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

    public readonly GameWorld World;
    public readonly RoutineScheduler Routines;
    public readonly TweenRunner Tweens;
    public readonly InputRouter Input;
    public readonly SceneDirector Scenes;
    public readonly Log Log;
    public readonly SettingsFile Settings;
    public readonly IRandomSource Random;
    public readonly ISecureRandom SecureRandom;
    public IWallClock Clock;

    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double DeltaTime { get; private set; }
    public float TimeScale = 1f;
    public long FrameCount { get; private set; }
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>Step 6 of a frame; the backend draws here.</summary>
    public Action? Render;

    public GameHost(HostOptions options)
    {
        current = this;
        Log = new Log(options.LogSink);
        Settings = new SettingsFile(options.DataFolder, Log);
        EndOfFrame += Settings.Flush;
        Random = options.Random;
        SecureRandom = options.SecureRandom;
        Clock = options.Clock;
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        World = new GameWorld(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        Input = new InputRouter(this);
        Scenes = new SceneDirector(this);
    }

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Runs one frame in the fixed order every system relies on.</summary>
    public void Step(double realDelta)
    {
        current = this;
        frameAskedBy = double.PositiveInfinity;
        var unscaled = Math.Clamp(realDelta, 0, Core.Time.MaxFrameTime);
        DeltaTime = unscaled * TimeScale;
        UnscaledTime += unscaled;
        Time += DeltaTime;
        FrameCount++;

        Input.Deliver();
        // Ctrl+Q is the desktop's quit, whatever scene or panel is up and even while a field is edited:
        // the loop ends after this frame and the store is flushed as at a window close.
        if (Input.Frame.Ctrl && Input.Frame.KeysPressed.Contains(Key.Q)) RequestQuit(0);
        World.RunStarts();
        World.RunUpdates();
        Routines.ResumeFrame();
        Tweens.Tick(DeltaTime);
        Scenes.AdvanceLoading();
        Render?.Invoke();
        Routines.ResumeEndOfFrame();
        World.FlushDestroyed();
        Scenes.ApplyPending();
        EndOfFrame?.Invoke();
    }

    /// <summary>Routines due this close after the first are resumed with it by a window that sleeps: a clock's label is as late as it was with ten wake-ups a second.</summary>
    const double RoutinesJoinedWithin = 0.1;

    /// <summary>The <see cref="UnscaledTime"/> of the frame asked for in the last step.</summary>
    double frameAskedBy = double.PositiveInfinity;

    /// <summary>
    /// Asks for a frame within the given real seconds. Something that changes by itself now and then,
    /// not by a tween or a timed routine (an ornament's next move, a music stream's next refill), asks
    /// in each step, so a still window that sleeps wakes for it.
    /// </summary>
    public void AskFrameWithin(double realSeconds) => frameAskedBy = Math.Min(frameAskedBy, UnscaledTime + Math.Max(0, realSeconds));

    /// <summary>
    /// Real seconds from now until something scheduled is due: a routine waiting out seconds (none
    /// while time stands still; those due within a tenth of a second of the first count as one), or a
    /// frame asked for in the last step. Infinity when nothing is.
    /// </summary>
    public double SecondsToNextScheduled
    {
        get
        {
            var routine = TimeScale > 0 ? (Routines.NextTimedResume(RoutinesJoinedWithin) - Time) / TimeScale : double.PositiveInfinity;
            return Math.Max(0, Math.Min(routine, frameAskedBy - UnscaledTime));
        }
    }

    /// <summary>
    /// Moves the clocks on by real time the loop slept through with nothing moving. Routines waiting out
    /// seconds count it, while no tween or update sees it as one long frame (a tween started by the
    /// click that ended the sleep starts from its beginning).
    /// </summary>
    public void Skip(double realSeconds)
    {
        var s = Math.Max(0, realSeconds);
        UnscaledTime += s;
        Time += s * TimeScale;
    }

    /// <summary>Set when the game asks to end the run (a level set it cannot play, say).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The process exit code the run asked for with <see cref="RequestQuit"/>.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Asks the loop to stop after this frame and the process to end with the given code.</summary>
    public void RequestQuit(int code)
    {
        QuitRequested = true;
        ExitCode = code;
    }

    /// <summary>Runs after everything else in a frame (the settings store flushes here).</summary>
    public event Action? EndOfFrame;
}
