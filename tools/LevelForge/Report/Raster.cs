using System.Numerics;
using Varnholt.Engine.Physics;

namespace Varnholt.LevelForge.Report;

/// <summary>An RGB picture to paint layouts and the curve into before it is written as a PNG.</summary>
public sealed class Raster(int width, int height)
{
    public int width { get; } = width;
    public int height { get; } = height;
    public byte[] rgb { get; } = new byte[width * height * 3];

    public void Fill(uint colour) => FillRect(0, 0, width, height, colour);

    public void FillRect(int x0, int y0, int w, int h, uint colour)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(height, y0 + h); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(width, x0 + w); x++)
                Set(x, y, colour);
    }

    /// <summary>Paints a box given in pixels: the face, and an outline of the given width.</summary>
    public void FillBox(in OrientedBox box, uint face, uint edge, float edgeWidth)
    {
        var reach = box.halfExtents.Length() + 1;
        var inner = new OrientedBox(box.center, MathF.Atan2(box.axisX.Y, box.axisX.X), box.halfExtents - new Vector2(edgeWidth));
        for (var y = (int)(box.center.Y - reach); y <= box.center.Y + reach; y++)
            for (var x = (int)(box.center.X - reach); x <= box.center.X + reach; x++)
            {
                if (x < 0 || y < 0 || x >= width || y >= height) continue;
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (!box.Contains(p)) continue;
                Set(x, y, inner.Contains(p) ? face : edge);
            }
    }

    public void Set(int x, int y, uint colour)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        var i = (y * width + x) * 3;
        rgb[i] = (byte)(colour >> 16);
        rgb[i + 1] = (byte)(colour >> 8);
        rgb[i + 2] = (byte)colour;
    }

    public void Save(string path) => PngWriter.Write(path, width, height, rgb);
}
