using Varnholt.Game.Levels;
using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Generation;

/// <summary>
/// A few fixed values that promise a start: the opening card is named, and two or three of the open
/// cards are fixed to the ranks climbing from it, each in another suit, so the level opens with a run.
/// </summary>
public static class OpeningRun
{
    /// <summary>Which levels get one: one in seven, never the first few, where every start is easy anyway.</summary>
    public static bool On(int level) => level > 12 && level % 7 == 3;

    public static LevelConstructSet Apply(LevelConstructSet layout, Design design, SplitMix rng)
    {
        var open = Enumerable.Range(0, design.count).Where(i => design.cover.coveredBy[i] == 0).ToList();
        var length = Math.Min(open.Count, rng.Range(2, 4));
        var start = rng.Range(1, 14);
        var slots = design.slots.Select(s => new CardData(s.position, s.rotation, s.sortingOrder, s.isFront, false, 0)).ToList();
        for (var k = 0; k < length; k++)
        {
            var pick = open[rng.Range(0, open.Count)];
            open.Remove(pick);
            var rank = (start + k) % 13 + 1;
            slots[pick] = new CardData(slots[pick].position, slots[pick].rotation, slots[pick].sortingOrder, false, true, (k + 2) * 100 + rank);
        }
        return new LevelConstructSet
        {
            name = layout.name,
            remaining_card = layout.remaining_card,
            current_number = 100 + start,
            cardData = slots,
        };
    }
}
