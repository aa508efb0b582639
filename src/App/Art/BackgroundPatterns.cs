/*
 * Paints one faint figure over the whole picture, between the felt and the vignette that
 * `BackgroundArt` lays down. `Draw` derives one ink colour from the style, scales the chosen
 * figure's spacing and hands both to a single painter. Weave, lattice and pinstripes are built
 * from `lines`, which clips to the picture; the other painters start or end beyond its edges so
 * that no border shows. Nothing is kept between calls, so the same style gives the same figure.
 */
using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;

namespace Varnholt.App.Art;

/// <summary>The faint figures of the table backgrounds, each in a light tint of the felt at low strength.</summary>
public static class BackgroundPatterns
{
    const float W = BackgroundArt.Width;
    const float H = BackgroundArt.Height;
    static readonly Vector2 min = Vector2.Zero;
    static readonly Vector2 max = new(W, H);

    public static void Draw(ArtCanvas c, BackgroundStyle style)
    {
        // Painters multiply `ink.A` for weaker or stronger parts, so the style's alpha scales the
        // whole figure.
        var ink = Tint.Lighter(style.Felt, 0.6f).WithAlpha(style.PatternAlpha);
        var s = style.PatternScale;
        switch (style.Pattern)
        {
            case BackgroundPattern.Weave: weave(c, ink, 15 * s, style.PatternAngle); break;
            case BackgroundPattern.Dots: dots(c, ink, 34 * s); break;
            case BackgroundPattern.Arcs: arcs(c, ink, 30 * s, style); break;
            case BackgroundPattern.Rays: rays(c, ink, style); break;
            case BackgroundPattern.Lattice: lattice(c, ink, 110 * s, 64 * s); break;
            case BackgroundPattern.Pinstripes: pinstripes(c, ink, 56 * s, style.PatternAngle); break;
            // Besides `Waves`, this catches any enum value without its own case, and
            // `BackgroundStyles` hands out every value of the enum.
            default: waves(c, ink, 42 * s, style.PatternAngle); break;
        }
    }

    /// <summary>Parallel lines across the picture, <paramref name="gap"/> apart, at <paramref name="degrees"/>.</summary>
    static void lines(ArtCanvas c, Color ink, float gap, float degrees, float thickness, float shift = 0)
    {
        var along = ArtShapes.Direction(degrees);
        var across = new Vector2(-along.Y, along.X);
        var centre = max / 2;
        // Half the diagonal is about 1101, so a gap of 15 gives 73 + 1 = 74 lines on each side of
        // the middle one. That covers the corners at any angle; lines missing the picture are
        // dropped by `LineAcross`. The gap must be above zero.
        var reach = (int)(new Vector2(W, H).Length() / 2 / gap) + 1;
        for (var i = -reach; i <= reach; i++)
            ArtShapes.LineAcross(c, centre + across * (i * gap + shift), along, min, max, thickness, ink);
    }

    static void weave(ArtCanvas c, Color ink, float gap, float turn)
    {
        lines(c, ink, gap, 45 + turn, 1.3f);
        lines(c, ink.WithAlpha(ink.A * 0.75f), gap, -45 + turn, 1.3f);
    }

    static void dots(ArtCanvas c, Color ink, float gap)
    {
        // 0.866 is about half the root of 3: with odd rows moved by half a gap, each dot is
        // equally far from its six neighbours.
        var rowGap = gap * 0.866f;
        for (var row = 0; row * rowGap < H + gap; row++)
        for (var col = -1; col * gap < W + gap; col++)
            c.Circle(col * gap + (row % 2) * gap / 2, row * rowGap, 2.4f * gap / 34, ink.WithAlpha(ink.A * 1.4f));
    }

