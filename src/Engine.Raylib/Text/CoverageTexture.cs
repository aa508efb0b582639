using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// A glyph atlas holds one value per pixel, the glyph's coverage, drawn as premultiplied white: every
/// channel equals it. Kept as a one-channel texture whose alpha is told to read that channel too, an
/// atlas takes half the memory of the grey-and-alpha pair the library offers (a software renderer
/// keeps every atlas and its mip levels in process memory). Where the GL library cannot be reached,
/// the atlas is widened to that pair and looks the same.
/// </summary>
static unsafe class CoverageTexture
{
    const int Texture2D = 0x0DE1, SwizzleA = 0x8E45, Red = 0x1903;

    static delegate* unmanaged<int, int, int, void> texParameteri;
    static bool looked;

    /// <summary>Uploads a one-channel image (with its mip levels); needs the window's GL context.</summary>
    public static Texture2D Load(Image coverage)
    {
        var set = setter();
        if (set != null)
        {
            var texture = LoadTextureFromImage(coverage);
            // The library reads a one-channel texture as grey with full alpha; the alpha is the coverage too.
            Rlgl.EnableTexture(texture.Id);
            set(Texture2D, SwizzleA, Red);
            Rlgl.DisableTexture();
            return texture;
        }
        var pair = Widen(coverage);
        try
        {
            return LoadTextureFromImage(pair);
        }
        finally
        {
            UnloadImage(pair);
        }
    }

    /// <summary>The same pixels (all levels) as grey-and-alpha pairs, both the coverage.</summary>
    internal static Image Widen(Image coverage)
    {
        var bytes = 0;
        for (var level = 0; level < coverage.Mipmaps; level++)
            bytes += Math.Max(1, coverage.Width >> level) * Math.Max(1, coverage.Height >> level);
        var from = (byte*)coverage.Data;
        var to = (byte*)MemAlloc((uint)(bytes * 2));
        for (var i = 0; i < bytes; i++) to[2 * i] = to[2 * i + 1] = from[i];
        return coverage with { Data = to, Format = PixelFormat.UncompressedGrayAlpha };
    }

    static delegate* unmanaged<int, int, int, void> setter()
    {
        if (looked) return texParameteri;
        looked = true;
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glTexParameteri", out var function))
            texParameteri = (delegate* unmanaged<int, int, int, void>)function;
        return texParameteri;
    }
}
