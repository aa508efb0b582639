using System.Numerics;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// The quads of a picture in its rectangle (local space, y up): whole, nine-sliced, or partly filled.
/// Pure geometry, so the slicing and fill rules are tested without a window.
/// </summary>
public static class ImageMesh
{
    /// <summary>The most quads one picture takes (nine slices).</summary>
    public const int MaxQuads = 9;

    /// <summary>Radial fill runs clockwise from the top; the rectangle's corners sit at these fractions.</summary>
    static readonly float[] radialStops = [0, 0.125f, 0.375f, 0.625f, 0.875f, 1];
    static readonly Vector2[] radialPoints = [new(0, 1), new(1, 1), new(1, -1), new(-1, -1), new(-1, 1), new(0, 1)];

    public static int Simple(Vector2 min, Vector2 max, UvRect uv, Span<LocalQuad> into)
    {
        into[0] = piece(min, max, uv.U0, uv.V0, uv.U1, uv.V1);
        return 1;
    }

    /// <summary>
    /// Nine-slice: the corners keep <paramref name="border"/> (in the rectangle's units) and the edges stretch;
    /// a rectangle smaller than two borders squeezes the corners rather than overlapping them.
    /// </summary>
    public static int Sliced(Vector2 min, Vector2 max, float border, Vector2 spriteSize, UvRect uv, Span<LocalQuad> into)
    {
        if (border <= 0 || spriteSize.X <= 0 || spriteSize.Y <= 0) return Simple(min, max, uv, into);
        var size = max - min;
        var bx = Math.Min(border, Math.Abs(size.X) / 2) * Math.Sign(size.X);
        var by = Math.Min(border, Math.Abs(size.Y) / 2) * Math.Sign(size.Y);
        var fu = Math.Min(0.5f, border / spriteSize.X);
        var fv = Math.Min(0.5f, border / spriteSize.Y);
        Span<float> xs = [min.X, min.X + bx, max.X - bx, max.X];
        Span<float> ys = [max.Y, max.Y - by, min.Y + by, min.Y];
        Span<float> us = [uv.U(0), uv.U(fu), uv.U(1 - fu), uv.U(1)];
        Span<float> vs = [uv.V(0), uv.V(fv), uv.V(1 - fv), uv.V(1)];
        var n = 0;
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            if (xs[col + 1] == xs[col] || ys[row + 1] == ys[row]) continue;
            into[n++] = piece(new Vector2(xs[col], ys[row + 1]), new Vector2(xs[col + 1], ys[row]), us[col], vs[row], us[col + 1], vs[row + 1]);
        }
        return n;
    }

    /// <summary>
    /// The filled part of a bar or timer: horizontal from the left, vertical from the bottom,
    /// radial clockwise from the top (measured in the rectangle's own proportions, so the corners sit at eighths).
    /// </summary>
    public static int Filled(Vector2 min, Vector2 max, FillMethod method, float amount, UvRect uv, Span<LocalQuad> into)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (amount <= 0) return 0;
        switch (method)
        {
            case FillMethod.Horizontal:
                into[0] = piece(min, new Vector2(min.X + (max.X - min.X) * amount, max.Y), uv.U0, uv.V0, uv.U(amount), uv.V1);
                return 1;
            case FillMethod.Vertical:
                into[0] = piece(min, new Vector2(max.X, min.Y + (max.Y - min.Y) * amount), uv.U0, uv.V(1 - amount), uv.U1, uv.V1);
                return 1;
            default:
                return radial(min, max, amount, uv, into);
        }
    }

    static int radial(Vector2 min, Vector2 max, float amount, UvRect uv, Span<LocalQuad> into)
    {
        var n = 0;
        for (var i = 0; i < radialStops.Length - 1 && amount > radialStops[i]; i++)
        {
            var a = radialPoints[i];
            Vector2 b;
            if (amount >= radialStops[i + 1]) b = radialPoints[i + 1];
            else
            {
                var angle = amount * MathF.Tau;
                var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
                b = d / Math.Max(Math.Abs(d.X), Math.Abs(d.Y));
            }
            var c = place(Vector2.Zero, min, max, uv, out var cuv);
            var pa = place(a, min, max, uv, out var auv);
            var pb = place(b, min, max, uv, out var buv);
            into[n++] = new LocalQuad { P0 = c, P1 = pa, P2 = pb, P3 = pb, Uv0 = cuv, Uv1 = auv, Uv2 = buv, Uv3 = buv };
        }
        return n;
    }

    /// <summary>A point given in -1..1 across the rectangle, with its texture coordinate.</summary>
    static Vector2 place(Vector2 unit, Vector2 min, Vector2 max, UvRect uv, out Vector2 texture)
    {
        var t = (unit + Vector2.One) / 2;
        texture = new Vector2(uv.U(t.X), uv.V(1 - t.Y));
        return min + (max - min) * t;
    }

    /// <summary>The largest rectangle of the given aspect (width/height) centred in [min, max].</summary>
    public static (Vector2 min, Vector2 max) FitAspect(Vector2 min, Vector2 max, float aspect)
    {
        var size = max - min;
        if (aspect <= 0 || size.X <= 0 || size.Y <= 0) return (min, max);
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        var centre = (min + max) / 2;
        return (centre - fitted / 2, centre + fitted / 2);
    }

    /// <summary>The axis-aligned piece [a, b] (a bottom-left, b top-right) showing texture [u0..u1] x [v0..v1].</summary>
    static LocalQuad piece(Vector2 a, Vector2 b, float u0, float v0, float u1, float v1) => new()
    {
        P0 = new Vector2(a.X, b.Y), Uv0 = new Vector2(u0, v0),
        P1 = a, Uv1 = new Vector2(u0, v1),
        P2 = new Vector2(b.X, a.Y), Uv2 = new Vector2(u1, v1),
        P3 = b, Uv3 = new Vector2(u1, v0),
    };
}
