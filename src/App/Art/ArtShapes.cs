using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;

namespace Varnholt.App.Art;

/// <summary>
/// Shapes the canvas's own calls do not cover, built on its per-corner triangles: fans around a chosen
/// centre with a gradient over chosen bounds (so the pieces of one symbol share one gradient), arcs,
/// capsules and elliptical shading.
/// </summary>
public static class ArtShapes
{
    /// <summary>The unit vector at <paramref name="degrees"/> (0 is right, 90 is down).</summary>
    public static Vector2 Direction(float degrees)
    {
        var a = degrees * MathF.PI / 180;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>Fills an outline that every point of can be seen from <paramref name="centre"/>.</summary>
    public static void Fan(ArtCanvas canvas, Vector2 centre, ReadOnlySpan<Vector2> outline, Paint paint, Vector2 min, Vector2 max)
    {
        var n = outline.Length;
        if (n < 2) return;
        var points = new Vector2[n * 3];
        var colors = new Color[n * 3];
        var middle = paint.At(centre, min, max);
        for (var i = 0; i < n; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % n];
            points[3 * i] = centre;
            points[3 * i + 1] = a;
            points[3 * i + 2] = b;
            colors[3 * i] = middle;
            colors[3 * i + 1] = paint.At(a, min, max);
            colors[3 * i + 2] = paint.At(b, min, max);
        }
        canvas.Triangles(points, colors);
    }

    /// <summary>The band between two outlines with the same number of points, each point its own colour.</summary>
    public static void Band(ArtCanvas canvas, ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner,
        ReadOnlySpan<Color> outerColors, ReadOnlySpan<Color> innerColors, bool closed)
    {
        var n = outer.Length;
        var segments = closed ? n : n - 1;
        if (segments < 1) return;
        var points = new Vector2[segments * 6];
        var colors = new Color[segments * 6];
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % n;
            var k = 6 * i;
            (points[k], colors[k]) = (outer[i], outerColors[i]);
            (points[k + 1], colors[k + 1]) = (inner[i], innerColors[i]);
            (points[k + 2], colors[k + 2]) = (outer[j], outerColors[j]);
            (points[k + 3], colors[k + 3]) = (outer[j], outerColors[j]);
            (points[k + 4], colors[k + 4]) = (inner[i], innerColors[i]);
            (points[k + 5], colors[k + 5]) = (inner[j], innerColors[j]);
        }
        canvas.Triangles(points, colors);
    }

    /// <summary>
    /// A curved band from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 is right,
    /// 90 is down), its gradient spread over the whole circle's bounds.
    /// </summary>
    public static void Arc(ArtCanvas canvas, Vector2 centre, float radius, float thickness, float fromDegrees, float toDegrees, Paint paint)
    {
        var steps = Math.Max(8, (int)(MathF.Abs(toDegrees - fromDegrees) / 3));
        var outer = new Vector2[steps + 1];
        var inner = new Vector2[steps + 1];
        var outerColors = new Color[steps + 1];
        var innerColors = new Color[steps + 1];
        var min = centre - new Vector2(radius + thickness / 2);
        var max = centre + new Vector2(radius + thickness / 2);
        for (var i = 0; i <= steps; i++)
        {
            var dir = Direction(fromDegrees + (toDegrees - fromDegrees) * i / steps);
            outer[i] = centre + dir * (radius + thickness / 2);
            inner[i] = centre + dir * (radius - thickness / 2);
            outerColors[i] = paint.At(outer[i], min, max);
            innerColors[i] = paint.At(inner[i], min, max);
        }
        Band(canvas, outer, inner, outerColors, innerColors, closed: false);
    }

    /// <summary>A stroke with round ends from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Capsule(ArtCanvas canvas, Vector2 a, Vector2 b, float radius, Paint paint)
    {
        var along = b - a;
        var angle = along.LengthSquared() > 0 ? MathF.Atan2(along.Y, along.X) : 0;
        const int half = 24;
        var outline = new Vector2[2 * (half + 1)];
        for (var i = 0; i <= half; i++)
        {
            var t = angle - MathF.PI / 2 + MathF.PI * i / half;
            outline[i] = b + radius * new Vector2(MathF.Cos(t), MathF.Sin(t));
            outline[half + 1 + i] = a + radius * new Vector2(MathF.Cos(t + MathF.PI), MathF.Sin(t + MathF.PI));
        }
        var min = Vector2.Min(a, b) - new Vector2(radius);
        var max = Vector2.Max(a, b) + new Vector2(radius);
        Fan(canvas, (a + b) / 2, outline, paint, min, max);
    }

    /// <summary>
    /// Concentric elliptical rings around <paramref name="centre"/> coloured by their relative radius
    /// (0 at the centre, 1 on the ellipse with <paramref name="radii"/>), out to <paramref name="reach"/>:
    /// soft light pools and vignettes that follow the picture's shape.
    /// </summary>
    public static void Shade(ArtCanvas canvas, Vector2 centre, Vector2 radii, float reach, Func<float, Color> colorAt, int rings = 48)
    {
        const int around = 96;
        var ring = new Vector2[around];
        var previous = new Vector2[around];
        var ringColors = new Color[around];
        var previousColors = new Color[around];
        for (var i = 0; i < around; i++)
        {
            previous[i] = centre;
            previousColors[i] = colorAt(0);
        }
        for (var r = 1; r <= rings; r++)
        {
            var t = reach * r / rings;
            var color = colorAt(t);
            for (var i = 0; i < around; i++)
            {
                var a = MathF.Tau * i / around;
                ring[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y) * t;
                ringColors[i] = color;
            }
            Band(canvas, ring, previous, ringColors, previousColors, closed: true);
            (ring, previous) = (previous, ring);
            (ringColors, previousColors) = (previousColors, ringColors);
        }
    }

    /// <summary>The part of the endless line through <paramref name="through"/> that lies inside the box.</summary>
    public static void LineAcross(ArtCanvas canvas, Vector2 through, Vector2 direction, Vector2 min, Vector2 max, float thickness, Paint paint)
    {
        var (from, to) = (float.NegativeInfinity, float.PositiveInfinity);
        if (!clip(through.X, direction.X, min.X, max.X, ref from, ref to) ||
            !clip(through.Y, direction.Y, min.Y, max.Y, ref from, ref to) || !(to > from)) return;
        canvas.Line(through + direction * from, through + direction * to, thickness, paint);
    }

    /// <summary>Narrows the line's parameter range to where one coordinate lies within [lo, hi].</summary>
    static bool clip(float start, float step, float lo, float hi, ref float from, ref float to)
    {
        if (step == 0) return start >= lo && start <= hi;
        var a = (lo - start) / step;
        var b = (hi - start) / step;
        if (a > b) (a, b) = (b, a);
        from = Math.Max(from, a);
        to = Math.Min(to, b);
        return to > from;
    }
}
