using System.Runtime.InteropServices;

namespace Varnholt.Engine.Raylib.Platform;

/// <summary>
/// Shows part of the window's back buffer without a buffer swap (GLX's sub-buffer copy), so a frame
/// that changed a card's width costs that width to show, not the window's. Taken only on a software
/// renderer under X11: there a swap copies the whole window out of memory every frame, the back buffer
/// is never exchanged, and there is no vertical sync a swap would wait for. A hardware driver keeps
/// its swaps.
/// </summary>
sealed unsafe partial class SubBufferCopy
{
    const string Gl = "libGL.so.1";
    const int Renderer = 0x1F01;
    static readonly string[] softwareRenderers = ["llvmpipe", "softpipe", "Software Rasterizer"];

    readonly nint display;
    readonly nuint drawable;
    readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copy;

    SubBufferCopy(nint display, nuint drawable, nint copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
    }

    /// <summary>The copy for the window whose context is current, or null where it is not offered or not worth it.</summary>
    public static SubBufferCopy? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = GetCurrentDisplay();
            if (display == 0) return null;
            var renderer = Marshal.PtrToStringAnsi(GetString(Renderer)) ?? "";
            if (!Array.Exists(softwareRenderers, r => renderer.Contains(r, StringComparison.Ordinal))) return null;
            var extensions = Marshal.PtrToStringAnsi(QueryExtensionsString(display, 0)) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            var function = GetProcAddress("glXCopySubBufferMESA");
            var drawable = GetCurrentDrawable();
            return function == 0 || drawable == 0 ? null : new SubBufferCopy(display, drawable, function);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An EGL-only system (no GLX library): the window swaps as usual.
            return null;
        }
    }

    /// <summary>Shows the rectangle (GL's corner, bottom-left, in window pixels) of what was drawn to the back buffer.</summary>
    public void Show(int x, int y, int width, int height) => copy(display, drawable, x, y, width, height);

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentDrawable")]
    private static partial nuint GetCurrentDrawable();

    [LibraryImport(Gl, EntryPoint = "glXQueryExtensionsString")]
    private static partial nint QueryExtensionsString(nint display, int screen);

    [LibraryImport(Gl, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);

    [LibraryImport(Gl, EntryPoint = "glGetString")]
    private static partial nint GetString(int name);
}
