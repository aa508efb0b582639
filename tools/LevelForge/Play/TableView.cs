namespace Varnholt.LevelForge.Play;

/// <summary>
/// What a player sees of a game in progress: which cards lie on which (the layout is in plain view),
/// the faces of the uncovered cards, the current card and how many cards the stock still holds. The
/// rank of a face-down card cannot be read through it.
/// </summary>
public sealed class TableView
{
    readonly int[] ranks;

    public CoverGraph cover { get; }
    public UInt128 removed { get; private set; }
    /// <summary>The cards showing their faces.</summary>
    public UInt128 faceUp { get; private set; }
    /// <summary>Rank of the collector's current card; -1 when it is wild.</summary>
    public int current { get; private set; }
    public int stockLeft { get; private set; }

    public TableView(CoverGraph cover, int[] ranks)
    {
        this.cover = cover;
        this.ranks = ranks;
        for (var i = 0; i < cover.count; i++)
            if (cover.coveredBy[i] == 0) faceUp |= CoverGraph.Bit(i);
    }

    public bool cleared => removed == cover.all;

    public bool IsFaceUp(int i) => (faceUp & CoverGraph.Bit(i)) != 0;

    public int FaceUpRank(int i) =>
        IsFaceUp(i) ? ranks[i] : throw new InvalidOperationException($"card {i} is face down");

    /// <summary>Cards that would turn face up if card i were played now (what lies on what is visible).</summary>
    public int FreedBy(int i) => cover.FreedBy(i, removed);

    /// <summary>Card i leaves the table; the cards it alone covered turn face up. Returns how many did.</summary>
    internal int Remove(int i)
    {
        var bit = CoverGraph.Bit(i);
        removed |= bit;
        faceUp &= ~bit;
        var turned = 0;
        var under = cover.lyingOn[i] & ~removed;
        while (under != 0)
        {
            var j = (int)UInt128.TrailingZeroCount(under);
            under &= under - 1;
            if ((cover.coveredBy[j] & ~removed) != 0 || IsFaceUp(j)) continue;
            faceUp |= CoverGraph.Bit(j);
            turned++;
        }
        return turned;
    }

    /// <summary>What changes as a game goes on, to go back to with an undo.</summary>
    public readonly record struct State(UInt128 removed, UInt128 faceUp, int current, int stockLeft);

    public State Save() => new(removed, faceUp, current, stockLeft);

    public void Restore(State state) => (removed, faceUp, current, stockLeft) = state;

    internal void SetCurrent(int rank, int stockCards)
    {
        current = rank;
        stockLeft = stockCards;
    }
}
