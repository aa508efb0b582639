namespace Varnholt.LevelForge.Play;

/// <summary>
/// A quick proof that a position is lost. Every table card still to play must be played straight after
/// a card one rank away: the current card, a stock card still to come, or another table card, and each
/// of those comes right before at most one play. If the ranks left cannot be paired up that way, no
/// order of moves clears the table. The pairing lives on a cycle (table rank r needs rank r-1 or r+1),
/// so checking every run of neighbouring ranks along that cycle decides it.
/// </summary>
static class PredecessorBound
{
    // Table ranks in the order the pairing cycle visits them; the giver between two neighbours in this
    // order is one rank above the first of them.
    static readonly int[] cycleOrder = { 1, 3, 5, 7, 9, 11, 13, 2, 4, 6, 8, 10, 12 };

    /// <param name="need">table cards left, per rank 1..13</param>
    /// <param name="give">possible predecessors per rank 1..13 (table cards left, stock to come, the current card)</param>
    /// <param name="wild">predecessors that fit any rank (wild cards)</param>
    public static bool CanPair(ReadOnlySpan<int> need, ReadOnlySpan<int> give, int wild)
    {
        Span<int> demand = stackalloc int[13];
        Span<int> supply = stackalloc int[13];
        int totalDemand = 0, totalSupply = wild;
        for (var k = 0; k < 13; k++)
        {
            demand[k] = need[cycleOrder[k]];
            // The giver after table rank r in the cycle is rank r + 1 (13 wraps to 1).
            supply[k] = give[cycleOrder[k] == 13 ? 1 : cycleOrder[k] + 1];
            totalDemand += demand[k];
            totalSupply += supply[k];
        }
        if (totalDemand > totalSupply) return false;
        for (var start = 0; start < 13; start++)
        {
            if (demand[start] == 0) continue;
            // The giver before the run's first table rank, then one after each rank of the run.
            var available = wild + supply[(start + 12) % 13];
            var wanted = 0;
            for (var length = 0; length < 12; length++)
            {
                var k = (start + length) % 13;
                wanted += demand[k];
                available += supply[k];
                if (wanted > available) return false;
            }
        }
        return true;
    }
}
