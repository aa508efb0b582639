/*
 * Holds a picture as one byte array, three bytes per pixel in red, green, blue order, with rows
 * from the top. The fill methods paint through Set and clip to the picture, so shapes may hang
 * over its edge. Save hands the array to PngWriter as it is.
 */
using System.Numerics;
using Varnholt.Engine.Physics;

namespace Varnholt.LevelForge.Report;

/// <summary>An RGB picture to paint layouts and the curve into before it is written as a PNG.</summary>
public sealed class Raster(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgb { get; } = new byte[width * height * 3];

    public void Fill(uint colour) => FillRect(0, 0, Width, Height, colour);

    public void FillRect(int x0, int y0, int w, int h, uint colour)
    {
        // The far ends are exclusive: x0 = -2 with w = 5 paints columns 0 to 2.
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
                Set(x, y, colour);
    }

    /// <summary>Paints a box given in pixels: the face, and an outline of the given width.</summary>
    public void FillBox(in OrientedBox box, uint face, uint edge, float edgeWidth)
    {
        // The half diagonal bounds the box at any angle, with one pixel to spare.
        var reach = box.HalfExtents.Length() + 1;
        var inner = new OrientedBox(box.Center, MathF.Atan2(box.AxisX.Y, box.AxisX.X), box.HalfExtents - new Vector2(edgeWidth));
        for (var y = (int)(box.Center.Y - reach); y <= box.Center.Y + reach; y++)
            for (var x = (int)(box.Center.X - reach); x <= box.Center.X + reach; x++)
            {
                if (x < 0 || y < 0 || x >= Width || y >= Height) continue;
                // Tests the pixel's centre rather than its corner.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (!box.Contains(p)) continue;
                Set(x, y, inner.Contains(p) ? face : edge);
            }
    }

    public void Set(int x, int y, uint colour)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        // In a picture 10 pixels wide, (2, 1) starts at byte 36.
        var i = (y * Width + x) * 3;
        Rgb[i] = (byte)(colour >> 16);
        Rgb[i + 1] = (byte)(colour >> 8);
        Rgb[i + 2] = (byte)colour;
    }

    public void Save(string path) => PngWriter.Write(path, Width, Height, Rgb);
}
