using System.Runtime.InteropServices;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Raylib.Platform;

/// <summary>
/// Starts the window library before raylib opens the window. raylib does not check whether the
/// library started: when the display refuses the library's own connection (which a busy server does
/// now and then even right after the probe connected), raylib goes on to draw without a window and
/// the process dies. Started here, with retries, a refusal becomes an error the game can report; raylib
/// then finds the library started and opens its window on the connection made here.
/// </summary>
static unsafe class WindowLibraryStart
{
    /// <summary>Null when the library started (or cannot be started here, which leaves it to raylib), otherwise why not.</summary>
    public static string? WhyNotStarted(Log log)
    {
        var (found, why) = WindowLibrary.Functions();
        if (found == null)
        {
            log.Info($"the window library is started by raylib itself ({why})");
            return null;
        }
        var init = (delegate* unmanaged[Cdecl]<int>)found[WindowLibrary.Init];
        var getError = (delegate* unmanaged[Cdecl]<byte**, int>)found[WindowLibrary.GetError];
        return Start(() =>
        {
            if (init() != 0) return null;
            byte* description = null;
            var code = getError(&description);
            return description == null ? $"error {code}" : Marshal.PtrToStringUTF8((nint)description);
        }, log, Attempts.Pause);
    }

    /// <summary>Tries <paramref name="init"/> (null on success, else the library's reason) a few times, logging each refusal.</summary>
    internal static string? Start(Func<string?> init, Log log, TimeSpan pause)
    {
        var failed = Attempts.Until(init, Attempts.Count, pause, (why, again) =>
            log.Warn($"the window library could not start ({why}){(again ? "; trying again" : "")}"));
        if (failed == null) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        return OperatingSystem.IsLinux() && !string.IsNullOrEmpty(display) ? DisplayProbe.Refused(display) : "the window library could not start: " + failed;
    }
}
