/*
 * Yields 108 figures lazily, one for each combination of the values listed in Variants. For each
 * one, build measures the curve, derives a card count from its length, places the cards by even
 * steps and centres the finished figure.
 */
using System.Numerics;
using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// A spiral of linked cards winding out from the middle, turned along the curve, its turns far enough
/// apart that they never touch; one spiral, or two winding opposite ways.
/// </summary>
public sealed class SpiralFamily : IShapeFamily
{
    public string Name => "spirals";

    public bool Gentle => true;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        foreach (var turns in new[] { 0.8f, 1.0f, 1.15f })
            foreach (var stretch in new[] { 1.0f, 1.3f, 1.6f })
                foreach (var pair in new[] { false, true })
                    foreach (var chain in new[] { Chain.Links, Chain.Onward })
                        foreach (var pitch in new[] { 1.5f, 1.65f, 1.8f })
                            yield return build(turns, stretch, pair, chain, pitch);
    }

    Figure build(float turns, float stretch, bool pair, Chain chain, float pitch)
    {
        var f = new Figure(Name);
        // The radius starts at 2.2 and gains 3.5 per full turn, so one turn ends at 5.7. Only x is
        // multiplied by stretch.
        const float start = 2.2f, growth = 3.5f / MathF.Tau;
        var end = turns * MathF.Tau;
        foreach (var (cx, turn) in pair ? new[] { (-6.2f, 1f), (6.2f, -1f) } : new[] { (0f, 1f) })
        {
            // A turn of -1 mirrors x about cx, which makes the second spiral wind the other way.
            Vector2 spiral(float t) => new(cx + turn * stretch * (start + growth * t) * MathF.Cos(t), (start + growth * t) * MathF.Sin(t));
            var count = (int)MathF.Round(CurvePath.Length(spiral, 0, end) / pitch) + 1;
            // Links gets an odd count: length 20 at pitch 1.5 gives 13 + 1 = 14, raised to 15.
            if (chain == Chain.Links && count % 2 == 0) count++;
            foreach (var (s, i) in CurvePath.Even(spiral, 0, end, count, closed: false).Select((s, i) => (s, i)))
                f.Add(s.X, s.Y, CurvePath.Upright(s.Heading), ChainLayers.Layer(chain, i, count));
        }
        f.Centre();
        return f;
    }
}
