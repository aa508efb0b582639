namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>A rectangle of whole window pixels, <see cref="X0"/>/<see cref="Y0"/> inclusive, <see cref="X1"/>/<see cref="Y1"/> exclusive.</summary>
readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
    public long Area => (long)Width * Height;
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public bool Overlaps(in PixelBox other) => X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

    /// <summary>
    /// Every pixel the quad can touch: its corners' bounds, widened by one pixel for the filtered
    /// edge a texture sample spills over.
    /// </summary>
    public static PixelBox Around(in Quad q)
    {
        var minX = MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X));
        var maxX = MathF.Max(MathF.Max(q.P0.X, q.P1.X), MathF.Max(q.P2.X, q.P3.X));
        var minY = MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y));
        var maxY = MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y));
        // A corner that is not a number (a collapsed transform) could be anywhere.
        if (!float.IsFinite(minX + maxX + minY + maxY)) return new PixelBox(int.MinValue / 2, int.MinValue / 2, int.MaxValue / 2, int.MaxValue / 2);
        return new PixelBox(clamp(MathF.Floor(minX) - 1), clamp(MathF.Floor(minY) - 1),
            clamp(MathF.Ceiling(maxX) + 1), clamp(MathF.Ceiling(maxY) + 1));
    }

    static int clamp(float v) => (int)Math.Clamp(v, int.MinValue / 2, int.MaxValue / 2);
}
