using System.Runtime.InteropServices;

namespace Varnholt.Engine.Raylib.Platform;

/// <summary>
/// Checks for a display before the window library is asked for one: the native library crashes the
/// process (instead of returning) when it cannot connect, so the failure must be caught first.
/// It connects the same way the window library does on Linux (X11); elsewhere there is nothing to probe.
/// </summary>
static partial class DisplayProbe
{
    const string X11 = "libX11.so.6";

    /// <summary>Null when a window can be tried, otherwise why it cannot.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set (run the game in a desktop session or under Xvfb)";
        try
        {
            var failed = Attempts.Until(() =>
            {
                var connection = XOpenDisplay(0);
                if (connection == 0) return "refused";
                XCloseDisplay(connection);
                return null;
            }, Attempts.Count, Attempts.Pause);
            return failed == null ? null : Refused(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"no X11 client library ({X11}) is installed, so no window can open";
        }
    }

    /// <summary>Why no window opens when the X display named <paramref name="display"/> refuses to connect.</summary>
    public static string Refused(string display) => $"cannot connect to the X display \"{display}\"";

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
