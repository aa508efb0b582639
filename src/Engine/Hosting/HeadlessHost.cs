using System.Globalization;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Hosting;

/// <summary>
/// The engine without a window: frames of a fixed length on a virtual clock, for tests and tools.
/// The wall clock moves with the frames, unscaled, so reward timers see time pass as a player would.
/// </summary>
public sealed class HeadlessHost
{
    public readonly GameHost Host;
    public readonly ManualClock Clock;
    public readonly List<string> LogLines = new();
    public double FrameTime = 1.0 / 60.0;
    /// <summary>The player's hands: what it scripts is played one step per frame from the next step on.</summary>
    public readonly ScriptedInput ScriptedInput = new();
    public readonly RecordingSoundManager Sounds = new();
    public readonly RecordingAnalytics Analytics = new();
    public readonly RecordingAdNetwork Ads = new();
    public readonly RecordingNotifications Notifications = new();
    public readonly RecordingDeviceServices Device = new("en", CultureInfo.GetCultureInfo("en-US"));

    /// <param name="dataFolder">Where the settings file lives; null keeps the settings in memory. A second
    /// host on the same folder is the game started again.</param>
    /// <param name="secureRandom">The deck shuffle's bytes; by default the system's, so each run deals afresh.
    /// A scripted source makes a whole game repeatable.</param>
    public HeadlessHost(int seed = 1, DateTime? start = null, int width = 1280, int height = 720, string? dataFolder = null,
        ISecureRandom? secureRandom = null)
    {
        Platform.Device = Device;
        Clock = new ManualClock(start ?? new DateTime(2026, 1, 5, 12, 0, 0));
        Host = new GameHost(new HostOptions
        {
            Random = new SeededRandom(seed),
            SecureRandom = secureRandom ?? new SystemSecureRandom(),
            Clock = Clock,
            LogSink = LogLines.Add,
            ScreenWidth = width,
            ScreenHeight = height,
            DataFolder = dataFolder,
        });
        Host.Input.Source = ScriptedInput;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            Host.Step(FrameTime);
        }
    }

    /// <summary>Steps until the condition holds; false if it did not within the given (virtual) seconds.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void RunFor(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>Presses at a window pixel on the next frame and releases there on the one after.</summary>
    public void Tap(Vector2 screenPixel)
    {
        ScriptedInput.Press(screenPixel);
        ScriptedInput.Release(screenPixel);
    }

    /// <summary>Taps where the object is seen: a UI object's rectangle centre, or a world object's collider centre (its position without one).</summary>
    public void Tap(GameObject go) => Tap(ScreenPointOf(go));

    public void PressKey(Key key) => ScriptedInput.Key(key);

    /// <summary>Types the characters in one frame.</summary>
    public void Type(string text) => ScriptedInput.Type(text);

    public void MovePointer(Vector2 screenPixel) => ScriptedInput.Move(screenPixel);

    public static Vector2 ScreenPointOf(GameObject go)
    {
        if (go.GetComponent<UiRect>() is { } rect)
        {
            var (min, max) = rect.LocalRect();
            if (UiRaycaster.LocalToScreen(go.Transform, (min + max) / 2f, out var screen)) return screen;
            throw new InvalidOperationException($"{go.Name} is not on a canvas");
        }
        var camera = Camera.Main ?? throw new InvalidOperationException($"no camera sees {go.Name}");
        var centre = go.GetComponent<BoxCollider2D>()?.WorldBox.Center;
        return camera.WorldToScreenPoint(centre is { } c ? new Vector3(c, 0) : go.Transform.Position);
    }
}
