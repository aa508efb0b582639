namespace Varnholt.LevelForge.Play;

/// <summary>
/// Decides whether a deal can be cleared with perfect play and the stock as dealt (no rewards or
/// boosters: they only ever add cards, so a deal cleared here is cleared with them too). Depth-first
/// over the moves, plays before draws and the plays that turn most cards up first; positions already
/// found lost are remembered by removed cards, stock place and current rank, and positions whose
/// ranks can no longer be paired up are known lost at once (<see cref="PredecessorBound"/>).
/// </summary>
public sealed class Solver
{
    readonly StateMemo memo = new();
    readonly int[] need = new int[14];
    readonly UInt128[] fitting = new UInt128[15];
    readonly UInt128[] ofRank = new UInt128[14];
    CoverGraph graph = null!;
    int[] table = Array.Empty<int>();
    int[] stock = Array.Empty<int>();
    int[] weight = Array.Empty<int>();
    int[] stockAhead = Array.Empty<int>();
    long budget;

    const int BoundFromStockLeft = 6;

    /// <summary>Positions visited by the last solve.</summary>
    public long Nodes { get; private set; }

    /// <summary>Positions a solve may visit before it gives up undecided.</summary>
    public const long DefaultBudget = 2_000_000;

    public SolveResult Solve(CoverGraph cover, DealtGame deal, long nodeBudget = DefaultBudget)
    {
        if (!ReferenceEquals(cover, graph)) weight = weights(cover);
        graph = cover;
        table = deal.Table;
        stock = deal.Stock;
        budget = nodeBudget;
        Nodes = 0;
        memo.Clear();
        countRanks();
        if (stock.Length == 0) return cover.Count == 0 ? SolveResult.Cleared : SolveResult.Stuck;
        var open = UInt128.Zero;
        for (var i = 0; i < cover.Count; i++)
            if (cover.CoveredBy[i] == 0) open |= CoverGraph.Bit(i);
        if (search(UInt128.Zero, open, 1, Ranks.AfterDraw(stock[0]))) return SolveResult.Cleared;
        return Nodes > budget ? SolveResult.Undecided : SolveResult.Stuck;
    }

    bool search(UInt128 removed, UInt128 open, int place, int current)
    {
        if (removed == graph.All) return true;
        var candidates = open & fitting[current + 1];
        // Nothing fits: the only move is the draw, and the position is the one after it.
        while (candidates == 0)
        {
            if (place == stock.Length) return false;
            current = Ranks.AfterDraw(stock[place++]);
            candidates = open & fitting[current + 1];
        }
        var choice = this.choice(open, current);
        if (++Nodes > budget || memo.IsLost(removed, place, choice)) return false;
        // The pairing proof costs more than it saves until the stock runs low.
        if (stock.Length - place <= BoundFromStockLeft && !canStillPair(place, current))
        {
            memo.MarkLost(removed, place, choice);
            return false;
        }
        var n = (int)UInt128.PopCount(candidates);
        Span<int> moves = stackalloc int[n];
        Span<int> scores = stackalloc int[n];
        Span<UInt128> freedSets = stackalloc UInt128[n];
        for (var c = 0; c < n; c++)
        {
            var i = (int)UInt128.TrailingZeroCount(candidates);
            candidates &= candidates - 1;
            var freed = this.freed(i, removed);
            // Cards that turn others up first, then those with most of the table beneath them.
            var score = (int)UInt128.PopCount(freed) * 1024 + weight[i];
            var k = c;
            while (k > 0 && scores[k - 1] < score)
            {
                moves[k] = moves[k - 1];
                scores[k] = scores[k - 1];
                freedSets[k] = freedSets[k - 1];
                k--;
            }
            moves[k] = i;
            scores[k] = score;
            freedSets[k] = freed;
        }
        for (var m = 0; m < n; m++)
        {
            var card = moves[m];
            var bit = CoverGraph.Bit(card);
            var rank = table[card];
            need[rank]--;
            var won = search(removed | bit, (open & ~bit) | freedSets[m], place, rank);
            need[rank]++;
            if (won) return true;
        }
        if (place < stock.Length && search(removed, open, place + 1, Ranks.AfterDraw(stock[place]))) return true;
        if (Nodes <= budget) memo.MarkLost(removed, place, choice);
        return false;
    }

    /// <summary>
    /// What the current card offers: the open ranks among the two it fits (as an unordered pair, 0 for
    /// none), or everything when it is wild. The plays, and so the position, depend on nothing else.
    /// </summary>
    int choice(UInt128 open, int current)
    {
        if (current == Ranks.WildCurrent) return 255;
        var low = current == 1 ? 13 : current - 1;
        var high = current == 13 ? 1 : current + 1;
        var a = (open & ofRank[low]) != 0 ? low : 0;
        var b = (open & ofRank[high]) != 0 ? high : 0;
        return a < b ? a * 14 + b : b * 14 + a;
    }

    /// <summary>The cards that turn face up when card i leaves the table.</summary>
    UInt128 freed(int i, UInt128 removed)
    {
        var after = removed | CoverGraph.Bit(i);
        var freed = UInt128.Zero;
        var under = graph.LyingOn[i] & ~removed;
        while (under != 0)
        {
            var j = (int)UInt128.TrailingZeroCount(under);
            under &= under - 1;
            if ((graph.CoveredBy[j] & ~after) == 0) freed |= CoverGraph.Bit(j);
        }
        return freed;
    }

    /// <summary>
    /// Per deal: the table cards of each rank and those that fit each current rank (index rank + 1, wild at 0), the table ranks
    /// still to play, and for each stock place the ranks still to come (14 per place, wild at 0).
    /// </summary>
    void countRanks()
    {
        Array.Clear(need);
        Array.Clear(fitting);
        Array.Clear(ofRank);
        for (var i = 0; i < table.Length; i++)
        {
            need[table[i]]++;
            ofRank[table[i]] |= CoverGraph.Bit(i);
            for (var current = Ranks.WildCurrent; current <= 13; current++)
                if (current != 0 && Ranks.Fits(current, table[i])) fitting[current + 1] |= CoverGraph.Bit(i);
        }
        stockAhead = new int[(stock.Length + 1) * 14];
        for (var p = stock.Length - 1; p >= 0; p--)
        {
            Array.Copy(stockAhead, (p + 1) * 14, stockAhead, p * 14, 14);
            stockAhead[p * 14 + stock[p]]++;
        }
    }

    bool canStillPair(int place, int current)
    {
        Span<int> give = stackalloc int[14];
        var ahead = stockAhead.AsSpan(place * 14, 14);
        for (var r = 1; r <= 13; r++) give[r] = need[r] + ahead[r];
        var wild = ahead[DealtGame.Wild];
        if (current == Ranks.WildCurrent) wild++;
        else give[current]++;
        return PredecessorBound.CanPair(need, give, wild);
    }

    /// <summary>How many cards lie beneath each card, directly or further down.</summary>
    static int[] weights(CoverGraph cover)
    {
        var w = new int[cover.Count];
        for (var i = 0; i < cover.Count; i++)
        {
            var seen = UInt128.Zero;
            var frontier = cover.LyingOn[i];
            while (frontier != 0)
            {
                seen |= frontier;
                var next = UInt128.Zero;
                var f = frontier;
                while (f != 0)
                {
                    var j = (int)UInt128.TrailingZeroCount(f);
                    f &= f - 1;
                    next |= cover.LyingOn[j];
                }
                frontier = next & ~seen;
            }
            w[i] = (int)UInt128.PopCount(seen);
        }
        return w;
    }
}
