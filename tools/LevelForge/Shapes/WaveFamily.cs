/*
 * Yields figures of one to three sine rows lazily, one for each allowed combination in Variants.
 * For each row, build sets a height and a direction, measures the curve to get a card count, and
 * hands the sampled steps to the figure, which is centred once all rows are in.
 */
using System.Numerics;
using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// Rows of cards riding sine waves across the table, each card turned with the slope, linked with its
/// neighbours; rows below follow the same wave, or the opposite one for a braided look.
/// </summary>
public sealed class WaveFamily : IShapeFamily
{
    public string Name => "waves";

    public bool Gentle => true;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        foreach (var rows in new[] { 1, 2, 3 })
            foreach (var amplitude in new[] { 0.7f, 1.1f })
                foreach (var waves in new[] { 1f, 1.5f, 2f })
                    foreach (var length in new[] { 12f, 16f, 20f })
                        foreach (var braided in new[] { false, true })
                            foreach (var chain in new[] { Chain.Links, Chain.ToMiddle })
                                if (rows > 1 || !braided)
                                    yield return build(rows, amplitude, waves, length, braided, chain);
    }

    Figure build(int rows, float amplitude, float waves, float length, bool braided, Chain chain)
    {
        var f = new Figure(Name);
        // Opposed rows approach each other by twice the amplitude, so the pitch includes it: at
        // 0.7 the pitch is 4.55, and crest to trough still leaves 3.15 between the curves.
        var pitchY = 2.8f + 2 * amplitude + 0.35f;
        for (var r = 0; r < rows; r++)
        {
            var sign = braided && r % 2 == 1 ? -1f : 1f;
            // Rows are balanced about zero, top first: three rows sit at +pitchY, 0 and -pitchY.
            var y0 = ((rows - 1) * 0.5f - r) * pitchY;
            Vector2 wave(float t) => new(t, y0 + sign * amplitude * MathF.Sin(t / length * waves * MathF.Tau));
            var count = (int)MathF.Round(CurvePath.Length(wave, -length / 2, length / 2) / 1.6f) + 1;
            // Only Links needs the odd count; ToMiddle keeps an even one.
            if (chain == Chain.Links && count % 2 == 0) count++;
            foreach (var (step, i) in CurvePath.Even(wave, -length / 2, length / 2, count, closed: false).Select((s, i) => (s, i)))
                f.Add(step.X, step.Y, CurvePath.Upright(step.Heading), ChainLayers.Layer(chain, i, count));
        }
        f.Centre();
        return f;
    }
}
