using System.Runtime.InteropServices;

namespace Varnholt.Engine.Raylib.Platform;

/// <summary>
/// One-channel textures read as premultiplied white: every channel takes the one stored value, so a
/// glyph's coverage is its colour and its alpha at once. Text atlases need nothing more and so take
/// half the memory of grey-and-alpha ones (a software renderer keeps every texture in process memory).
/// The window library has no call for this texture setting, so it goes to the system's OpenGL
/// library directly; where that cannot be found, atlases stay grey and alpha.
/// </summary>
static unsafe class CoverageTextures
{
    const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46, Red = 0x1903;

    static readonly delegate* unmanaged<int, uint, void> bindTexture;
    static readonly delegate* unmanaged<int, int, int*, void> setParameters;

    /// <summary>True where one-channel atlases can be shown as coverage.</summary>
    public static readonly bool available;

    static CoverageTextures()
    {
        if (!NativeLibrary.TryLoad(LibraryName(), out var gl)) return;
        if (!NativeLibrary.TryGetExport(gl, "glBindTexture", out var bind) ||
            !NativeLibrary.TryGetExport(gl, "glTexParameteriv", out var parameters)) return;
        bindTexture = (delegate* unmanaged<int, uint, void>)bind;
        setParameters = (delegate* unmanaged<int, int, int*, void>)parameters;
        available = true;
    }

    static string LibraryName() =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    /// <summary>Makes a one-channel texture read its value in all four channels; needs the window's context.</summary>
    public static void ShowAsCoverage(uint texture)
    {
        var swizzle = stackalloc int[] { Red, Red, Red, Red };
        bindTexture(Texture2D, texture);
        setParameters(Texture2D, SwizzleRgba, swizzle);
        bindTexture(Texture2D, 0);
    }
}
