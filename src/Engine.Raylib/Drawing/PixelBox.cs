namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>A rectangle of whole window pixels, <see cref="x0"/>/<see cref="y0"/> inclusive, <see cref="x1"/>/<see cref="y1"/> exclusive.</summary>
readonly record struct PixelBox(int x0, int y0, int x1, int y1)
{
    public int width => x1 - x0;
    public int height => y1 - y0;
    public long area => (long)width * height;
    public bool isEmpty => x1 <= x0 || y1 <= y0;

    public bool Overlaps(in PixelBox other) => x0 < other.x1 && other.x0 < x1 && y0 < other.y1 && other.y0 < y1;

    /// <summary>
    /// Every pixel the quad can touch: its corners' bounds, widened by one pixel for the filtered
    /// edge a texture sample spills over.
    /// </summary>
    public static PixelBox Around(in Quad q)
    {
        var minX = MathF.Min(MathF.Min(q.p0.X, q.p1.X), MathF.Min(q.p2.X, q.p3.X));
        var maxX = MathF.Max(MathF.Max(q.p0.X, q.p1.X), MathF.Max(q.p2.X, q.p3.X));
        var minY = MathF.Min(MathF.Min(q.p0.Y, q.p1.Y), MathF.Min(q.p2.Y, q.p3.Y));
        var maxY = MathF.Max(MathF.Max(q.p0.Y, q.p1.Y), MathF.Max(q.p2.Y, q.p3.Y));
        // A corner that is not a number (a collapsed transform) could be anywhere.
        if (!float.IsFinite(minX + maxX + minY + maxY)) return new PixelBox(int.MinValue / 2, int.MinValue / 2, int.MaxValue / 2, int.MaxValue / 2);
        return new PixelBox(Clamp(MathF.Floor(minX) - 1), Clamp(MathF.Floor(minY) - 1),
            Clamp(MathF.Ceiling(maxX) + 1), Clamp(MathF.Ceiling(maxY) + 1));
    }

    static int Clamp(float v) => (int)Math.Clamp(v, int.MinValue / 2, int.MaxValue / 2);
}
