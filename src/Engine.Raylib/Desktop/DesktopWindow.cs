using System.Diagnostics;
using Raylib_cs;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Raylib.Audio;
using Varnholt.Engine.Raylib.Drawing;
using Varnholt.Engine.Raylib.Input;
using Varnholt.Engine.Raylib.Platform;
using Varnholt.Engine.Raylib.Text;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib;

/// <summary>
/// The game's desktop window: opens it with fonts, pictures and sound, feeds mouse and keyboard to
/// the host, steps it with real time and draws its scene. A frame identical to the one on screen is
/// not drawn again, and after half a second of stillness the loop sleeps until input arrives or its
/// wake-up tick (about ten a second, so clocks keep running), which leaves the CPU idle.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    const int IdleStepsBeforeWaiting = 30;
    static readonly TimeSpan IdleWakeInterval = TimeSpan.FromMilliseconds(90);
    /// <summary>Where the wake-up pipe is missing, an idle loop polls at this pace instead.</summary>
    static readonly TimeSpan IdlePollInterval = TimeSpan.FromMilliseconds(30);

    readonly DesktopOptions options;
    readonly GameHost host;
    readonly Fonts fonts;
    readonly FrameBuilder builder;
    readonly IdleWaker? waker;
    readonly Action render;
    readonly Stopwatch clock = Stopwatch.StartNew();
    DrawList building = new();
    DrawList shown = new();
    double lastStep;
    double frameStart;
    bool presented;
    bool forceDraw = true;
    bool focused;
    bool disposed;
    int idleSteps;

    public FrameStats stats { get; } = new();
    public bool audioAvailable { get; }
    public bool isFullscreen { get; private set; }

    /// <summary>Every key press the game knows, as it arrives (F11 has already toggled fullscreen).</summary>
    public event Action<Key>? keyPressed;

    /// <exception cref="DisplayUnavailableException">There is no display to open a window on.</exception>
    public DesktopWindow(DesktopOptions options, GameHost host)
    {
        this.options = options;
        this.host = host;
        if (DisplayProbe.WhyNoDisplay() is { } reason) throw new DisplayUnavailableException("cannot open the game window: " + reason);
        SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: it makes every frame expensive on software renderers; pictures are mipmapped instead.
        SetConfigFlags(options.uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var descriptors = EmptyEventPipe.Snapshot();
        InitWindow(Math.Max(DesktopOptions.MinWidth, options.width), Math.Max(DesktopOptions.MinHeight, options.height), options.title);
        if (!IsWindowReady()) throw new DisplayUnavailableException("cannot open the game window: the display refused an OpenGL 3.3 window");
        try
        {
            waker = IdleWaker.Create(descriptors, IdleWakeInterval);
            if (waker == null) host.log.Info("no event wake-up on this platform: an idle window polls for input instead");
            SetWindowMinSize(DesktopOptions.MinWidth, DesktopOptions.MinHeight);
            SetExitKey(KeyboardKey.Null);
            SetTargetFPS(options.uncapped ? 0 : Math.Max(1, options.targetFps));
            audioAvailable = AudioDevice.Open(host.log);
            // From here on only errors: the font rasteriser warns about every tall accented capital.
            SetTraceLogLevel(TraceLogLevel.Error);
            fonts = Fonts.Load(host.log);
            if (waker != null) fonts.atlasReady = waker.Wake;
            builder = new FrameBuilder(fonts);
            BuiltinArt.RegisterMissing();
            ArtLibrary.Attach(fonts, host.log, GetScreenHeight());
            host.input.source = new RaylibInput(OnKey);
            render = Render;
            host.render = render;
            host.SetScreenSize(GetScreenWidth(), GetScreenHeight());
            if (options.fullscreen) ToggleFullscreen();
        }
        catch
        {
            // Whatever opened before the failure goes with the window.
            ArtLibrary.Detach();
            waker?.Dispose();
            fonts?.Dispose();
            AudioDevice.Close(audioAvailable);
            CloseWindow();
            throw;
        }
        lastStep = clock.Elapsed.TotalSeconds;
    }

    /// <summary>Runs until the window is closed or <paramref name="keepRunning"/> says stop.</summary>
    public void Run(Func<bool> keepRunning)
    {
        while (keepRunning() && RunFrame())
        {
        }
    }

    /// <summary>One iteration: wait for the frame's turn, sample input, step the host, draw if anything changed.</summary>
    /// <returns>False once the window wants to close.</returns>
    public bool RunFrame()
    {
        if (disposed) return false;
        if (!presented) WaitAndPoll();
        presented = false;
        if (WindowShouldClose()) return false;
        var now = clock.Elapsed.TotalSeconds;
        frameStart = now;
        var dt = now - lastStep;
        lastStep = now;
        TrackWindow();
        host.Step(dt);
        if (!presented) stats.lastFrameMs = Milliseconds(frameStart);
        return !WindowShouldClose();
    }

    public void ToggleFullscreen()
    {
        // Borderless windowed behaves under X11 window managers (and Xvfb); a video mode switch does not always.
        ToggleBorderlessWindowed();
        isFullscreen = !isFullscreen;
        forceDraw = true;
    }

    /// <summary>Writes the last drawn frame as a PNG.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public void SaveScreenshot(string path)
    {
        var image = FrameCapture.Capture(shown);
        try
        {
            if (!ExportImage(image, path)) throw new IOException($"could not write the screenshot {path}");
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>True if every pixel of the last drawn frame is (nearly) black, or nothing was drawn yet.</summary>
    public bool LastFrameIsBlack()
    {
        var image = FrameCapture.Capture(shown);
        try
        {
            return FrameCapture.IsBlack(image);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    void Render()
    {
        var now = clock.Elapsed.TotalSeconds;
        fonts.Pump(now);
        ArtLibrary.BeginFrame(now);
        builder.Build(host, building, now);
        stats.lastQuadCount = building.count;
        var changed = forceDraw || options.uncapped || !building.SameAs(shown);
        if (changed && !IsWindowMinimized()) Present();
        else
        {
            stats.framesSkipped++;
            stats.lastFrameDrawn = false;
        }
        var busy = changed || host.input.frame.any || host.tweens.runningCount > 0;
        idleSteps = busy ? 0 : idleSteps + 1;
    }

    void Present()
    {
        BeginDrawing();
        QuadRenderer.DrawFrame(building);
        if (!options.uncapped) stats.lastFrameMs = Milliseconds(frameStart);
        EndDrawing();
        if (options.uncapped) stats.lastFrameMs = Milliseconds(frameStart);
        (building, shown) = (shown, building);
        presented = true;
        forceDraw = false;
        stats.framesDrawn++;
        stats.lastFrameDrawn = true;
        stats.fontAtlases = fonts.atlasCount;
        stats.pictures = ArtLibrary.madeCount;
    }

    /// <summary>A frame that was not drawn did not poll events or wait for its turn (drawing does both), so do it here.</summary>
    void WaitAndPoll()
    {
        if (idleSteps >= IdleStepsBeforeWaiting && waker != null)
        {
            stats.idleWaits++;
            waker.Arm();
            EnableEventWaiting();
            PollInputEvents();
            DisableEventWaiting();
            waker.Disarm();
            return;
        }
        var wait = idleSteps >= IdleStepsBeforeWaiting
            ? IdlePollInterval.TotalSeconds
            : frameStart + 1.0 / Math.Max(1, options.targetFps) - clock.Elapsed.TotalSeconds;
        if (wait > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(wait));
        PollInputEvents();
    }

    void TrackWindow()
    {
        int w = GetScreenWidth(), h = GetScreenHeight();
        if (w != host.screenWidth || h != host.screenHeight || IsWindowResized())
        {
            host.SetScreenSize(w, h);
            ArtLibrary.SetWindowHeight(h);
            forceDraw = true;
        }
        var nowFocused = IsWindowFocused();
        if (nowFocused == focused) return;
        // Without a compositor, a window that comes back to front may need its pixels again.
        focused = nowFocused;
        forceDraw = true;
    }

    void OnKey(Key key)
    {
        if (key == Key.F11) ToggleFullscreen();
        keyPressed?.Invoke(key);
    }

    double Milliseconds(double since) => (clock.Elapsed.TotalSeconds - since) * 1000;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (host.render == render) host.render = null;
        host.input.source = null;
        waker?.Dispose();
        ArtLibrary.Detach();
        fonts.Dispose();
        AudioDevice.Close(audioAvailable);
        CloseWindow();
    }
}
