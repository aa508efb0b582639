using Varnholt.Game.Levels;
using Varnholt.Game.Table;
using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Generation;

/// <summary>
/// Fits one level to its place on the curve. Perfect play must nearly always win, so each design first
/// gets the shortest stock with which the solver clears nearly every deal; then the stock is lengthened
/// until the player model's share reaches the band. A quick look at the designs near the planned size,
/// on a few deals, picks the ones worth the full fit: a design the player clears too often even with
/// the solver's shortest stock is too easy, one the solver cannot clear with the longest is no use.
/// The deals it tunes on are its own, apart from the ones the report measures on.
/// </summary>
public sealed class LevelTuner(ulong tuneSeed, int deals, Func<Design, int, LevelConstructSet> layoutOf)
{
    public const int MaxStock = 52;
    const int DesignsLookedAt = 12;
    const int DesignsFitted = 3;
    const int QuickDeals = 60;
    /// <summary>Share of tuning deals the solver must clear; above the promised 95 % to leave room for chance.</summary>
    const double SolverShare = 0.98;
    const int SolverDeals = 150;
    const int VerifyDeals = 300;
    /// <summary>The verifying deals come after every deal the fit used.</summary>
    const int VerifyFrom = 100_000;
    /// <summary>A deal the solver cannot decide within this many positions counts as lost while tuning.</summary>
    const long SolverBudget = 100_000;

    readonly Solver solver = new();
    readonly PlayerModel model = new();

    public TunedLevel Tune(CurvePlace place, IReadOnlyList<Design> designs)
    {
        var looked = Candidates(place, designs)
            .Select(d => (design: d, quick: Look(place, d)))
            .Where(c => c.quick.stock <= MaxStock)
            .OrderBy(c => c.quick.miss).ThenBy(c => Math.Abs(c.design.count - place.size))
            .Take(DesignsFitted).ToList();
        TunedLevel? best = null;
        var bestMiss = double.MaxValue;
        foreach (var (design, quick) in looked)
        {
            if (Verified(place, design, Fit(place, design, quick.stock)) is not { } tuned) continue;
            var miss = Miss(place, tuned.tunedRate);
            if (miss < bestMiss) (best, bestMiss) = (tuned, miss);
            if (miss == 0) break;
        }
        // Nothing near the planned size can be made fair: step down through the smaller designs.
        foreach (var design in designs.Where(d => d.count < place.size).Reverse())
        {
            if (best != null) break;
            var quick = Look(place, design);
            if (quick.stock <= MaxStock) best = Verified(place, design, Fit(place, design, quick.stock));
        }
        return best ?? throw new InvalidOperationException($"level {place.level}: no design of the family can be cleared by the solver");
    }

    /// <summary>
    /// A last look on fresh deals, so a stock that passed on lucky deals gets the cards it needs; null
    /// when even the longest stock does not do.
    /// </summary>
    TunedLevel? Verified(CurvePlace place, Design design, (int stock, double rate) fit)
    {
        var (stock, rate) = fit;
        while (!SolverClears(place.level, design, stock, VerifyDeals, VerifyFrom))
        {
            if (stock >= MaxStock) return null;
            stock = Math.Min(MaxStock, stock + 2);
            rate = Rate(place.level, design, stock, deals);
        }
        return new TunedLevel(Layout(design, stock), rate);
    }

    static double Miss(CurvePlace place, double rate) =>
        rate < place.low ? place.low - rate : rate > place.high ? rate - place.high : 0;

    /// <summary>The designs nearest the planned size, then a few larger ones for levels that turn out too easy.</summary>
    static IEnumerable<Design> Candidates(CurvePlace place, IReadOnlyList<Design> designs)
    {
        var near = designs.Select((d, i) => (d, i)).OrderBy(p => Math.Abs(p.d.count - place.size)).ThenBy(p => p.i)
            .Take(DesignsLookedAt).ToList();
        foreach (var (d, _) in near) yield return d;
        var largest = near.Max(p => p.i);
        for (var i = largest + 1; i < Math.Min(designs.Count, largest + 1 + DesignsLookedAt / 2); i++) yield return designs[i];
    }

    /// <summary>On a few deals: the solver's shortest stock (above the longest when there is none) and how far the player's share there misses.</summary>
    (int stock, double miss) Look(CurvePlace place, Design design)
    {
        var stock = SolverStock(place.level, design, QuickDeals, StockRules.MinimumStock);
        if (stock > MaxStock) return (stock, double.MaxValue);
        var rate = Rate(place.level, design, stock, QuickDeals);
        // Too hard at that stock is fine: a longer stock brings it up.
        return (stock, rate > place.high ? rate - place.high : 0);
    }

    /// <summary>The full fit: the solver's shortest stock on all solver deals, then the shortest stock from there that brings the player into the band.</summary>
    (int stock, double rate) Fit(CurvePlace place, Design design, int quickStock)
    {
        var lo = SolverStock(place.level, design, SolverDeals, Math.Max(StockRules.MinimumStock, quickStock - 4));
        if (lo > MaxStock) return (MaxStock, 0);
        var rateLo = Rate(place.level, design, lo, deals);
        if (rateLo >= place.low) return (lo, rateLo);
        var hi = MaxStock;
        var rateHi = Rate(place.level, design, hi, deals);
        if (rateHi < place.low) return (hi, rateHi);
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            var rateMid = Rate(place.level, design, mid, deals);
            if (rateMid >= place.low) (hi, rateHi) = (mid, rateMid);
            else (lo, rateLo) = (mid, rateMid);
        }
        return (hi, rateHi);
    }

    /// <summary>The shortest stock from <paramref name="from"/> up with which the solver clears its share of the deals, by bisection; MaxStock + 1 when none does.</summary>
    int SolverStock(int level, Design design, int solverDeals, int from)
    {
        if (SolverClears(level, design, from, solverDeals)) return from;
        if (!SolverClears(level, design, MaxStock, solverDeals)) return MaxStock + 1;
        int lo = from, hi = MaxStock;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (SolverClears(level, design, mid, solverDeals)) hi = mid;
            else lo = mid;
        }
        return hi;
    }

    double Rate(int level, Design design, int stock, int dealCount)
    {
        var trial = new LevelTrial(Layout(design, stock), level, design.cover, solver, model, SolverBudget);
        return trial.PlayerWins(tuneSeed, dealCount) / (double)dealCount;
    }

    /// <summary>Whether the solver clears the share it must of the first tuning deals (stops at the first failure too many).</summary>
    bool SolverClears(int level, Design design, int stock, int solverDeals, int first = 0)
    {
        var trial = new LevelTrial(Layout(design, stock), level, design.cover, solver, model, SolverBudget);
        var allowed = (int)Math.Floor((1 - SolverShare) * solverDeals);
        var failed = 0;
        for (var k = first; k < first + solverDeals; k++)
            if (trial.Solve(trial.Deal(tuneSeed, k)) != SolveResult.Cleared && ++failed > allowed) return false;
        return true;
    }

    LevelConstructSet Layout(Design design, int stock) => layoutOf(design, stock);
}
