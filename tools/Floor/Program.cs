/*
 * Opens a raylib window and either sleeps between events or animates quads while measuring CPU
 * time and frame times. Main reads the options and picks the loop by the quad count. In the moving
 * loop each frame steps the positions, draws to the window or to a kept texture, and presents by a
 * normal swap, a whole copy or a copy of the changed box. The figures are printed once, after the
 * loop ends. Box coordinates run from the top left, while OpenGL counts rows from the bottom, so y
 * is flipped wherever a box is handed over.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Varnholt.Engine.Raylib.Platform;
using static Raylib_cs.Raylib;

namespace Varnholt.Floor;

/// <summary>
/// The least a window of this library costs on this machine, for the game's figures to be read against:
/// the same window flags and size as the game's, one frame of text and then asleep until an event
/// comes (the default), or N quads moving at 60 fps (or uncapped) for a number of seconds, drawn
/// straight to the window or, with --copy, into a kept frame copied to the window whole as the game did
/// before, or with --partial only the box they moved in, redrawn, copied and shown without a swap.
///
///     Floor [--window WxH]                                            one frame of text, then wait for events
///     Floor --quads N --seconds S [--uncapped] [--copy | --partial]   moving quads; prints CPU (or frame times)
/// </summary>
static partial class Program
{
    /// <summary>
    /// Start-up work is left out of the figures: the loop runs this much longer than asked, 4 s for
    /// the default 3, and measuring starts after it.
    /// </summary>
    const double SettleSeconds = 1;
    const int QuadSize = 96;
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;
    static readonly Color clear = new(20, 90, 50, 255);

    static int Main(string[] args)
    {
        // Zero quads stands for the waiting mode.
        var (width, height, quads, seconds, uncapped, copy, partial) = (1280, 720, 0, 3.0, false, false, false);
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard itself steps on to the value. An option without its value, or a size
                // that does not split into two at the x, falls through to the usage text and exit
                // code 2.
                case "--window" when i + 1 < args.Length && args[++i].Split('x') is [var w, var h]:
                    (width, height) = (int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture));
                    break;
                case "--quads" when i + 1 < args.Length: quads = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--seconds" when i + 1 < args.Length: seconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--uncapped": uncapped = true; break;
                case "--copy": copy = true; break;
                // A partial present copies out of the kept frame, so it switches that on too.
                case "--partial": (copy, partial) = (true, true); break;
                default:
                    Console.Error.WriteLine("usage: Floor [--window WxH] [--quads N --seconds S [--uncapped] [--copy | --partial]]");
                    return 2;
            }
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!uncapped) flags |= ConfigFlags.VSyncHint;
        // raylib reads these flags while creating the window, so they must be set before
        // InitWindow.
        SetConfigFlags(flags);
        InitWindow(width, height, "Floor");
        if (!IsWindowReady()) return 1;
        if (quads == 0) waitForEvents();
        else moveQuads(quads, seconds, uncapped, copy, partial);
        CloseWindow();
        return 0;
    }

    static void waitForEvents()
    {
        // From here EndDrawing blocks in its event polling until something happens, so the loop
        // turns once per wake-up instead of once per refresh.
        EnableEventWaiting();
        while (!WindowShouldClose())
        {
            BeginDrawing();
            ClearBackground(clear);
            DrawText("Floor: one frame of text, then asleep until an event", 40, 40, 32, Color.RayWhite);
            EndDrawing();
        }
    }

    static void moveQuads(int count, double seconds, bool uncapped, bool copy, bool partial)
    {
        SetTargetFPS(uncapped ? 0 : 60);
        // The fixed seed gives the same start positions, speeds and colours in each run with the
        // same render size, so runs can be compared.
        var random = new Random(1);
        var at = new Vector2[count];
        var speed = new Vector2[count];
        var colour = new Color[count];
        for (var i = 0; i < count; i++)
        {
            // Keeps the whole quad inside at the start; the render size must be at least QuadSize
            // both ways, since Next refuses a negative bound.
            at[i] = new Vector2(random.Next(GetRenderWidth() - QuadSize), random.Next(GetRenderHeight() - QuadSize));
            speed[i] = new Vector2(random.Next(-240, 240), random.Next(-240, 240));
            colour[i] = new Color(random.Next(256), random.Next(256), random.Next(256), 200);
        }
        var kept = copy ? LoadRenderTexture(GetRenderWidth(), GetRenderHeight()) : default;
        // The positions last shown. The changed box needs them as well as the new ones, or a quad
        // would leave its old image behind.
        var before = (Vector2[])at.Clone();
        var sub = partial ? SubBufferCopy.ForCurrentWindow() : null;
        if (partial) Console.Error.WriteLine(sub == null ? "floor: no sub-buffer copy here" : "floor: sub-buffer copy");
        var times = new List<double>(100_000);
        var process = Process.GetCurrentProcess();
        var clock = Stopwatch.StartNew();
        var (cpuStart, wallStart, last) = (TimeSpan.Zero, 0.0, 0.0);
        var measuring = false;
        while (!WindowShouldClose() && clock.Elapsed.TotalSeconds < SettleSeconds + seconds)
        {
            var now = clock.Elapsed.TotalSeconds;
            if (!measuring && now >= SettleSeconds)
            {
                // Process figures are cached until Refresh. The frame that takes this baseline
                // adds no frame time itself; the next one is the first to count.
                process.Refresh();
                (cpuStart, wallStart, measuring) = (process.TotalProcessorTime, now, true);
            }
            else if (measuring) times.Add((now - last) * 1000);
            var dt = (float)(now - last);
            last = now;
            step(at, speed, dt);
            BeginDrawing();
            if (copy) BeginTextureMode(kept);
            var (bx0, by0, bx1, by1) = bounds(at, before);
            // The partial present redraws only the box the quads moved in (after a first whole frame).
            if (partial && measuring)
            {
                Rlgl.EnableScissorTest();
                // Scissor takes the bottom edge, so in a window 720 high a box ending at y 300
                // starts at 420.
                Rlgl.Scissor(bx0, GetRenderHeight() - by1, bx1 - bx0, by1 - by0);
            }
            ClearBackground(clear);
            for (var i = 0; i < count; i++) DrawRectangle((int)at[i].X, (int)at[i].Y, QuadSize, QuadSize, colour[i]);
            if (partial && sub != null)
            {
                // Rectangles are only queued until the batch is drawn, so it must be flushed while
                // the scissor and the render texture still apply.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableScissorTest();
                EndTextureMode();
                // Until measuring starts the whole frame is shown, which fills the window before
                // later frames touch only their box.
                var (x0, y0, x1, y1) = measuring ? (bx0, by0, bx1, by1) : (0, 0, GetRenderWidth(), GetRenderHeight());
                copyToWindow(kept, x0, y0, x1, y1);
                Rlgl.DrawRenderBatchActive();
                sub.Show(x0, GetRenderHeight() - y1, x1 - x0, y1 - y0);
                // This path skips EndDrawing, which would swap, poll events and hold the frame
                // rate, so polling and waiting are done by hand. A frame that took 4 ms sleeps for
                // about 12.7 ms.
                PollInputEvents();
                var wait = now + 1.0 / 60 - clock.Elapsed.TotalSeconds;
                if (!uncapped && wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
                Array.Copy(at, before, at.Length);
                continue;
            }
            if (copy)
            {
                EndTextureMode();
                copyToWindow(kept, 0, 0, kept.Texture.Width, kept.Texture.Height);
            }
            EndDrawing();
        }
        process.Refresh();
        var wall = clock.Elapsed.TotalSeconds - wallStart;
        // Processor time of all threads over wall time: 0.3 s in 3 s is 10 %, and several busy
        // threads can pass 100 %.
        var cpu = (process.TotalProcessorTime - cpuStart).TotalSeconds / wall * 100;
        var how = partial ? "copied in part" : copy ? "copied whole" : "drawn straight";
        if (uncapped)
        {
            // percentile reads by position and needs ascending order.
            times.Sort();
            print($"floor quads {count}, {how}: {times.Count / wall:0.0} fps uncapped, frame time median {percentile(times, 0.5):0.00} ms, p99 {percentile(times, 0.99):0.00} ms");
        }
        print($"floor quads {count}, {how}: CPU at {(uncapped ? "uncapped" : "60 fps")} {cpu:0.0} % of one core");
        if (copy) UnloadRenderTexture(kept);
    }

    static void step(Vector2[] at, Vector2[] speed, float dt)
    {
        // Read in each step, so the quads keep to a window that is resized while running.
        var (w, h) = (GetRenderWidth() - QuadSize, GetRenderHeight() - QuadSize);
        for (var i = 0; i < at.Length; i++)
        {
            at[i] += speed[i] * dt;
            if (at[i].X < 0 || at[i].X > w) speed[i].X = -speed[i].X;
            if (at[i].Y < 0 || at[i].Y > h) speed[i].Y = -speed[i].Y;
            // Puts a quad that overshot back on the edge. Left outside, it could turn round again
            // in the next step and stick there.
            at[i] = Vector2.Clamp(at[i], Vector2.Zero, new Vector2(w, h));
        }
    }

    /// <summary>The game's way of showing its kept frame: a framebuffer copy of the whole target.</summary>
    static void copyToWindow(RenderTexture2D kept, int x0, int y0, int x1, int y1)
    {
        var h = kept.Texture.Height;
        // Draws what is still queued before the framebuffer bindings change under it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, kept.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        // Source and target are the same rectangle, so nothing is scaled. With a height of 720,
        // rows 100 to 200 from the top become 520 to 620.
        BlitFramebuffer(x0, h - y1, x1, h - y0, x0, h - y1, x1, h - y0, (int)ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1,
        int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    /// <summary>
    /// Gives the box around all quads at both their old and new places, as left, top, right and
    /// bottom. The margin covers the rounding to whole pixels: edges at 10.7 and 106.7 become 9 and
    /// 108.
    /// </summary>
    static (int, int, int, int) bounds(Vector2[] now, Vector2[] before)
    {
        var (x0, y0, x1, y1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in now.Concat(before))
            (x0, y0, x1, y1) = (Math.Min(x0, p.X), Math.Min(y0, p.Y), Math.Max(x1, p.X + QuadSize), Math.Max(y1, p.Y + QuadSize));
        // Outside the window the sub-buffer copy is refused with an X error.
        return (Math.Max(0, (int)x0 - 1), Math.Max(0, (int)y0 - 1),
            Math.Min(GetRenderWidth(), (int)x1 + 2), Math.Min(GetRenderHeight(), (int)y1 + 2));
    }

    /// <summary>
    /// Takes the sample at that share of the list: with 200 samples, 0.5 reads index 100. The cap
    /// keeps a share of 1 on the last sample, and an empty list gives 0.
    /// </summary>
    static double percentile(List<double> sorted, double p) =>
        sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];

    /// <summary>
    /// Taking a FormattableString delays the formatting, so numbers get a decimal point whatever
    /// the machine's culture.
    /// </summary>
    static void print(FormattableString line) => Console.Out.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
