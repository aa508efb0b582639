using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.App.Art;

/// <summary>The tap hint: a white-gloved hand pointing up at the cards, outlined dark to show on any table.</summary>
public static class HandArt
{
    const float Outline = 4.5f;
    const float InnerLine = 2.5f;
    static readonly Color ink = Tint.Hex(0x23222C);
    static readonly Paint glove = Paint.Vertical(Color.White, Tint.Hex(0xDCDDE6));
    static readonly Paint cuff = Paint.Vertical(Tint.Hex(0x4FB3F0), Tint.Hex(0x1E6CC0));

    /// <summary>
    /// The glove's strokes (from, to, radius), drawn last to first: the folded fingers from the bottom up,
    /// the thumb, then the pointing finger in front, whose tip is where the hint points.
    /// </summary>
    static readonly (Vector2 a, Vector2 b, float r)[] strokes =
    [
        (new(52, 14), new(52, 62), 10.5f),
        (new(44, 82), new(30, 66), 9f),
        (new(66, 62), new(82, 58), 9.5f),
        (new(68, 76), new(86, 73), 9.5f),
        (new(67, 90), new(83, 88), 8.5f),
    ];

    public static void Register() => ArtLibrary.Register(CardSprites.Hand, 128, 128, draw);

    static void draw(ArtCanvas c)
    {
        // The whole silhouette once in dark ink a little larger: the outer outline.
        palm(c, Outline, ink);
        foreach (var (a, b, r) in strokes) ArtShapes.Capsule(c, a, b, r + Outline, ink);
        Cuff(c, Outline, ink);
        // Then each part over the last with a finer edge of its own, so the fingers read apart.
        palm(c, 0, glove);
        for (var i = strokes.Length - 1; i >= 0; i--)
        {
            var (a, b, r) = strokes[i];
            ArtShapes.Capsule(c, a, b, r + InnerLine, ink);
            ArtShapes.Capsule(c, a, b, r, glove);
        }
        Cuff(c, 0, cuff);
        c.Circle(47, 22, 3.5f, Color.White.WithAlpha(0.8f));
    }

    static void palm(ArtCanvas c, float grow, Paint paint) =>
        c.RoundedRect(38 - grow, 52 - grow, 50 + 2 * grow, 52 + 2 * grow, 18 + grow, paint);

    static void Cuff(ArtCanvas c, float grow, Paint paint) =>
        c.RoundedRect(42 - grow, 102 - grow, 44 + 2 * grow, 20 + 2 * grow, 6 + grow, paint);
}
