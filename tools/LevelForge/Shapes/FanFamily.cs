using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// Hands of cards fanned about a point below them, each card turned a little further and lying on the
/// one before; one to four hands side by side, the outer ones mirrored so the row stays symmetric.
/// </summary>
public sealed class FanFamily : IShapeFamily
{
    public string Name => "fans";

    public bool Gentle => true;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        for (var hands = 1; hands <= 4; hands++)
            for (var cards = 3; cards <= 9; cards++)
                foreach (var step in new[] { 11f, 14f, 17f })
                    foreach (var radius in new[] { 3.2f, 4.2f })
                        yield return build(hands, cards, step, radius);
    }

    Figure build(int hands, int cards, float step, float radius)
    {
        var f = new Figure(Name);
        var hand = new List<PlacedCard>();
        for (var i = 0; i < cards; i++)
        {
            var angle = (i - (cards - 1) * 0.5f) * step;
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            hand.Add(new PlacedCard(radius * sin, radius * cos, -angle, i));
        }
        var handWidth = FanFamily.handWidth(hand) + 0.6f;
        var first = -(hands - 1) * handWidth * 0.5f;
        for (var h = 0; h < hands; h++)
        {
            var cx = first + h * handWidth;
            // Hands left of the middle fan the other way, so the figure mirrors about the middle.
            var mirror = cx < -0.01f;
            foreach (var c in hand)
                f.Add(cx + (mirror ? -c.X : c.X), c.Y, mirror ? -c.Angle : c.Angle, c.Layer);
        }
        f.Centre();
        return f;
    }

    static float handWidth(List<PlacedCard> hand)
    {
        var probe = new Figure("");
        foreach (var c in hand) probe.Add(c.X, c.Y, c.Angle, c.Layer);
        var (minX, maxX, _, _) = probe.Extents();
        return maxX - minX;
    }
}
