/*
 * Checks how the window's place is chosen at start and how it is kept between runs. Decide is a
 * static function of the stored state, the command line and the monitors, so a table of cases
 * covers it without a window. The other tests go through the memory object and its settings store:
 * Save and Read for the round trip, Changed and Tick for the delayed write, with times passed in
 * by hand.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Raylib;
using Varnholt.Game.Profile;

namespace Varnholt.App.Tests;

/// <summary>
/// A 1920x1080 primary monitor with a 2560x1440 one to its right; the window opens centred on the
/// primary at the size the command line (or the default) asked for.
/// </summary>
public class WindowMemoryTests
{
    static readonly ScreenArea[] monitors = [new(0, 0, 1920, 1080), new(1920, 0, 2560, 1440)];
    /// <summary>
    /// Centred on the primary: (1920 - 1280) / 2 = 320 and (1080 - 720) / 2 = 180.
    /// </summary>
    static readonly ScreenArea opened = new(320, 180, 1280, 720);
    static readonly Size minimum = new(960, 540);

    /// <summary>
    /// Filled by the log that the store and the memory share, so a test sees the warnings of both.
    /// </summary>
    readonly List<string> logLines = new();
    readonly SettingsFile store;
    readonly WindowMemory memory;

    public WindowMemoryTests()
    {
        var log = new Log(logLines.Add);
        store = new SettingsFile(null, log);
        memory = new WindowMemory(store, log);
    }

    static WindowPlacement? stored(int x, int y, int w, int h, bool fullscreen = false) => new(new ScreenArea(x, y, w, h), fullscreen);

    /// <summary>
    /// Each case holds a reason, the stored state, whether a size and full screen were given, and
    /// the result. A stored x of 9000 touches no monitor, so the primary is used and x is held at
    /// 1920 - 1280 = 640 while y stays 200. A window from 1500 to 2780 has 420 pixels on the first
    /// monitor and 860 on the second, so it moves to x 1920. Near int.MaxValue, x plus width would
    /// overflow an int, yet the window must still land at 640, 360.
    /// </summary>
    public static TheoryData<string, WindowPlacement?, bool, bool, WindowPlacement> Cases => new()
    {
        { "first run: where it opened", null, false, false, new(opened, false) },
        { "as it was left", stored(100, 50, 1400, 800), false, false, new(new(100, 50, 1400, 800), false) },
        { "on the second monitor", stored(2500, 300, 1600, 900), false, false, new(new(2500, 300, 1600, 900), false) },
        { "full screen as it was left", stored(100, 50, 1400, 800, true), false, false, new(new(100, 50, 1400, 800), true) },
        { "off every monitor: onto the one it opened on", stored(9000, 200, 1280, 720), false, false, new(new(640, 200, 1280, 720), false) },
        { "above and left of the desktop", stored(-500, -300, 1280, 720), false, false, new(new(0, 0, 1280, 720), false) },
        { "mostly on the second monitor: wholly onto it", stored(1500, 100, 1280, 720), false, false, new(new(1920, 100, 1280, 720), false) },
        { "larger than its monitor: shrunk to it", stored(0, 0, 3000, 2000), false, false, new(new(0, 0, 1920, 1080), false) },
        { "smaller than the smallest window: grown", stored(10, 10, 100, 50), false, false, new(new(10, 10, 960, 540), false) },
        { "--window: its size at the stored place, windowed", stored(100, 50, 1400, 800, true), true, false, new(new(100, 50, 1280, 720), false) },
        { "--window moving it inside the monitor", stored(1000, 600, 1400, 800), true, false, new(new(640, 360, 1280, 720), false) },
        { "--fullscreen over a stored window", stored(100, 50, 1400, 800), false, true, new(new(100, 50, 1400, 800), true) },
        { "--window and --fullscreen on a first run", null, true, true, new(opened, true) },
        { "a position near the end of the int range", stored(int.MaxValue - 10, int.MaxValue - 10, 1280, 720), false, false, new(new(640, 360, 1280, 720), false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_where_it_was_left_on_a_monitor_unless_the_command_line_says_otherwise(
        string why, WindowPlacement? stored, bool sizeGiven, bool fullscreenGiven, WindowPlacement expected)
    {
        // The 0 is the index of the monitor the window opened on, the fallback when the stored
        // area touches none. Using True with a message puts the case's reason into the failure.
        Assert.True(expected == WindowMemory.Decide(stored, sizeGiven, fullscreenGiven, opened, monitors, 0, minimum), why);
    }

    [Fact]
    public void Without_monitor_information_the_wanted_area_is_kept()
    {
        // With an empty monitor list there is nothing to clamp against, so even 5000, 5000 stands.
        Assert.Equal(new WindowPlacement(new(5000, 5000, 1400, 800), false),
            WindowMemory.Decide(stored(5000, 5000, 1400, 800), false, false, opened, [], 0, minimum));
    }

    [Fact]
    public void What_is_saved_is_read_back_on_the_next_run()
    {
        // A negative x is a normal place on a monitor left of the primary and must not be taken
        // for a missing value.
        var left = new WindowPlacement(new(-1200, 40, 1100, 640), true);
        memory.Save(left);
        // A new memory over the same store proves that the values come from the settings and not
        // from a field of the first one.
        Assert.Equal(left, new WindowMemory(store, new Log(logLines.Add)).Read());
        Assert.Equal(new[] { -1200, 40, 1100, 640, 1 },
            new[] { StoreKeys.WindowX, StoreKeys.WindowY, StoreKeys.WindowWidth, StoreKeys.WindowHeight, StoreKeys.WindowFullscreen }
                .Select(k => store.GetInt(k, -1)));
    }

    /// <summary>
    /// Null means the key is never set. The rows cover one missing value, several missing values, a
    /// zero width and a negative height; each must make Read return null with one warning.
    /// </summary>
    [Theory]
    [InlineData(null, 20, 1280, 720)]
    [InlineData(null, null, null, 720)]
    [InlineData(10, 20, 0, 720)]
    [InlineData(10, 20, 1280, -720)]
    public void A_broken_stored_state_is_logged_and_the_window_opens_at_its_default_place(int? x, int? y, int? width, int? height)
    {
        foreach (var (key, value) in new[] { (StoreKeys.WindowX, x), (StoreKeys.WindowY, y), (StoreKeys.WindowWidth, width), (StoreKeys.WindowHeight, height) })
            if (value is { } v) store.SetInt(key, v);
        Assert.Null(memory.Read());
        Assert.Single(logLines, l => l.StartsWith("warning: the stored window state is incomplete or broken"));
    }

    [Fact]
    public void A_first_run_reads_nothing_and_logs_nothing()
    {
        // No keys at all is the normal first start, unlike some keys missing, so it gives null
        // without a warning.
        Assert.Null(memory.Read());
        Assert.Empty(logLines);
    }

    [Fact]
    public void A_change_is_written_once_the_window_has_stood_still_and_not_during_a_drag()
    {
        // Ten changes 0.05 s apart imitate a drag; the last comes at 0.45 s with x = 190.
        for (var i = 0; i < 10; i++)
        {
            memory.Changed(new WindowPlacement(new(100 + i * 10, 100, 1280, 720), false), i * 0.05);
            memory.Tick(i * 0.05);
        }
        // The -1 is the default passed in, so it shows that nothing has been written yet.
        Assert.Equal(-1, store.GetInt(StoreKeys.WindowX, -1));
        // Only 0.45 s after the last change, still too early.
        memory.Tick(0.9);
        Assert.Equal(-1, store.GetInt(StoreKeys.WindowX, -1));
        // Now 0.51 s have passed, so the last place is written, not one from the middle of the
        // drag.
        memory.Tick(0.96);
        Assert.Equal(190, store.GetInt(StoreKeys.WindowX, -1));
    }
}
