using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// Peaks side by side on a shared base row: each card rests on the two below it, offset by half a
/// card, and the base row lies on top of everything. Three peaks of four rows is the classic game.
/// </summary>
public sealed class PeaksFamily : IShapeFamily
{
    public string Name => "peaks";

    public bool Gentle => false;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        for (var peaks = 1; peaks <= 4; peaks++)
            for (var rows = 2; rows <= 7; rows++)
                if (peaks * (rows - 1) + 1 <= 10)
                {
                    yield return Build(Name, peaks, rows, Spacing.HalfRow);
                    yield return Build(Name, peaks, rows, 1.65f);
                }
    }

    /// <summary>Rows counted from the base (row 0) up to the tips.</summary>
    public static Figure Build(string family, int peaks, int rows, float rise)
    {
        var f = new Figure(family);
        var baseCount = peaks * (rows - 1) + 1;
        var left = -(baseCount - 1) * Spacing.Column * 0.5f;
        for (var row = rows - 1; row >= 1; row--)
            for (var p = 0; p < peaks; p++)
                for (var i = 0; i < rows - row; i++)
                {
                    var slot = p * (rows - 1) + i + row * 0.5f;
                    f.Add(left + slot * Spacing.Column, row * rise, 0, rows - row);
                }
        for (var i = 0; i < baseCount; i++) f.Add(left + i * Spacing.Column, 0, 0, rows);
        f.Centre();
        return f;
    }
}
