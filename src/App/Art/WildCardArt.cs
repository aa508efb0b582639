using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.App.Art;

/// <summary>
/// The wild card's front: a violet face with a rainbow wheel behind a big gold star, and one symbol of
/// every suit in the corners, since it fits them all. It has no rank, so nothing needs to stay plain.
/// </summary>
public static class WildCardArt
{
    static readonly Color gold = Tint.Hex(0xFFD54A);
    static readonly Color goldDeep = Tint.Hex(0xE08A00);
    static readonly Color bronze = Tint.Hex(0x8A4B00);
    const int Wedges = 12;

    public static void Register() => ArtLibrary.Register(CardSprites.Wild, CardBody.Width, CardBody.Height, draw);

    static void draw(ArtCanvas c)
    {
        CardBody.Shadow(c);
        CardBody.Fill(c, 0, Paint.Vertical(Tint.Hex(0xF6E3A0), Tint.Hex(0xC9962E)));
        CardBody.Fill(c, 3.5f, Paint.Radial(Tint.Hex(0x7B3CC8), Tint.Hex(0x2B0F63)));
        CardBody.Stroke(c, 8, 1.5f, gold.WithAlpha(0.7f));
        var centre = new Vector2(CardBody.Width / 2, 136);
        wheel(c, centre, 74);
        c.Star(centre.X, centre.Y + 3, 62, 26.5f, 5, bronze.WithAlpha(0.6f));
        c.Star(centre.X, centre.Y, 62, 26.5f, 5, bronze);
        c.Star(centre.X, centre.Y, 57, 24, 5, Paint.Vertical(Tint.Hex(0xFFF5C2), goldDeep));
        c.Star(centre.X, centre.Y, 42, 17.5f, 5, Paint.Vertical(gold, Tint.Hex(0xF7A400)));
        c.Circle(centre.X - 12, centre.Y - 16, 13, Paint.Radial(Color.White.WithAlpha(0.65f), Color.White.WithAlpha(0)));
        sparkles(c);
        var light = Tint.Hex(0xFFF6E0);
        SuitShapes.Draw(c, Suit.Hearts, 30, 32, 24, Paint.Vertical(Tint.Hex(0xFF8A8A), Tint.Hex(0xF0454C)));
        SuitShapes.Draw(c, Suit.Spades, CardBody.Width - 30, 32, 24, light);
        SuitShapes.Draw(c, Suit.Diamonds, 30, 242, 24, Paint.Vertical(Tint.Hex(0xFF8A8A), Tint.Hex(0xF0454C)));
        SuitShapes.Draw(c, Suit.Clubs, CardBody.Width - 30, 242, 24, light);
    }

    /// <summary>Twelve hue wedges fading out from the middle, ringed in white.</summary>
    static void wheel(ArtCanvas c, Vector2 centre, float radius)
    {
        const int steps = 10;
        var outline = new Vector2[steps + 2];
        for (var w = 0; w < Wedges; w++)
        {
            var hue = w * 360f / Wedges;
            outline[0] = centre;
            for (var i = 0; i <= steps; i++)
            {
                var a = MathF.Tau * (w + i / (float)steps) / Wedges - MathF.PI / 2;
                outline[i + 1] = centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
            }
            var min = centre - new Vector2(radius);
            var max = centre + new Vector2(radius);
            ArtShapes.Fan(c, centre, outline, Paint.Radial(Tint.FromHsv(hue, 0.35f, 1f), Tint.FromHsv(hue, 0.85f, 0.95f)), min, max);
        }
        c.Ring(centre.X, centre.Y, radius + 3.5f, radius - 0.5f, Color.White.WithAlpha(0.9f));
    }

    /// <summary>Small four-pointed glints around the wheel, always in the same places.</summary>
    static void sparkles(ArtCanvas c)
    {
        (float x, float y, float r)[] glints = [(34, 78, 7), (168, 70, 9), (160, 214, 7), (40, 200, 9), (100, 226, 6), (100, 50, 5)];
        foreach (var (x, y, r) in glints) c.Star(x, y, r, r * 0.3f, 4, Tint.Hex(0xFFF3B0).WithAlpha(0.9f));
    }
}
