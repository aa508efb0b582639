using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// Islands: small heaps scattered over the table with no pattern to them, each a short pile, a pair
/// crossed at an angle, a little peak or a lone card; every variant is a new scatter.
/// </summary>
public sealed class IslandFamily : IShapeFamily
{
    public string Name => "islands";

    public bool Gentle => true;

    const float CellW = 4.6f, CellH = 4.6f;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        for (var variant = 0; variant < 160; variant++)
        {
            var islands = rng.Range(3, 11);
            var depth = rng.Range(1, 5);
            yield return build(rng, islands, depth);
        }
    }

    Figure build(SplitMix rng, int islands, int depth)
    {
        var f = new Figure(Name);
        // Islands sit in cells of a coarse grid, nudged off its lines, so two never run into each other.
        var cells = new List<(int cx, int cy)>();
        for (var cx = 0; cx < 5; cx++)
            for (var cy = 0; cy < 3; cy++)
                cells.Add((cx, cy));
        for (var n = 0; n < islands && cells.Count > 0; n++)
        {
            var pick = rng.Range(0, cells.Count);
            var (gx, gy) = cells[pick];
            cells.RemoveAt(pick);
            var x = (gx - 2) * CellW + rng.Range(-0.3f, 0.3f);
            var y = (1 - gy) * CellH + rng.Range(-0.25f, 0.25f);
            addIsland(f, rng, x, y, depth, n * 10);
        }
        f.Centre();
        return f;
    }

    static void addIsland(Figure f, SplitMix rng, float x, float y, int depth, int layer)
    {
        switch (rng.Range(0, 4))
        {
            case 0:
                for (var k = 0; k < depth + 1; k++) f.Add(x, y + depth * 0.39f - k * Spacing.PileStep, 0, layer + k);
                break;
            case 1:
                f.Add(x - 0.45f, y, 22, layer);
                f.Add(x + 0.45f, y, -22, layer + 1);
                break;
            case 2:
                f.Add(x - 1.12f, y + 0.75f, 0, layer);
                f.Add(x + 1.12f, y + 0.75f, 0, layer);
                f.Add(x, y - 0.75f, 0, layer + 1);
                break;
            default:
                f.Add(x, y, rng.Range(-12f, 12f), layer);
                break;
        }
    }
}
