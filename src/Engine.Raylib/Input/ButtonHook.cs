using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Varnholt.Engine.Core;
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
    static readonly string[] entryPoints = ["glfwGetCurrentContext", "glfwSetMouseButtonCallback"];

    static ButtonQueue? queue;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    static Task<(nint[]? found, string why)>? looking;

    /// <summary>
    /// Starts finding the window library's functions on a worker thread before the window opens:
    /// reading the library's symbol table takes some 40 ms, which the first window need not wait for.
    /// </summary>
    public static void PrepareAhead() => looking = Task.Run(look);

    /// <summary>Sends the open window's button events to the queue; false (and why, in the log) where that cannot be done.</summary>
    public static bool Install(ButtonQueue into, Log log)
    {
        var (found, why) = looking?.GetAwaiter().GetResult() ?? look();
        looking = null;
        if (found == null)
        {
            log.Info($"mouse buttons are read once a frame ({why}): a click quicker than a frame may be missed");
            return false;
        }
        var window = ((delegate* unmanaged[Cdecl]<nint>)found[0])();
        if (window == 0)
        {
            log.Info("mouse buttons are read once a frame (no window is current): a click quicker than a frame may be missed");
            return false;
        }
        queue = into;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>,
            delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)found[1];
        previous = set(window, &onButton);
        return true;
    }

    static (nint[]?, string) look()
    {
        try
        {
            return (NativeEntryPoints.Find(entryPoints, out var why), why);
        }
        catch (Exception e)
        {
            // Hearing every click is an improvement; failing to find the way to it must not stop the window.
            return (null, "looking for them failed: " + e.Message);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void onButton(nint window, int button, int action, int mods)
    {
        // The library has already updated the pointer for the events before this one.
        queue?.Add(button, action, GetMousePosition());
        if (previous != null) previous(window, button, action, mods);
    }
}
