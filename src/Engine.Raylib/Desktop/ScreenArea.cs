namespace Varnholt.Engine.Raylib;

/// <summary>A rectangle in the desktop's screen coordinates, the units windows are placed in and monitors measured in.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    /// <summary>How much of the two rectangles is shared, in square screen units (0 when apart).</summary>
    public long Overlap(ScreenArea other)
    {
        // In longs: a broken stored position near the end of the int range must not wrap round.
        var w = Math.Min((long)X + Width, (long)other.X + other.Width) - Math.Max(X, other.X);
        var h = Math.Min((long)Y + Height, (long)other.Y + other.Height) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