    /// <summary>Rings around a point below or beside the picture, so only gentle curves show.</summary>
    static void arcs(ArtCanvas c, Color ink, float gap, BackgroundStyle style)
    {
        // One hash picks both the side and the place: below 0.5 the centre lies under the picture,
        // between 0.3 and 0.7 of its width, otherwise to the left or right.
        var side = ArtNoise.Hash(style.Index, 7);
        var centre = side < 0.5f ? new Vector2(W * (0.3f + side * 0.8f), H * 1.35f) : new Vector2(side < 0.75f ? -W * 0.2f : W * 1.2f, H * 0.9f);
        // The centre is always in the lower half or below, so the farthest corner is one of the
        // top two.
        var far = Math.Max(Vector2.Distance(centre, Vector2.Zero), Vector2.Distance(centre, new Vector2(W, 0)));
        for (var r = gap; r < far; r += gap) c.Ring(centre.X, centre.Y, r + 1, r - 1, ink);
    }

    /// <summary>Alternate wedges of light fanning from a point above the table.</summary>
    static void rays(ArtCanvas c, Color ink, BackgroundStyle style)
    {
        var centre = new Vector2(style.Light.X * W, -H * 0.25f);
        const int wedges = 44;
        const float reach = 2600;
        // Allocated once outside the loop, since stack memory is freed only when the method
        // returns.
        Span<Vector2> wedge = stackalloc Vector2[3];
        for (var i = 0; i < wedges; i += 2)
        {
            var a = MathF.PI * i / wedges;
            var b = MathF.PI * (i + 1) / wedges;
            wedge[0] = centre;
            wedge[1] = centre + reach * new Vector2(MathF.Cos(a), MathF.Sin(a));
            wedge[2] = centre + reach * new Vector2(MathF.Cos(b), MathF.Sin(b));
            // The centroid lies inside the wedge, as `Fan` needs, while the bounds centre on the
            // apex so that all wedges share one gradient.
            ArtShapes.Fan(c, (wedge[0] + wedge[1] + wedge[2]) / 3, wedge, Paint.Radial(ink.WithAlpha(ink.A * 0.9f), ink.WithAlpha(0)),
                centre - new Vector2(reach), centre + new Vector2(reach));
        }
    }

    static void lattice(ArtCanvas c, Color ink, float cellWidth, float cellHeight)
    {
        var degrees = MathF.Atan2(cellHeight, cellWidth) * 180 / MathF.PI;
        // Distance between lines measured at right angles: 110 by 64 gives about 30.2 degrees and
        // a gap of 55.3, making diamonds exactly one cell wide and high.
        var gap = cellWidth * MathF.Sin(degrees * MathF.PI / 180);
        lines(c, ink, gap, degrees, 2f);
        lines(c, ink, gap, -degrees, 2f);
    }

    static void pinstripes(ArtCanvas c, Color ink, float gap, float turn)
    {
        var degrees = 90 + turn * 0.5f;
        lines(c, ink, gap, degrees, 2f);
        // The shift is a fixed 7 pixels, so the pair stays equally tight at any scale.
        lines(c, ink.WithAlpha(ink.A * 0.6f), gap, degrees, 1.6f, 7);
    }

    /// <summary>Rows of gentle waves, each a continuous strip so it never doubles up at its joints.</summary>
    static void waves(ArtCanvas c, Color ink, float gap, float turn)
    {
        var amplitude = gap * 0.22f;
        var wavelength = gap * 6;
        var tilt = MathF.Tan(turn * 0.4f * MathF.PI / 180);
        const float step = 8;
        // 240 steps span the width; the extra points carry the strip past the right edge.
        var n = (int)(W / step) + 2;
        var upper = new Vector2[n];
        var lower = new Vector2[n];
        var colors = new Color[n];
        Array.Fill(colors, ink);
        // A turn of 20 degrees tilts a row by 8, about 270 pixels over the width, which the 432
        // spare pixels above and below cover.
        for (var y = -H * 0.4f; y < H * 1.4f; y += gap)
        {
            for (var i = 0; i < n; i++)
            {
                var x = i * step;
                var centre = y + x * tilt + amplitude * MathF.Sin(MathF.Tau * x / wavelength);
                upper[i] = new Vector2(x, centre - 1.1f);
                lower[i] = new Vector2(x, centre + 1.1f);
            }
            // `Band` copies the points into its own arrays, so the buffers can be refilled for the
            // next row.
            ArtShapes.Band(c, upper, lower, colors, colors, closed: false);
        }
    }
}
