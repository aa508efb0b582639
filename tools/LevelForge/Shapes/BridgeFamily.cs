using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// A bridge: a deck of cards across the table, sometimes with a railing half a card above it that the
/// deck lies on, and piers under some of the deck cards. A pier either hangs from the deck, each card
/// lying on the one below so it is cleared from the deck down, or stands, each card lying on the one
/// above so its foot is open from the start.
/// </summary>
public sealed class BridgeFamily : IShapeFamily
{
    public string Name => "bridges";

    public bool Gentle => false;

    /// <summary>Where a pier's top card sits: far enough under the deck that the card below it clears the deck.</summary>
    const float PierTop = -2.2f;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        foreach (var deck in new[] { 6, 7, 8, 9, 10 })
            foreach (var piers in new[] { 2, 3 })
                foreach (var pierHeight in new[] { 1, 2, 3, 4, 5, 6 })
                    foreach (var standing in new[] { false, true })
                        foreach (var railing in new[] { false, true })
                            // A middle pier needs a middle deck card.
                            if (piers == 2 || deck % 2 == 1)
                                yield return build(deck, piers, pierHeight, standing, railing);
    }

    Figure build(int deck, int piers, int pierHeight, bool standing, bool railing)
    {
        var f = new Figure(Name);
        var left = -(deck - 1) * Spacing.Column * 0.5f;
        for (var i = 0; i < deck; i++) f.Add(left + i * Spacing.Column, 0, 0, 20);
        if (railing)
            for (var i = 0; i < deck - 1; i++) f.Add(left + (i + 0.5f) * Spacing.Column, Spacing.HalfRow, 0, 10);
        // Piers under deck cards spread evenly from end to end, mirrored about the middle.
        var pierXs = Enumerable.Range(0, piers)
            .Select(p => left + (int)MathF.Round((deck - 1) * (p + 0.5f) / piers - 0.5f + (p >= piers / 2.0f ? 1 : 0)) * Spacing.Column)
            .Select(x => MathF.Abs(x) < 0.01f ? 0 : x).Distinct().ToList();
        foreach (var px in pierXs)
            for (var k = 0; k < pierHeight; k++)
                f.Add(px, PierTop - k * Spacing.PileStep, 0, standing ? k : 10 - k);
        f.Centre();
        return f;
    }
}
