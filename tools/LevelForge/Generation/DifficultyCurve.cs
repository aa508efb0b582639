namespace Varnholt.LevelForge.Generation;

/// <summary>
/// The curve the set is tuned to, as the share of deals the player model should clear. The first ten
/// levels teach and are nearly always won. After them a target line falls steadily: about 80 % over
/// levels 11-50, 70 % over 51-150, 60 % over 151-300, and 54.5 % from there on. Every ten levels move
/// in a rhythm around the line: the tenth (the level-chest level) is the hard one, well below the rest
/// of its ten, and the level after it is a rest, well above them. The leans add up to 0.4 points a
/// level, so a run of levels averages the line within half a point; from level 301 on they add up to
/// 1.2 points, the price of a tenth that stands out from the rest of its ten.
/// </summary>
public static class DifficultyCurve
{
    public const int TeachingLevels = 10;

    /// <summary>Past this level the line is nearly flat and low: every level but the rests has to be a demanding one.</summary>
    public const int DemandingFrom = 300;

    /// <summary>
    /// How each place in a ten leans away from the line, by level mod 10: the tenth (0) far below, the
    /// rest after it (1) far above, and the eight between close around the line, so the ten's median
    /// sits half a point above it.
    /// </summary>
    static readonly double[] lean = { -0.20, 0.20, 0.04, 0.02, 0.0, -0.01, 0.03, 0.01, -0.02, -0.03 };

    /// <summary>
    /// The leans once the line is flat. Few designs play much harder than the line there, so the tenth
    /// cannot reach far below it: the eight between lean up a point and a half instead, which keeps the
    /// tenth well below the ten's median, and the rest leans less so the ten still averages near the line.
    /// </summary>
    static readonly double[] plateauLean = { -0.19, 0.16, 0.055, 0.035, 0.015, 0.005, 0.045, 0.025, -0.005, -0.015 };
    static readonly double[] sizeLean = { 1.08, 0.8, 0.88, 0.95, 1.0, 1.05, 0.9, 0.98, 1.03, 1.08 };

    /// <summary>The line through these points, flat after the last; levels 11 and up.</summary>
    static readonly (int level, double rate)[] line = { (11, 0.84), (50, 0.76), (150, 0.66), (300, 0.565), (350, 0.545) };

    /// <summary>Half the width of the band a tuned level must land in.</summary>
    public const double BandHalfWidth = 0.04;

    /// <summary>No level is tuned easier than this: even a rest asks for some care.</summary>
    const double Ceiling = 0.97;

    /// <summary>
    /// The floor of a hard level's band: the player model's share is only known to about a point and a half
    /// on the tuning deals, and a tenth fitted near the 30 % every level must keep came out just over it.
    /// </summary>
    const double HardFloor = 0.34;

    /// <summary>From this ten on the tenth and the rest are fitted against the levels between them (the teaching levels have no rhythm).</summary>
    public const int RhythmFrom = 20;

    /// <summary>How far the tenth of a ten must lie below the ten's median at least, and the level after it above.</summary>
    public const double HardDrop = 0.15, RestRise = 0.10;

    /// <summary>How far past the rhythm's own figures the tuner fits a tenth and a rest, for the report's deals, which are not its own.</summary>
    public const double RhythmMargin = 0.04;

    public static CurvePlace At(int level)
    {
        if (level <= TeachingLevels)
        {
            var early = 0.98 - 0.004 * (level - 1);
            return new CurvePlace(level, early, 0.95, 1.0, 0.95, 7 + (int)Math.Round(1.4 * (level - 1)), level == 1, false);
        }
        var place = level % 10;
        var leaning = level > DemandingFrom ? plateauLean[place] : lean[place];
        // The rest is measured against the ten before it, so it leans from the line in that ten's middle.
        var rate = Math.Min(Ceiling, TargetLine(place == 1 ? level - 5.5 : level) + leaning);
        var size = (int)Math.Round(smoothSize(level) * sizeLean[place]);
        var low = place == 0 ? Math.Max(HardFloor, rate - BandHalfWidth) : rate - BandHalfWidth;
        return new CurvePlace(level, rate, low, rate + BandHalfWidth, rate, Math.Min(size, 104), place == 1, place == 0);
    }

    /// <summary>Whether a level is a tenth or a rest fitted against the levels between them.</summary>
    public static bool InRhythm(int level) => level >= RhythmFrom && level % 10 is 0 or 1;

    /// <summary>
    /// The levels of a tenth's or a rest's ten that lie between the tenth and the rest. The ten's median is
    /// theirs as long as the tenth is the lowest and the rest above the middle, so a tenth and a rest can be
    /// fitted against it without waiting for each other.
    /// </summary>
    public static IEnumerable<int> Between(int level)
    {
        var tenth = level % 10 == 0 ? level : level - 1;
        return Enumerable.Range(tenth - 8, 8);
    }

    /// <summary>
    /// A tenth's or a rest's place once the median of the levels between is known: the tenth must come out
    /// under the median by the drop and the margin, and the rest above it by the rise and the margin, so
    /// the rest's band starts there.
    /// </summary>
    public static CurvePlace At(int level, double middle)
    {
        var place = At(level);
        if (place.Hard)
        {
            var most = middle - HardDrop - RhythmMargin;
            return place with { Aim = Math.Min(place.Aim, most - 0.01), Most = most };
        }
        var least = middle + RestRise + RhythmMargin;
        var aim = Math.Min(Ceiling, Math.Max(place.Aim, least + 0.01));
        return place with { Aim = aim, Low = Math.Max(place.Low, least), High = Math.Max(place.High, aim + BandHalfWidth), Least = least };
    }

    /// <summary>The line the levels lean around; the teaching levels' own targets below level 11.</summary>
    public static double TargetLine(double level)
    {
        if (level < line[0].level) return At((int)Math.Max(1, Math.Round(level))).TargetRate;
        for (var i = 1; i < line.Length; i++)
            if (level <= line[i].level)
            {
                var (a, b) = (line[i - 1], line[i]);
                return a.rate + (b.rate - a.rate) * (level - a.level) / (b.level - a.level);
            }
        return line[^1].rate;
    }

    /// <summary>
    /// Cards on the table: about 20 at level 11, 27 by level 50, 38 by 250 and 50 by the end. Much larger
    /// tables need stocks so long to stay winnable that they get easier, not harder.
    /// </summary>
    static double smoothSize(int level)
    {
        var t = Math.Log(level / 10.0) / Math.Log(99.9);
        return 20 + 30 * Math.Pow(t, 1.3);
    }
}
