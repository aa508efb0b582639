using System.Numerics;
using Varnholt.Engine.Raylib.Art;

namespace Varnholt.App.Art;

/// <summary>
/// The suit symbols as our own vector geometry: each is a few pieces, every piece an outline seen whole
/// from its own centre, laid out in a box one unit high centred on the origin (y down). A symbol is
/// painted with one gradient over its whole box, so its pieces join without a seam.
/// </summary>
public static class SuitShapes
{
    readonly record struct Piece(Vector2 Centre, Vector2[] Outline);

    const int CurvePoints = 160;
    const float StemTop = 0.08f;

    static readonly Piece[] heart = [heartBody(pointUp: false)];
    static readonly Piece[] spade = [heartBody(pointUp: true), stem(0.05f, 0.2f)];
    static readonly Piece[] diamond = [Diamond()];
    static readonly Piece[] club =
    [
        disc(new Vector2(0, -0.235f), 0.245f),
        disc(new Vector2(-0.245f, 0.085f), 0.245f),
        disc(new Vector2(0.245f, 0.085f), 0.245f),
        disc(new Vector2(0, 0.02f), 0.16f),
        stem(0.045f, 0.19f),
    ];

    /// <summary>Width of each symbol for a height of one.</summary>
    public static float Aspect(Suit suit) => suit switch
    {
        Suit.Diamonds => 0.78f,
        Suit.Clubs => 0.98f,
        _ => 0.96f,
    };

    /// <summary>The symbol centred on (<paramref name="cx"/>, <paramref name="cy"/>), <paramref name="height"/> tall.</summary>
    public static void Draw(ArtCanvas canvas, Suit suit, float cx, float cy, float height, Paint paint)
    {
        var pieces = suit switch
        {
            Suit.Hearts => heart,
            Suit.Spades => spade,
            Suit.Diamonds => diamond,
            _ => club,
        };
        var at = new Vector2(cx, cy);
        var half = new Vector2(Aspect(suit), 1) * (height / 2);
        foreach (var piece in pieces)
        {
            var outline = new Vector2[piece.Outline.Length];
            for (var i = 0; i < outline.Length; i++) outline[i] = at + piece.Outline[i] * height;
            ArtShapes.Fan(canvas, at + piece.Centre * height, outline, paint, at - half, at + half);
        }
    }

    /// <summary>
    /// The classic heart curve, fitted to the unit box (a spade's body when turned point up, then
    /// squeezed into the box's upper part to leave room for the stem).
    /// </summary>
    static Piece heartBody(bool pointUp)
    {
        var raw = new Vector2[CurvePoints];
        for (var i = 0; i < CurvePoints; i++)
        {
            var t = MathF.Tau * i / CurvePoints;
            var s = MathF.Sin(t);
            raw[i] = new Vector2(16 * s * s * s,
                -(13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t)));
        }
        // The curve spans x -16..16 and y -11.92..17 (dip at -5, point at 17).
        const float top = -11.92f, bottom = 17f, width = 32f;
        var height = bottom - top;
        var (from, to) = pointUp ? (-0.5f, 0.3f) : (-0.5f, 0.5f);
        var span = to - from;
        var squeeze = 0.96f / (width / height);
        var outline = new Vector2[CurvePoints];
        for (var i = 0; i < CurvePoints; i++)
        {
            var y = (raw[i].Y - top) / height;
            if (pointUp) y = 1 - y;
            outline[i] = new Vector2(raw[i].X / height * squeeze, from + y * span);
        }
        // Midway between the dip and the point, from where the whole outline is in view.
        var dip = (-5 - top) / height;
        var middle = (dip + 1) / 2;
        return new Piece(new Vector2(0, from + (pointUp ? 1 - middle : middle) * span), outline);
    }

    /// <summary>A foot that flares out from a narrow neck to a wide base on the box's bottom edge.</summary>
    static Piece stem(float neck, float foot)
    {
        const int side = 24;
        var outline = new List<Vector2>(2 * side + 2);
        for (var i = 0; i <= side; i++)
        {
            var s = i / (float)side;
            outline.Add(new Vector2(-(neck + (foot - neck) * MathF.Pow(s, 2.4f)), StemTop + (0.5f - StemTop) * s));
        }
        for (var i = side; i >= 0; i--)
        {
            var s = i / (float)side;
            outline.Add(new Vector2(neck + (foot - neck) * MathF.Pow(s, 2.4f), StemTop + (0.5f - StemTop) * s));
        }
        return new Piece(new Vector2(0, StemTop + (0.5f - StemTop) * 0.7f), outline.ToArray());
    }

    /// <summary>A rhombus whose sides bow gently inwards.</summary>
    static Piece Diamond()
    {
        Vector2[] corners = [new(0, -0.5f), new(0.39f, 0), new(0, 0.5f), new(-0.39f, 0)];
        const int side = 32;
        var outline = new Vector2[4 * side];
        for (var c = 0; c < 4; c++)
        {
            var a = corners[c];
            var b = corners[(c + 1) % 4];
            var control = (a + b) / 2 * 0.78f;
            for (var i = 0; i < side; i++)
            {
                var t = i / (float)side;
                outline[c * side + i] = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;
            }
        }
        return new Piece(Vector2.Zero, outline);
    }

    static Piece disc(Vector2 centre, float radius)
    {
        var outline = new Vector2[CurvePoints];
        for (var i = 0; i < CurvePoints; i++)
        {
            var a = MathF.Tau * i / CurvePoints;
            outline[i] = centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return new Piece(centre, outline);
    }
}
