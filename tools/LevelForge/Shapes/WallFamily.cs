using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// A brick wall: rows of cards set half a card apart from the row above, each row covering the lower
/// half of the one above it (or the upper rows lying on the lower ones), sometimes with a window left
/// open in the middle.
/// </summary>
public sealed class WallFamily : IShapeFamily
{
    public string Name => "walls";

    public bool Gentle => false;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        for (var rows = 2; rows <= 8; rows++)
            for (var wide = 3; wide <= 10; wide++)
                foreach (var downward in new[] { true, false })
                    foreach (var window in new[] { false, true })
                        if (!window || rows >= 4 && wide >= 6)
                            yield return build(rows, wide, downward, window);
    }

    Figure build(int rows, int wide, bool downward, bool window)
    {
        var f = new Figure(Name);
        for (var row = 0; row < rows; row++)
        {
            var count = row % 2 == 0 ? wide : wide - 1;
            var y = -row * Spacing.HalfRow;
            for (var i = 0; i < count; i++)
            {
                var x = (i - (count - 1) * 0.5f) * Spacing.Column;
                // The window: the middle cards of the middle rows stay out.
                if (window && row > 0 && row < rows - 1 && MathF.Abs(x) < Spacing.Column * 0.8f) continue;
                f.Add(x, y, 0, downward ? row : rows - row);
            }
        }
        f.Centre();
        return f;
    }
}
