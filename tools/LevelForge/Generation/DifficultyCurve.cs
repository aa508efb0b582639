namespace Varnholt.LevelForge.Generation;

/// <summary>
/// The curve the set is tuned to. The first ten levels are nearly always won; after that the share of
/// deals the player model clears falls gently, level by level, towards a floor well above the lowest
/// share we allow, while the tables grow. Within every ten levels difficulty rises to a hard level
/// and the next level is a rest.
/// </summary>
public static class DifficultyCurve
{
    /// <summary>How each place in a run of ten leans away from the smooth curve: a rest after the hard tenth.</summary>
    static readonly double[] Lean = { -0.06, 0.12, 0.07, 0.03, 0.0, -0.03, 0.06, 0.02, -0.01, -0.04 };
    static readonly double[] SizeLean = { 1.12, 0.8, 0.88, 0.95, 1.0, 1.05, 0.9, 0.98, 1.03, 1.08 };

    /// <summary>Half the width of the band a tuned level must land in.</summary>
    public const double BandHalfWidth = 0.04;

    public static CurvePlace At(int level)
    {
        if (level <= 10)
        {
            var early = 0.98 - 0.004 * (level - 1);
            return new CurvePlace(level, early, 0.95, 1.0, 7 + (int)Math.Round(1.4 * (level - 1)), level == 1);
        }
        var lean = Lean[level % 10];
        var rate = Math.Clamp(Smooth(level) + lean, Floor(level), 0.95);
        var size = (int)Math.Round(SmoothSize(level) * SizeLean[level % 10]);
        return new CurvePlace(level, rate, rate - BandHalfWidth, rate + BandHalfWidth, Math.Min(size, 104), lean > 0.05);
    }

    /// <summary>The smooth part: 0.93 at level 11, 0.85 by level 50, 0.82 by 100, 0.78 by 300, easing to 0.74 at the end.</summary>
    static double Smooth(int level)
    {
        var t = Math.Log(level / 10.0) / Math.Log(99.9);
        return 0.74 + 0.2 * Math.Pow(1 - t, 1.3);
    }

    /// <summary>Never tuned lower than this, so a level stays well above the lowest share we accept.</summary>
    static double Floor(int level) => level <= 50 ? 0.5 : 0.42;

    /// <summary>
    /// Cards on the table: about 20 at level 11, 27 by level 50, 38 by 250 and 50 by the end. Much larger
    /// tables need stocks so long to stay winnable that they get easier, not harder.
    /// </summary>
    static double SmoothSize(int level)
    {
        var t = Math.Log(level / 10.0) / Math.Log(99.9);
        return 20 + 30 * Math.Pow(t, 1.3);
    }
}
