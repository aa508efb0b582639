namespace Varnholt.Engine.Raylib;

/// <summary>A rectangle in the desktop's screen coordinates, the units windows are placed in and monitors measured in.</summary>
public readonly record struct ScreenArea(int x, int y, int width, int height)
{
    /// <summary>How much of the two rectangles is shared, in square screen units (0 when apart).</summary>
    public long Overlap(ScreenArea other)
    {
        // In longs: a broken stored position near the end of the int range must not wrap round.
        var w = Math.Min((long)x + width, (long)other.x + other.width) - Math.Max(x, other.x);
        var h = Math.Min((long)y + height, (long)other.y + other.height) - Math.Max(y, other.y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
