/*
 * Measures two card boxes against each other by turning each into its four corners. The shared
 * area comes from cutting one outline by the other's edges in turn, and the gap from
 * corner-to-edge distances. Both rest on the corner order, and no state is kept between calls.
 */
using System.Numerics;
using Varnholt.Engine.Physics;

namespace Varnholt.LevelForge.Geometry;

/// <summary>Measures between card boxes that the overlap test alone does not give: shared area and gap.</summary>
public static class CardShapes
{
    /// <summary>
    /// Neighbours in the array share an edge, the last joining the first. The clipping needs them
    /// counterclockwise, so AxisY must point a quarter turn counterclockwise from AxisX.
    /// </summary>
    public static Vector2[] Corners(in OrientedBox box)
    {
        var x = box.AxisX * box.HalfExtents.X;
        var y = box.AxisY * box.HalfExtents.Y;
        return new[] { box.Center - x - y, box.Center + x - y, box.Center + x + y, box.Center - x + y };
    }

    /// <summary>Area the two boxes share (convex clipping of one by the other).</summary>
    public static float OverlapArea(in OrientedBox a, in OrientedBox b)
    {
        var poly = new List<Vector2>(Corners(a));
        var clip = Corners(b);
        // Each pass keeps what lies left of one edge of b; an emptied outline ends the loop and
        // measures 0.
        for (var e = 0; e < 4 && poly.Count > 0; e++)
        {
            var p = clip[e];
            var q = clip[(e + 1) % 4];
            var input = poly;
            poly = new List<Vector2>(input.Count + 2);
            for (var i = 0; i < input.Count; i++)
            {
                var cur = input[i];
                var prev = input[(i + input.Count - 1) % input.Count];
                var curIn = side(p, q, cur) >= 0;
                var prevIn = side(p, q, prev) >= 0;
                // The crossing point goes in before cur, which keeps the outline in order for the
                // next pass.
                if (curIn != prevIn) poly.Add(cross(p, q, prev, cur));
                if (curIn) poly.Add(cur);
            }
        }
        return area(poly);
    }

    /// <summary>Shortest distance between two boxes that do not overlap (0 when they do).</summary>
    public static float Gap(in OrientedBox a, in OrientedBox b)
    {
        if (a.Overlaps(b)) return 0;
        var ca = Corners(a);
        var cb = Corners(b);
        var best = float.MaxValue;
        for (var i = 0; i < 4; i++)
            for (var e = 0; e < 4; e++)
            {
                // Separate convex shapes are closest at a corner of one of them, but it may be
                // either's, so both directions are tried.
                best = MathF.Min(best, pointToSegment(ca[i], cb[e], cb[(e + 1) % 4]));
                best = MathF.Min(best, pointToSegment(cb[i], ca[e], ca[(e + 1) % 4]));
            }
        return best;
    }

    /// <summary>
    /// Positive when r lies left of the line from p to q, 0 on it.
    /// </summary>
    static float side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);

    /// <summary>
    /// Needs a and b on different sides, so da - db is not 0; da 3 and db -1 give a point 3/4 of
    /// the way to b.
    /// </summary>
    static Vector2 cross(Vector2 p, Vector2 q, Vector2 a, Vector2 b)
    {
        var da = side(p, q, a);
        var db = side(p, q, b);
        return a + (b - a) * (da / (da - db));
    }

    /// <summary>
    /// Shoelace sum; fewer than three points give 0.
    /// </summary>
    static float area(List<Vector2> poly)
    {
        var sum = 0f;
        for (var i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(sum) * 0.5f;
    }

    static float pointToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The clamp holds the nearest point between the ends; a and b must differ, or this divides
        // by zero.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
