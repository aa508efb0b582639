using System.Runtime.InteropServices;
using Raylib_cs;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Art;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib;

/// <summary>
/// Paints the window's icon at each of its sizes and hands them all to the window, so the task bar,
/// the window switcher and the title bar each pick the size they show. macOS takes a running
/// program's icon from its application bundle instead.
/// </summary>
static class WindowIcon
{
    public static unsafe void Set(IReadOnlyList<ArtRecipe> pictures, Log log)
    {
        if (pictures.Count == 0 || OperatingSystem.IsMacOS()) return;
        var pins = new List<GCHandle>(pictures.Count);
        try
        {
            var images = new Image[pictures.Count];
            for (var i = 0; i < pictures.Count; i++)
            {
                var (w, h) = ((int)pictures[i].Width, (int)pictures[i].Height);
                var pin = GCHandle.Alloc(ArtPixels.Paint(pictures[i], $"window-icon-{w}", w, h), GCHandleType.Pinned);
                pins.Add(pin);
                images[i] = new Image { Data = (void*)pin.AddrOfPinnedObject(), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
            // The window system copies the pixels before this returns.
            fixed (Image* first = images) SetWindowIcons(first, images.Length);
        }
        catch (InvalidOperationException e)
        {
            log.Warn($"the window shows no icon of its own: {e.Message}");
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }
}
