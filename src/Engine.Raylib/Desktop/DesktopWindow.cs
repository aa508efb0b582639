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
/// not drawn again, and once still (<see cref="IdlePacer"/>) the loop sleeps until input arrives or the
/// game's next scheduled change (a timed routine, a frame asked for), which leaves the CPU idle. The window
/// follows the monitor's content scale: the game sees the framebuffer's pixels, the pointer included.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    /// <summary>Where the wake-up pipe is missing, an idle loop polls at this pace instead.</summary>
    static readonly TimeSpan idlePollInterval = TimeSpan.FromMilliseconds(30);

    readonly DesktopOptions options;
    readonly GameHost host;
    readonly Fonts fonts;
    readonly FrameBuilder builder;
    readonly IdleWaker? waker;
    readonly Action render;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly FrameCanvas canvas = new();
    readonly IdlePacer pacer = new();
    DrawList building = new();
    DrawList shown = new();
    double lastStep;
    double frameStart;
    bool presented;
    /// <summary>The last frame's buffer swap waited for the frame's turn and polled events (a frame shown in part did neither).</summary>
    bool paced;
    bool forceDraw = true;
    bool focused;
    bool disposed;
    bool audioTried;
    WindowMetrics metrics;
    ScreenArea windowedArea;
    WindowPlacement reported;

    public FrameStats Stats { get; } = new();
    /// <summary>Whether the sound output opened; it is opened once the first picture is up, so false until then.</summary>
    public bool AudioAvailable { get; private set; }
    public bool IsFullscreen { get; private set; }

    /// <summary>Whether a still window sleeps until input or its wake-up tick (where false, it polls for input instead).</summary>
    public bool SleepsOnEvents => waker != null;

    /// <summary>
    /// Whether a still window may sleep now. A script that plays the game through the host (the bench)
    /// turns it off while it waits for the game: its presses are no window events and would not wake it.
    /// </summary>
    public bool MaySleep { get; set; } = true;

    /// <summary>The window's area as a window (in full screen, the one it goes back to) and whether it fills the screen.</summary>
    public WindowPlacement Placement => new(windowedArea, IsFullscreen);

    /// <summary>The window was moved, resized, or went into or out of full screen; told once per frame that changed it.</summary>
    public event Action<WindowPlacement>? PlacementChanged;

    /// <summary>Every key press the game knows, as it arrives (F11 has already toggled fullscreen).</summary>
    public event Action<Key>? KeyPressed;

    /// <exception cref="DisplayUnavailableException">There is no display to open a window on.</exception>
    public DesktopWindow(DesktopOptions options, GameHost host)
    {
        this.options = options;
        this.host = host;
        if (DisplayProbe.WhyNoDisplay() is { } reason) throw new DisplayUnavailableException("cannot open the game window: " + reason);
        NativeHeap.KeepLargeBlocksReturnable();
        SoftwareRenderer.LimitThreads();
        SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: it makes every frame expensive on software renderers.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!options.Uncapped) flags |= ConfigFlags.VSyncHint;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        SetConfigFlags(flags);
        // The window library makes its wake-up pipe when it starts, so the pipes are listed before that.
        var descriptors = EmptyEventPipe.Snapshot();
        if (WindowLibraryStart.WhyNotStarted(host.Log) is { } refused) throw new DisplayUnavailableException("cannot open the game window: " + refused);
        // On X11 the window library names the window's class after the title it is created with, and the
        // library gives no other way to set it: create it under the class name, then give it its title.
        InitWindow(Math.Max(DesktopOptions.MinWidth, options.Width), Math.Max(DesktopOptions.MinHeight, options.Height), options.WindowClass);
        if (!IsWindowReady()) throw new DisplayUnavailableException("cannot open the game window: the display refused an OpenGL 3.3 window");
        SetWindowTitle(options.Title);
        try
        {
            waker = IdleWaker.Create(descriptors);
            if (waker == null) host.Log.Info("no event wake-up on this platform: an idle window polls for input instead");
            metrics = measure();
            SetWindowMinSize(MinimumSize.Width, MinimumSize.Height);
            SetExitKey(KeyboardKey.Null);
            SetTargetFPS(options.Uncapped ? 0 : Math.Max(1, options.TargetFps));
            // From here on only errors: the font rasteriser warns about every tall accented capital.
            SetTraceLogLevel(TraceLogLevel.Error);
            fonts = Fonts.Load(host.Log);
            if (waker != null) fonts.AtlasReady = waker.Wake;
            builder = new FrameBuilder(fonts);
            BuiltinArt.RegisterMissing();
            ArtLibrary.Attach(fonts, host.Log, metrics.Framebuffer.Height);
            var buttons = new ButtonQueue();
            host.Input.Source = new RaylibInput(onKey, ButtonHook.Install(buttons, host.Log) ? buttons : null);
            render = Render;
            host.Render = render;
            host.SetScreenSize(metrics.Framebuffer.Width, metrics.Framebuffer.Height);
            windowedArea = currentArea();
            if (options.Fullscreen) ToggleFullscreen();
            reported = Placement;
        }
        catch
        {
            // Whatever opened before the failure goes with the window.
            ArtLibrary.Detach();
            waker?.Dispose();
            fonts?.Dispose();
            AudioDevice.Close(AudioAvailable);
            CloseWindow();
            throw;
        }
        lastStep = clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Starts, on worker threads, what opening a window needs that can begin before it opens (finding,
    /// reading and first rasterising the system fonts; finding the window library's functions),
    /// so the first window opens sooner.
    /// </summary>
    public static void PrepareAhead()
    {
        Fonts.PrepareAhead();
        WindowLibrary.PrepareAhead();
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
        var slept = !paced && waitAndPoll();
        presented = false;
        paced = false;
        if (WindowShouldClose()) return false;
        var now = clock.Elapsed.TotalSeconds;
        frameStart = now;
        var dt = now - lastStep;
        lastStep = now;
        if (slept && dt > frameSeconds)
        {
            // The sleep is time passed, not one long frame: what the waking input starts, starts from its beginning.
            host.Skip(dt - frameSeconds);
            dt = frameSeconds;
        }
        trackWindow();
        if (!audioTried && Stats.FramesDrawn > 0) openAudio();
        host.Step(dt);
        if (!presented) Stats.LastFrameMs = milliseconds(frameStart);
        return !WindowShouldClose();
    }

    /// <summary>
    /// Looking for a sound device takes the sound servers' libraries and a round trip to each, and
    /// nothing is heard before the first picture anyway, so it waits for the frame after that picture.
    /// </summary>
    void openAudio()
    {
        audioTried = true;
        AudioAvailable = AudioDevice.Open(host.Log);
        SetTraceLogLevel(TraceLogLevel.Error);
    }

    public void ToggleFullscreen()
    {
        // Borderless windowed behaves under X11 window managers (and Xvfb); a video mode switch does not always.
        ToggleBorderlessWindowed();
        IsFullscreen = !IsFullscreen;
        // The library's own way back measures the window in logical units, which shrinks it on a scaled screen.
        if (!IsFullscreen) move(windowedArea);
        forceDraw = true;
    }

    /// <summary>Moves and sizes the window (in full screen: the area it goes back to).</summary>
    public void Place(ScreenArea area)
    {
        windowedArea = area;
        if (!IsFullscreen) move(area);
    }

    /// <summary>
    /// Gives the window its icon: one picture per size, each painted at its design size in pixels (kept
    /// between runs like the other pictures, so only a new build paints them).
    /// </summary>
    public void SetIcon(IReadOnlyList<ArtRecipe> sizes) => WindowIcon.Set(sizes, host.Log);

    /// <summary>Shows a window opened hidden, once it has been put where it belongs.</summary>
    public void Show() => ClearWindowState(ConfigFlags.HiddenWindow);

    /// <summary>Brings the window back from the task bar and asks the desktop to put it in front (a window manager may refuse).</summary>
    public void BringForward()
    {
        if (IsWindowMinimized()) RestoreWindow();
        SetWindowFocused();
    }

    /// <summary>Every monitor's area, in the order the system lists them.</summary>
    public IReadOnlyList<ScreenArea> Monitors()
    {
        var count = GetMonitorCount();
        var all = new ScreenArea[count];
        for (var i = 0; i < count; i++)
        {
            var at = GetMonitorPosition(i);
            all[i] = new ScreenArea((int)at.X, (int)at.Y, GetMonitorWidth(i), GetMonitorHeight(i));
        }
        return all;
    }

    /// <summary>The index in <see cref="Monitors"/> of the monitor the window is on.</summary>
    public int CurrentMonitor => GetCurrentMonitor();

    /// <summary>The smallest window, in the units of <see cref="ScreenArea"/> on this screen.</summary>
    public Size MinimumSize => metrics.ToWindowUnits(new Size(DesktopOptions.MinWidth, DesktopOptions.MinHeight));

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

    /// <summary>
    /// Pixels of the frame the window keeps (drawn change by change) that differ from the same frame
    /// drawn afresh: 0 when drawing only what changed is exact, and 0 where the window draws whole frames.
    /// </summary>
    public long PixelsOffFullRedraw()
    {
        if (canvas.Capture() is not { } kept) return 0;
        var fresh = FrameCapture.Capture(shown);
        try
        {
            return FrameCapture.CountDifferent(kept, fresh);
        }
        finally
        {
            UnloadImage(kept);
            UnloadImage(fresh);
        }
    }

    void Render()
    {
        if (host.Scenes.ActiveScene.Length == 0)
        {
            // No scene is made before the end of the first frame: showing that frame would show black,
            // and waiting out its turn would hold back the first scene's picture. The next frame draws at once.
            paced = true;
            return;
        }
        var now = clock.Elapsed.TotalSeconds;
        fonts.Pump(now);
        // The first picture shows only what is ready: painting a picture for it would hold it back.
        ArtLibrary.BeginFrame(now, paint: Stats.FramesDrawn > 0);
        builder.Build(host, building, now);
        Stats.LastQuadCount = building.Count;
        // A picture sampled anew changes what the same quads draw.
        var changed = forceDraw || options.Uncapped || TextureChanges.Since.Count > 0 || !building.SameAs(shown);
        if (changed && !IsWindowMinimized()) present();
        else
        {
            Stats.FramesSkipped++;
            Stats.LastFrameDrawn = false;
        }
        pacer.Observe(changed, busy: host.Input.Frame.Any || host.Tweens.RunningCount > 0);
    }

    void present()
    {
        BeginDrawing();
        var shownInPart = false;
        // The first picture goes straight to the window: the kept frame's copy to the window costs the
        // software renderer code of its own to compile, which would hold that picture back. The kept
        // frame is drawn whole by the next frame that changes.
        var kept = metrics.Render == metrics.Framebuffer && Stats.FramesDrawn > 0;
        if (kept) shownInPart = canvas.Present(building, shown, forceDraw, fonts.Version);
        else if (metrics.Render == metrics.Framebuffer) QuadRenderer.DrawFrame(building);
        else
        {
            // The library scales drawing from its logical units up to pixels; the frame is in framebuffer pixels already.
            Rlgl.LoadIdentity();
            Rlgl.Scalef(metrics.Render.Width / (float)Math.Max(1, metrics.Framebuffer.Width),
                metrics.Render.Height / (float)Math.Max(1, metrics.Framebuffer.Height), 1);
            QuadRenderer.DrawFrame(building);
        }
        if (!options.Uncapped) Stats.LastFrameMs = milliseconds(frameStart);
        // A frame shown in part is on screen already; the next frame waits for its turn itself.
        if (!shownInPart) EndDrawing();
        paced = !shownInPart;
        if (options.Uncapped) Stats.LastFrameMs = milliseconds(frameStart);
        (building, shown) = (shown, building);
        TextureChanges.Shown();
        presented = true;
        forceDraw = false;
        Stats.FramesDrawn++;
        Stats.LastFrameDrawn = true;
        Stats.FontAtlases = fonts.AtlasCount;
        Stats.Pictures = ArtLibrary.MadeCount;
        Stats.RedrawnShare += kept ? canvas.LastRedrawn : 1;
    }

    /// <summary>
    /// A frame that was not drawn did not poll events or wait for its turn (drawing does both), so do it
    /// here. A still window sleeps instead until input or the game's next scheduled change.
    /// </summary>
    /// <returns>Whether the loop slept.</returns>
    bool waitAndPoll()
    {
        // The next scheduled change is only looked for once the window is still.
        var sleep = waker != null && MaySleep && pacer.Waiting ? pacer.SleepFor(host.SecondsToNextScheduled, frameSeconds) : TimeSpan.Zero;
        if (sleep > TimeSpan.Zero && waker != null)
        {
            Stats.IdleWaits++;
            waker.Arm(sleep);
            EnableEventWaiting();
            PollInputEvents();
            DisableEventWaiting();
            waker.Disarm();
            return true;
        }
        var wait = pacer.Waiting && waker == null ? idlePollInterval.TotalSeconds
            : options.Uncapped ? 0
            : frameStart + frameSeconds - clock.Elapsed.TotalSeconds;
        if (wait > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(wait));
        PollInputEvents();
        return false;
    }

    void trackWindow()
    {
        metrics = measure();
        var pointer = metrics.PointerScale;
        SetMouseScale(pointer.X, pointer.Y);
        var (w, h) = metrics.Framebuffer;
        if (w != host.ScreenWidth || h != host.ScreenHeight || IsWindowResized())
        {
            host.SetScreenSize(w, h);
            ArtLibrary.SetWindowHeight(h);
            forceDraw = true;
        }
        trackPlacement();
        var nowFocused = IsWindowFocused();
        if (nowFocused == focused) return;
        // Without a compositor, a window that comes back to front may need its pixels again.
        focused = nowFocused;
        forceDraw = true;
    }

    void trackPlacement()
    {
        if (!IsFullscreen && !IsWindowMinimized()) windowedArea = currentArea();
        var now = Placement;
        if (now == reported) return;
        reported = now;
        // Uncovered pixels of a moved window are only filled again by a whole frame where frames are shown in part.
        forceDraw = true;
        PlacementChanged?.Invoke(now);
    }

    ScreenArea currentArea()
    {
        var at = GetWindowPosition();
        var size = metrics.WindowSize;
        return new ScreenArea((int)at.X, (int)at.Y, size.Width, size.Height);
    }

    static void move(ScreenArea area)
    {
        // Size first: a window manager may push a window that grows past the monitor's edge back inside.
        SetWindowSize(area.Width, area.Height);
        SetWindowPosition(area.X, area.Y);
    }

    static WindowMetrics measure() => new(new Size(GetScreenWidth(), GetScreenHeight()), new Size(GetRenderWidth(), GetRenderHeight()),
        GetWindowScaleDPI(), OperatingSystem.IsMacOS());

    void onKey(Key key)
    {
        if (key == Key.F11) ToggleFullscreen();
        KeyPressed?.Invoke(key);
    }

    double frameSeconds => 1.0 / Math.Max(1, options.TargetFps);

    double milliseconds(double since) => (clock.Elapsed.TotalSeconds - since) * 1000;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (host.Render == render) host.Render = null;
        host.Input.Source = null;
        waker?.Dispose();
        canvas.Dispose();
        builder.Dispose();
        ArtLibrary.Detach();
        fonts.Dispose();
        AudioDevice.Close(AudioAvailable);
        CloseWindow();
    }
}
