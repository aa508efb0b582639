using System.Numerics;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// Points spaced evenly along a curve, with the direction of the curve at each, for families that lay
/// cards along lines: rings, waves, arcs, hearts, spirals.
/// </summary>
public static class CurvePath
{
    /// <summary>A point of the curve and the curve's direction there, in degrees.</summary>
    public readonly record struct Step(float X, float Y, float Heading);

    /// <summary>Length of the curve between t0 and t1, measured in small steps.</summary>
    public static float Length(Func<float, Vector2> curve, float t0, float t1)
    {
        const int n = 2000;
        var total = 0f;
        var prev = curve(t0);
        for (var i = 1; i <= n; i++)
        {
            var p = curve(t0 + (t1 - t0) * i / n);
            total += Vector2.Distance(prev, p);
            prev = p;
        }
        return total;
    }

    /// <summary>
    /// <paramref name="count"/> points at equal distances along the curve; for a closed curve the last
    /// point stops one spacing short of the first.
    /// </summary>
    public static List<Step> Even(Func<float, Vector2> curve, float t0, float t1, int count, bool closed)
    {
        const int n = 4000;
        var ts = new float[n + 1];
        var lengths = new float[n + 1];
        var prev = curve(t0);
        for (var i = 0; i <= n; i++)
        {
            ts[i] = t0 + (t1 - t0) * i / n;
            var p = curve(ts[i]);
            lengths[i] = i == 0 ? 0 : lengths[i - 1] + Vector2.Distance(prev, p);
            prev = p;
        }
        var total = lengths[n];
        var gaps = closed ? count : Math.Max(1, count - 1);
        var steps = new List<Step>(count);
        var j = 0;
        for (var k = 0; k < count; k++)
        {
            var at = count == 1 && !closed ? total * 0.5f : total * k / gaps;
            while (j < n - 1 && lengths[j + 1] < at) j++;
            var span = lengths[j + 1] - lengths[j];
            var t = ts[j] + (ts[j + 1] - ts[j]) * (span > 0 ? (at - lengths[j]) / span : 0);
            var point = curve(t);
            var ahead = curve(t + (t1 - t0) * 1e-4f) - curve(t - (t1 - t0) * 1e-4f);
            steps.Add(new Step(point.X, point.Y, MathF.Atan2(ahead.Y, ahead.X) * 180f / MathF.PI));
        }
        return steps;
    }

    /// <summary>A heading folded to within 90 degrees of level, so a card along the curve never stands on its head.</summary>
    public static float Upright(float heading)
    {
        var a = heading % 180f;
        if (a > 90f) a -= 180f;
        if (a < -90f) a += 180f;
        return a;
    }
}
