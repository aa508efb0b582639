using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// Diamonds of cards on a half-card grid, one to three side by side. The rows lie towards the middle
/// row, which opens first, or each row lies on the one above so the diamond is cleared from its
/// lower tip.
/// </summary>
public sealed class DiamondFamily : IShapeFamily
{
    public string Name => "diamonds";

    public bool Gentle => false;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        for (var count = 1; count <= 3; count++)
            for (var half = 2; half <= 4; half++)
                foreach (var towardsMiddle in new[] { true, false })
                    yield return build(count, half, towardsMiddle);
    }

    Figure build(int count, int half, bool towardsMiddle)
    {
        var f = new Figure(Name);
        var width = half * Spacing.Column;
        var pitch = width + 0.9f;
        var first = -(count - 1) * pitch * 0.5f;
        for (var d = 0; d < count; d++)
        {
            var cx = first + d * pitch;
            for (var row = 0; row < 2 * half - 1; row++)
            {
                var cards = half - Math.Abs(row - (half - 1));
                var layer = towardsMiddle ? half - Math.Abs(row - (half - 1)) : row;
                for (var i = 0; i < cards; i++)
                    f.Add(cx + (i - (cards - 1) * 0.5f) * Spacing.Column, -row * Spacing.HalfRow, 0, layer);
            }
        }
        f.Centre();
        return f;
    }
}
