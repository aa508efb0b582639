using System.Numerics;
using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// Cards laid round an oval, each turned along it and linked with its neighbours like a chain, one
/// ring or two side by side, sometimes with a small heap of cards in the middle of each.
/// </summary>
public sealed class RingFamily : IShapeFamily
{
    public string Name => "rings";

    public bool Gentle => true;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        foreach (var rings in new[] { 1, 2 })
            foreach (var rx in new[] { 3.2f, 4.0f, 5.5f, 7.0f, 8.6f, 9.8f })
                foreach (var ry in new[] { 2.8f, 3.6f, 4.4f, 5.2f })
                    foreach (var pitch in new[] { 1.45f, 1.65f })
                        foreach (var middle in new[] { 0, 3, 5 })
                            if (rings == 1 || rx <= 4.0f)
                                yield return build(rings, rx, ry, pitch, middle);
    }

    Figure build(int rings, float rx, float ry, float pitch, int middle)
    {
        var f = new Figure(Name);
        Vector2 oval(float t) => new(rx * MathF.Cos(t), ry * MathF.Sin(t));
        var count = (int)MathF.Round(CurvePath.Length(oval, 0, MathF.Tau) / pitch / 2) * 2;
        var steps = CurvePath.Even(oval, 0, MathF.Tau, count, closed: true);
        var spread = rx * 2 + 3.4f;
        for (var r = 0; r < rings; r++)
        {
            var cx = (r - (rings - 1) * 0.5f) * spread;
            for (var i = 0; i < steps.Count; i++)
                f.Add(cx + steps[i].X, steps[i].Y, CurvePath.Upright(steps[i].Heading), ChainLayers.Layer(Chain.Links, i, count));
            // A heap in the middle: a short pile lying under nothing.
            for (var k = 0; k < middle; k++)
                f.Add(cx, (middle - 1) * Spacing.PileStep * 0.5f - k * Spacing.PileStep, 0, 2 + k);
        }
        f.Centre();
        return f;
    }
}
