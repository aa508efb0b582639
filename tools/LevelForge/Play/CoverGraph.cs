using Varnholt.Game.Levels;
using Varnholt.LevelForge.Geometry;

namespace Varnholt.LevelForge.Play;

/// <summary>
/// Which table cards lie on which, worked out once per layout the way the table's covering pass does:
/// two cards whose boxes share an area, the one with the higher drawing order on top. Sets of cards
/// are bit masks over slot indices (at most 104 slots, so 128 bits).
/// </summary>
public sealed class CoverGraph
{
    public int Count { get; }
    /// <summary>For each card, the cards lying on it.</summary>
    public UInt128[] CoveredBy { get; }
    /// <summary>For each card, the cards it lies on.</summary>
    public UInt128[] LyingOn { get; }
    public UInt128 All { get; }

    public CoverGraph(IReadOnlyList<CardData> slots)
    {
        Count = slots.Count;
        CoveredBy = new UInt128[Count];
        LyingOn = new UInt128[Count];
        var boxes = slots.Select(SlotBox.Of).ToArray();
        for (var i = 0; i < Count; i++)
            for (var j = i + 1; j < Count; j++)
            {
                if (!boxes[i].Overlaps(boxes[j])) continue;
                var (low, high) = slots[i].SortingOrder < slots[j].SortingOrder ? (i, j) : (j, i);
                CoveredBy[low] |= Bit(high);
                LyingOn[high] |= Bit(low);
            }
        All = Count == 128 ? UInt128.MaxValue : (UInt128.One << Count) - 1;
    }

    public static UInt128 Bit(int i) => UInt128.One << i;

    /// <summary>Still on the table and nothing left lies on it: the card shows its face.</summary>
    public bool IsOpen(int i, UInt128 removed) =>
        (removed & Bit(i)) == 0 && (CoveredBy[i] & ~removed) == 0;

    public int CoveredAtStart => Enumerable.Range(0, Count).Count(i => CoveredBy[i] != 0);

    /// <summary>Cards that would turn face up if card i left the table now.</summary>
    public int FreedBy(int i, UInt128 removed)
    {
        var after = removed | Bit(i);
        var freed = 0;
        var under = LyingOn[i] & ~removed;
        while (under != 0)
        {
            var j = (int)UInt128.TrailingZeroCount(under);
            under &= under - 1;
            if ((CoveredBy[j] & ~after) == 0) freed++;
        }
        return freed;
    }
}
