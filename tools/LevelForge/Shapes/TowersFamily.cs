using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// Columns of cards stacked down the table, each card lying on the one above and leaving its top strip
/// in view, so only the lowest card of each tower is open. The heights make a skyline: even, rising to
/// the middle, falling to the middle, or a staircase.
/// </summary>
public sealed class TowersFamily : IShapeFamily
{
    public string Name => "towers";

    public bool Gentle => false;

    static readonly string[] profiles = { "even", "hill", "valley", "stairs" };

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        for (var columns = 2; columns <= 10; columns++)
            for (var tallest = 2; tallest <= 13; tallest++)
                foreach (var profile in profiles)
                    foreach (var standing in new[] { true, false })
                        if (heightsFor(profile, columns, tallest) is { } heights)
                            yield return build(heights, standing, columns <= 7 ? Spacing.Column + 0.4f : Spacing.Column);
    }

    static int[]? heightsFor(string profile, int columns, int tallest)
    {
        var h = new int[columns];
        for (var c = 0; c < columns; c++)
        {
            var fromEdge = Math.Min(c, columns - 1 - c);
            var toEdge = (columns - 1) / 2 - fromEdge;
            h[c] = profile switch
            {
                "even" => tallest,
                "hill" => tallest - toEdge,
                "valley" => tallest - fromEdge,
                _ => tallest - (columns - 1 - c),
            };
            if (h[c] < 1) return null;
        }
        if (profile != "even" && h.Distinct().Count() == 1) return null;
        return h;
    }

    static Figure build(int[] heights, bool standing, float column)
    {
        var f = new Figure("towers");
        var left = -(heights.Length - 1) * column * 0.5f;
        var tallest = heights.Max();
        for (var c = 0; c < heights.Length; c++)
        {
            // Standing towers share their lowest card's line; hanging ones share their top.
            var first = standing ? (heights[c] - 1) * Spacing.PileStep : (tallest - 1) * Spacing.PileStep;
            for (var k = 0; k < heights[c]; k++)
                f.Add(left + c * column, first - k * Spacing.PileStep, 0, k);
        }
        f.Centre();
        return f;
    }
}
