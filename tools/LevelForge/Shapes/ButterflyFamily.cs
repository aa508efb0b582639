using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// A butterfly: on each side an upper and a lower wing of cards fanned out from the body, the body a
/// short upright pile lying on the wings' inner ends.
/// </summary>
public sealed class ButterflyFamily : IShapeFamily
{
    public string Name => "butterflies";

    public bool Gentle => true;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        foreach (var upper in new[] { 2, 3, 4, 5 })
            foreach (var lower in new[] { 1, 2, 3 })
                for (var radius = 2.6f; radius < 5.0f; radius += 0.3f)
                    foreach (var body in new[] { 1, 3 })
                        foreach (var pair in new[] { false, true })
                            foreach (var spread in new[] { 0.8f, 1.0f, 1.2f })
                                yield return build(upper, lower, radius, body, pair, spread);
    }

    Figure build(int upper, int lower, float radius, int body, bool pair, float spread)
    {
        var f = new Figure(Name);
        var offsets = pair ? new[] { -6.2f, 6.2f } : new[] { 0f };
        foreach (var cx in offsets)
        {
            // Wings fan out from the body; angles measured from straight up, turning outwards.
            wing(f, cx, upper, 60f - 22f * spread, 60f + 22f * spread, radius, 0);
            wing(f, cx, lower, 129f - 17f * spread, 129f + 17f * spread, radius * 0.8f, 0);
            for (var k = 0; k < body; k++) f.Add(cx, (body - 1) * 0.45f - k * 0.9f, 0, 10 + k);
        }
        f.Centre();
        return f;
    }

    static void wing(Figure f, float cx, int cards, float from, float to, float radius, int layer)
    {
        for (var i = 0; i < cards; i++)
        {
            var angle = cards == 1 ? (from + to) / 2 : from + (to - from) * i / (cards - 1);
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            // Right wing; the mirror makes the left one.
            f.AddMirrored(cx, radius * sin, radius * cos, -angle, layer + i);
        }
    }
}
