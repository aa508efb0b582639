using System.Text.RegularExpressions;

namespace Varnholt.App;

/// <summary>
/// Looks for a display before the window library is asked for one: on Linux it crashes the process
/// instead of failing when there is none, and a player deserves a sentence rather than a core dump.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Why no window can open here, or null when a display seems to be there.</summary>
    public static string? Problem() => OperatingSystem.IsLinux()
        ? Problem(Environment.GetEnvironmentVariable, File.Exists)
        : null;

    public static string? Problem(Func<string, string?> environment, Func<string, bool> exists)
    {
        var x11 = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
            return "cannot open the game window: no display (DISPLAY and WAYLAND_DISPLAY are not set); run it in a desktop session or under Xvfb";
        // Only a local X display (":N") can be checked cheaply: by its socket.
        if (!string.IsNullOrEmpty(x11) && LocalDisplay().Match(x11) is { Success: true } m &&
            !exists($"/tmp/.X11-unix/X{m.Groups[1].Value}") && string.IsNullOrEmpty(wayland))
            return $"cannot open the game window: no X server is running on display {x11}";
        return null;
    }

    [GeneratedRegex(@"^(?:unix)?:(\d+)(?:\.\d+)?$")]
    private static partial Regex LocalDisplay();
}
