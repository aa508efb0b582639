namespace Varnholt.LevelForge.Play;

/// <summary>
/// What a player sees of a game in progress: which cards lie on which (the layout is in plain view),
/// the faces of the uncovered cards, the current card and how many cards the stock still holds. The
/// rank of a face-down card cannot be read through it.
/// </summary>
public sealed class TableView
{
    readonly int[] ranks;

    public CoverGraph Cover { get; }
    public UInt128 Removed { get; private set; }
    /// <summary>The cards showing their faces.</summary>
    public UInt128 FaceUp { get; private set; }
    /// <summary>Rank of the collector's current card; -1 when it is wild.</summary>
    public int Current { get; private set; }
    public int StockLeft { get; private set; }

    public TableView(CoverGraph cover, int[] ranks)
    {
        this.Cover = cover;
        this.ranks = ranks;
        for (var i = 0; i < cover.Count; i++)
            if (cover.CoveredBy[i] == 0) FaceUp |= CoverGraph.Bit(i);
    }

    public bool Cleared => Removed == Cover.All;

    public bool IsFaceUp(int i) => (FaceUp & CoverGraph.Bit(i)) != 0;

    public int FaceUpRank(int i) =>
        IsFaceUp(i) ? ranks[i] : throw new InvalidOperationException($"card {i} is face down");

    /// <summary>Cards that would turn face up if card i were played now (what lies on what is visible).</summary>
    public int FreedBy(int i) => Cover.FreedBy(i, Removed);

    /// <summary>Card i leaves the table; the cards it alone covered turn face up. Returns how many did.</summary>
    internal int Remove(int i)
    {
        var bit = CoverGraph.Bit(i);
        Removed |= bit;
        FaceUp &= ~bit;
        var turned = 0;
        var under = Cover.LyingOn[i] & ~Removed;
        while (under != 0)
        {
            var j = (int)UInt128.TrailingZeroCount(under);
            under &= under - 1;
            if ((Cover.CoveredBy[j] & ~Removed) != 0 || IsFaceUp(j)) continue;
            FaceUp |= CoverGraph.Bit(j);
            turned++;
        }
        return turned;
    }

    /// <summary>What changes as a game goes on, to go back to with an undo.</summary>
    public readonly record struct State(UInt128 Removed, UInt128 FaceUp, int Current, int StockLeft);

    public State Save() => new(Removed, FaceUp, Current, StockLeft);

    public void Restore(State state) => (Removed, FaceUp, Current, StockLeft) = state;

    internal void SetCurrent(int rank, int stockCards)
    {
        Current = rank;
        StockLeft = stockCards;
    }
}
