using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Varnholt.Engine.Core;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Input;

/// <summary>
/// Hears the mouse buttons on Windows, where the window library's own handlers cannot be reached from
/// outside the raylib library: the window's message procedure is wrapped instead. Each button message is
/// queued and then handed on unchanged, so the window library and raylib see everything as before.
/// </summary>
[SupportedOSPlatform("windows")]
static unsafe partial class MessageHook
{
    const int WindowProcedure = -4;
    const uint LeftDown = 0x0201, LeftUp = 0x0202, RightDown = 0x0204, RightUp = 0x0205, MiddleDown = 0x0207, MiddleUp = 0x0208;

    static ButtonQueue? queue;
    static nint previous;

    /// <summary>Sends the open window's button messages to the queue; false (and why, in the log) where that cannot be done.</summary>
    public static bool Install(ButtonQueue into, Log log)
    {
        var window = (nint)GetWindowHandle();
        if (window == 0)
        {
            log.Info("mouse buttons are read once a frame (the window has no handle): a click quicker than a frame may be missed");
            return false;
        }
        queue = into;
        previous = SetWindowLongPtrW(window, WindowProcedure, (nint)(delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint>)&onMessage);
        if (previous != 0) return true;
        queue = null;
        log.Info($"mouse buttons are read once a frame (the window's messages cannot be heard, error {Marshal.GetLastPInvokeError()}): a click quicker than a frame may be missed");
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    static nint onMessage(nint window, uint message, nint wParam, nint lParam)
    {
        // Messages come in order, so the pointer already stands where the moves before this one left it.
        var (button, action) = message switch
        {
            LeftDown => (0, ButtonQueue.Press),
            LeftUp => (0, ButtonQueue.Release),
            RightDown => (1, ButtonQueue.Press),
            RightUp => (1, ButtonQueue.Release),
            MiddleDown => (2, ButtonQueue.Press),
            MiddleUp => (2, ButtonQueue.Release),
            _ => (-1, 0),
        };
        if (button >= 0) queue?.Add(button, action, GetMousePosition());
        return CallWindowProcW(previous, window, message, wParam, lParam);
    }

    [LibraryImport("user32", SetLastError = true)]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nint wParam, nint lParam);
}
