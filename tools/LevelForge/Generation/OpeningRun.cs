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
        var open = Enumerable.Range(0, design.Count).Where(i => design.Cover.CoveredBy[i] == 0).ToList();
        var length = Math.Min(open.Count, rng.Range(2, 4));
        var start = rng.Range(1, 14);
        var slots = design.Slots.Select(s => new CardData(s.Position, s.Rotation, s.SortingOrder, s.IsFront, false, 0)).ToList();
        for (var k = 0; k < length; k++)
        {
            var pick = open[rng.Range(0, open.Count)];
            open.Remove(pick);
            var rank = (start + k) % 13 + 1;
            slots[pick] = new CardData(slots[pick].Position, slots[pick].Rotation, slots[pick].SortingOrder, false, true, (k + 2) * 100 + rank);
        }
        return new LevelConstructSet
        {
            Name = layout.Name,
            RemainingCard = layout.RemainingCard,
            CurrentNumber = 100 + start,
            CardData = slots,
        };
    }
}
