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
    const int ConnectAttempts = 3;
    static readonly TimeSpan retryPause = TimeSpan.FromMilliseconds(100);

    /// <summary>Null when a window can be tried, otherwise why it cannot.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set (run the game in a desktop session or under Xvfb)";
        try
        {
            // A busy server now and then refuses one connection (about 1 in 200 here, under load), so a
            // refusal is tried again before the game gives up.
            for (var attempt = 1; attempt <= ConnectAttempts; attempt++)
            {
                var connection = XOpenDisplay(0);
                if (connection != 0)
                {
                    XCloseDisplay(connection);
                    return null;
                }
                if (attempt < ConnectAttempts) Thread.Sleep(retryPause);
            }
            return $"cannot connect to the X display \"{display}\"";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"no X11 client library ({X11}) is installed, so no window can open";
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
