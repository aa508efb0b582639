using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Raylib;
using Varnholt.Game.Profile;

namespace Varnholt.App;

/// <summary>
/// The window opens where the player left it: same size, same place, in full screen if it was. What is
/// kept is written once the window has stood still for a moment after a move, a resize or a switch of
/// full screen (a drag would otherwise write every frame), and at exit. A size or full screen asked for
/// on the command line wins, and a window is never put where no monitor shows it.
/// </summary>
public sealed class WindowMemory(SettingsFile store, Log log)
{
    /// <summary>How long the window must stand still before its new place is written.</summary>
    public const double SettleSeconds = 0.5;

    const int Missing = int.MinValue;

    WindowPlacement? pending;
    WindowPlacement? written;
    double changedAt;

    /// <summary>Puts an opened (and still hidden) window where it belongs, then shows it.</summary>
    public void Restore(DesktopWindow window, bool sizeGiven, bool fullscreenGiven)
    {
        var target = Decide(Read(), sizeGiven, fullscreenGiven, window.Placement.Area, window.Monitors(), window.CurrentMonitor,
            window.MinimumSize);
        window.Place(target.Area);
        if (target.Fullscreen) window.ToggleFullscreen();
        window.Show();
        var a = target.Area;
        log.Info($"window at {a.X},{a.Y}, {a.Width}x{a.Height}{(target.Fullscreen ? ", full screen" : "")}");
    }

    /// <summary>
    /// Where the window goes. The stored area (or the one it opened at, without one) keeps its size unless
    /// the command line gave one; it then moves onto the monitor it overlaps most (the one the window
    /// opened on when it overlaps none), shrunk to fit that monitor and no smaller than the smallest window.
    /// </summary>
    /// <param name="stored">What the last run left, or null.</param>
    /// <param name="opened">Where the window opened, at the size the command line (or the default) asked for.</param>
    public static WindowPlacement Decide(WindowPlacement? stored, bool sizeGiven, bool fullscreenGiven, ScreenArea opened,
        IReadOnlyList<ScreenArea> monitors, int currentMonitor, Size minimum)
    {
        var basis = stored?.Area ?? opened;
        var wanted = sizeGiven ? basis with { Width = opened.Width, Height = opened.Height } : basis;
        var fullscreen = fullscreenGiven || (!sizeGiven && stored?.Fullscreen == true);
        if (monitors.Count == 0) return new WindowPlacement(wanted, fullscreen);
        var monitor = monitorFor(wanted, monitors, currentMonitor);
        var w = Math.Clamp(wanted.Width, Math.Min(minimum.Width, monitor.Width), monitor.Width);
        var h = Math.Clamp(wanted.Height, Math.Min(minimum.Height, monitor.Height), monitor.Height);
        var x = Math.Clamp(wanted.X, monitor.X, monitor.X + monitor.Width - w);
        var y = Math.Clamp(wanted.Y, monitor.Y, monitor.Y + monitor.Height - h);
        return new WindowPlacement(new ScreenArea(x, y, w, h), fullscreen);
    }

    static ScreenArea monitorFor(ScreenArea wanted, IReadOnlyList<ScreenArea> monitors, int currentMonitor)
    {
        var best = currentMonitor >= 0 && currentMonitor < monitors.Count ? monitors[currentMonitor] : monitors[0];
        long most = 0;
        foreach (var m in monitors)
        {
            var shared = m.Overlap(wanted);
            if (shared <= most) continue;
            most = shared;
            best = m;
        }
        return best;
    }

    /// <summary>The state the last run left; null on a first run, or (logged) when what is stored is incomplete or broken.</summary>
    public WindowPlacement? Read()
    {
        int x = store.GetInt(StoreKeys.WindowX, Missing), y = store.GetInt(StoreKeys.WindowY, Missing);
        int w = store.GetInt(StoreKeys.WindowWidth, Missing), h = store.GetInt(StoreKeys.WindowHeight, Missing);
        var fullscreen = store.GetInt(StoreKeys.WindowFullscreen, Missing);
        if (x == Missing && y == Missing && w == Missing && h == Missing && fullscreen == Missing) return null;
        if (x == Missing || y == Missing || w <= 0 || h <= 0)
        {
            log.Warn($"the stored window state is incomplete or broken (x {shown(x)}, y {shown(y)}, size {shown(w)}x{shown(h)}); " +
                     "the window opens at its default place");
            return null;
        }
        return new WindowPlacement(new ScreenArea(x, y, w, h), fullscreen == 1);
    }

    static string shown(int value) => value == Missing ? "missing" : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The window moved, was resized or switched full screen at <paramref name="now"/> (seconds).</summary>
    public void Changed(WindowPlacement placement, double now)
    {
        pending = placement == written ? null : placement;
        changedAt = now;
    }

    /// <summary>Once a frame: writes a change the window has stood still after for <see cref="SettleSeconds"/>.</summary>
    public void Tick(double now)
    {
        if (pending is { } p && now - changedAt >= SettleSeconds) write(p);
    }

    /// <summary>At exit: the window's last state, whether it has settled or not.</summary>
    public void Save(WindowPlacement placement) => write(placement);

    void write(WindowPlacement p)
    {
        store.SetInt(StoreKeys.WindowX, p.Area.X);
        store.SetInt(StoreKeys.WindowY, p.Area.Y);
        store.SetInt(StoreKeys.WindowWidth, p.Area.Width);
        store.SetInt(StoreKeys.WindowHeight, p.Area.Height);
        store.SetInt(StoreKeys.WindowFullscreen, p.Fullscreen ? 1 : 0);
        written = p;
        pending = null;
    }
}
