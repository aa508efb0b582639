namespace Varnholt.Game.Menus.Rewards;

/// <summary>
/// The wheel's eight 45° segments by its resting angle. A bound belongs to the segment below it, so
/// 90° is still the first coin segment and 90.5° the second booster.
/// </summary>
public static class WheelSegments
{
    public const int Count = 8;
    public const float Span = 360f / Count;

    // Going up from 0°: the prize of each segment.
    static readonly WheelPrize[] ring =
    [
        WheelPrize.Booster(1), WheelPrize.Coins(0), WheelPrize.Booster(2), WheelPrize.Coins(1),
        WheelPrize.Coins(2), WheelPrize.Coins(3), WheelPrize.Booster(3), WheelPrize.Coins(4),
    ];

    /// <summary>The prize at an angle in degrees (any size, either sign).</summary>
    public static WheelPrize At(double degrees) => ring[SegmentAt(degrees)];

    /// <summary>The segment 0..7 at an angle; 0 to 45 inclusive is segment 0.</summary>
    public static int SegmentAt(double degrees)
    {
        var z = Reduce(degrees);
        if (z <= Span) return 0;
        return Math.Min(Count - 1, (int)Math.Ceiling(z / Span) - 1);
    }

    /// <summary>
    /// The angle in 0..360. A turn read back from a rotation carries float noise of a few
    /// millionths of a degree, so it is rounded to a thousandth first: a wheel at rest on 90° reads 90.
    /// </summary>
    public static double Reduce(double degrees)
    {
        var z = Math.Round(degrees, 3) % 360.0;
        if (z < 0) z += 360.0;
        return z >= 360.0 ? 0 : z;
    }

    /// <summary>The middle of a segment, where its prize is drawn on the wheel (in the wheel's own turn).</summary>
    public static float Middle(int segment) => segment * Span + Span / 2;
}
