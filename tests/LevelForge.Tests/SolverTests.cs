/*
 * Plays small hand-made deals through the solver and checks its verdict, then checks the
 * rank-counting proof on its own. A deal is a cover graph, the table ranks by slot index, and a
 * stock whose first card is the open card to play on. The cover graphs are static and shared
 * between the tests, while the solver is made anew except where reuse is what is tested.
 */
using Varnholt.LevelForge.Play;
using static Varnholt.LevelForge.Tests.Layouts;

namespace Varnholt.LevelForge.Tests;

public class SolverTests
{
    /// <summary>
    /// The last index is the top of the pile: with 5, 6, 7 on an open 8, the 7 goes first, then the
    /// 6, then the 5.
    /// </summary>
    static readonly CoverGraph threePile = new(Pile(3));
    static readonly CoverGraph twoApart = new(new[] { Slot(-3, 0, 1), Slot(3, 0, 2) });

    /// <summary>
    /// Each row can be checked by hand. For 9, 5, 7 with stock 6, 4, 8: the 7 goes on the 6, the 4
    /// is drawn for the 5, and the 8 for the 9.
    /// </summary>
    public static TheoryData<string, CoverGraph, int[], int[], SolveResult> Deals => new()
    {
        { "a pile played down from the top card", threePile, new[] { 5, 6, 7 }, new[] { 8 }, SolveResult.Cleared },
        { "a pile with nothing that fits its open card", threePile, new[] { 5, 6, 7 }, new[] { 10, 12 }, SolveResult.Stuck },
        { "King and Ace wrap", threePile, new[] { 12, 13, 1 }, new[] { 2 }, SolveResult.Cleared },
        { "only the first of two fitting cards wins (6, then draw the 9 for the 8)", twoApart, new[] { 6, 8 }, new[] { 7, 9 }, SolveResult.Cleared },
        { "neither order of two fitting cards wins", twoApart, new[] { 6, 8 }, new[] { 7, 10 }, SolveResult.Stuck },
        { "wild cards fit anything", twoApart, new[] { 3, 11 }, new[] { 7, DealtGame.Wild, DealtGame.Wild }, SolveResult.Cleared },
        { "a card under another waits for it", threePile, new[] { 9, 5, 7 }, new[] { 6, 4, 8 }, SolveResult.Cleared },
        { "the covered card is never reachable in time", threePile, new[] { 2, 5, 7 }, new[] { 6, 9 }, SolveResult.Stuck },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void Decides_small_deals(string what, CoverGraph cover, int[] table, int[] stock, SolveResult expected)
    {
        var result = new Solver().Solve(cover, new DealtGame(table, stock, new[] { 1 }));
        Assert.True(expected == result, $"{what}: {result}");
    }

    [Fact]
    public void One_solver_decides_deal_after_deal_without_carrying_anything_over()
    {
        // The first two deals differ only in their stock, so a Stuck remembered from the first
        // would spoil the second. The third changes the cover graph and the number of cards.
        var solver = new Solver();
        Assert.Equal(SolveResult.Stuck, solver.Solve(threePile, new DealtGame(new[] { 5, 6, 7 }, new[] { 10 }, new[] { 1 })));
        Assert.Equal(SolveResult.Cleared, solver.Solve(threePile, new DealtGame(new[] { 5, 6, 7 }, new[] { 8 }, new[] { 1 })));
        Assert.Equal(SolveResult.Cleared, solver.Solve(twoApart, new DealtGame(new[] { 6, 8 }, new[] { 7, 9 }, new[] { 1 })));
    }

    [Fact]
    public void Gives_up_rather_than_guess_when_its_budget_runs_out()
    {
        var cover = new CoverGraph(Pile(6));
        // This deal clears by playing 7 down to 2 on the first 8, so only the budget of zero can
        // make it undecided.
        var deal = new DealtGame(new[] { 2, 3, 4, 5, 6, 7 }, Enumerable.Repeat(8, 20).ToArray(), new[] { 1 });
        Assert.Equal(SolveResult.Undecided, new Solver().Solve(cover, deal, nodeBudget: 0));
    }

    /// <summary>
    /// The columns are the ranks to be played, the ranks they may be played on, the number of wild
    /// cards, and whether each needed card can have a neighbour of its own. Three 8s fail with one
    /// 7 and one 9, because further 8s are no neighbours of an 8.
    /// </summary>
    public static TheoryData<string, int[], int[], int, bool> Pairings => new()
    {
        { "a 5 after a 4", ranks(5), ranks(4), 0, true },
        { "a 5 with only a 9 to follow", ranks(5), ranks(9), 0, false },
        { "a 5 with only a 9, and a wild card", ranks(5), ranks(9), 1, true },
        { "two 5s after a 4 and a 6", ranks(5, 5), ranks(4, 6), 0, true },
        { "two 5s and one 4", ranks(5, 5), ranks(4), 0, false },
        { "a King after an Ace", ranks(13), ranks(1), 0, true },
        { "a 5 and a 6 that follow each other, with a 4 to start", ranks(5, 6), ranks(5, 6, 4), 0, true },
        { "three 8s, one 7 and one 9", ranks(8, 8, 8), ranks(7, 9, 8, 8, 8), 0, false },
    };

    [Theory]
    [MemberData(nameof(Pairings))]
    public void Pairing_proof_finds_ranks_that_cannot_all_be_played(string what, int[] need, int[] give, int wild, bool pairs)
    {
        Assert.True(pairs == PredecessorBound.CanPair(need, give, wild), what);
    }

    /// <summary>
    /// Turns a list of ranks into counts indexed by rank, 1 to 13, leaving slot 0 empty: ranks(5,
    /// 5) has 2 at index 5.
    /// </summary>
    static int[] ranks(params int[] ranks)
    {
        var counts = new int[14];
        foreach (var r in ranks) counts[r]++;
        return counts;
    }
}
