using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Platform;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Input;

/// <summary>
/// Hears every mouse button event of the window, as the window library delivers it. The raylib layer
/// keeps only whether a button is down at each poll, so a press and its release between two polls
/// were lost; this handler goes in front of raylib's own, which it still calls, so everything raylib
/// reads stays as it was.
/// </summary>
static unsafe class ButtonHook
{
    static ButtonQueue? queue;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    /// <summary>Sends the open window's button events to the queue; false (and why, in the log) where that cannot be done.</summary>
    public static bool Install(ButtonQueue into, Log log)
    {
        if (OperatingSystem.IsWindows()) return MessageHook.Install(into, log);
        var (found, why) = WindowLibrary.Functions();
        if (found == null)
        {
            log.Info($"mouse buttons are read once a frame ({why}): a click quicker than a frame may be missed");
            return false;
        }
        var window = ((delegate* unmanaged[Cdecl]<nint>)found[WindowLibrary.GetCurrentContext])();
        if (window == 0)
        {
            log.Info("mouse buttons are read once a frame (no window is current): a click quicker than a frame may be missed");
            return false;
        }
        queue = into;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>,
            delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)found[WindowLibrary.SetMouseButtonCallback];
        previous = set(window, &onButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void onButton(nint window, int button, int action, int mods)
    {
        // The library has already updated the pointer for the events before this one.
        queue?.Add(button, action, GetMousePosition());
        if (previous != null) previous(window, button, action, mods);
    }
}
