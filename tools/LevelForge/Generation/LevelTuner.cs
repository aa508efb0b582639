using Varnholt.Game.Levels;
using Varnholt.Game.Table;
using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Generation;

/// <summary>
/// Fits one level to its place on the curve. Perfect play must nearly always win, so each design first
/// gets the shortest stock with which the solver clears nearly every deal; then the stock is lengthened
/// to the one whose player model share comes nearest the level's target. A quick look at the designs near the planned size,
/// on a few deals, picks the ones worth the full fit: a design the player clears too often even with
/// the solver's shortest stock is too easy, one the solver cannot clear with the longest is no use.
/// The deals it tunes on are its own, apart from the ones the report measures on.
/// </summary>
public sealed class LevelTuner(ulong tuneSeed, int deals, Func<Design, int, LevelConstructSet> layoutOf)
{
    public const int MaxStock = 52;
    const int DesignsLookedAt = 12;
    const int WideDesignsLookedAt = 24;
    const int DesignsFitted = 4;
    const int WideDesignsFitted = 4;
    /// <summary>The hard tenths are few and must stand out: more of their hardest designs are fitted.</summary>
    const int HardDesignsFitted = 6;
    const int StockRoom = 4;
    /// <summary>Added to a fit's miss when it does not keep its place in its ten's rhythm: any fit that does is better.</summary>
    const double OutOfRhythm = 1;
    /// <summary>How many times the usual number of designs a tenth or a rest may fit in search of one that stands out from its ten.</summary>
    const int RhythmSearch = 3;
    /// <summary>A fit this near its target ends the search: the player model's share is only measured to about a point.</summary>
    const double CloseEnough = 0.012;
    const int QuickDeals = 80;
    /// <summary>Player deals of the quick look at a demanding level, whose designs are ranked by that share.</summary>
    const int WideQuickDeals = 200;
    /// <summary>Share of tuning deals the solver must clear; above the promised 95 % to leave room for chance.</summary>
    const double SolverShare = 0.975;
    const int SolverDeals = 200;
    const int VerifyDeals = 300;
    /// <summary>
    /// A hard level's stock is cut to what the solver needs with the report's full budget, so no undecided deal
    /// lends it margin: it is checked on more fresh deals instead, enough that it seldom falls under 95 % on others
    /// (on 600, a tenth that truly loses 4 % of its deals still passed now and then), and its stock grows a card at a time.
    /// </summary>
    const int HardVerifyDeals = 1000;
    /// <summary>The verifying deals come after every deal the fit used.</summary>
    const int VerifyFrom = 100_000;
    /// <summary>
    /// A deal the solver cannot decide within this many positions counts as lost while tuning. A hard level's fit
    /// and last check get the report's budget: with the short one, deals a longer search clears cost it several
    /// cards of stock, and it played far easier than its target. The quick look keeps the short one, which ranks
    /// the designs about as well at a fraction of the time.
    /// </summary>
    const long SolverBudget = 250_000;

    static long budget(CurvePlace place) => place.Hard ? Solver.DefaultBudget : SolverBudget;

    readonly Solver solver = new();
    readonly PlayerModel model = new();

    public TunedLevel Tune(CurvePlace place, IReadOnlyList<Design> designs)
    {
        var looked = candidates(place, designs).ToList();
        var fitted = place.Hard ? HardDesignsFitted : place.SearchWide ? WideDesignsFitted : DesignsFitted;
        TunedLevel? best = null;
        var bestMiss = double.MaxValue;
        // A tenth or a rest that does not stand out from its ten is no use in its place: more designs are fitted until one does.
        fitBest(ranked(place, looked), fitted * RhythmSearch);
        // A tenth none of whose likely designs stands out: every design of about its size gets the quick look.
        if (place.Hard && place.FittedToTen && bestMiss >= OutOfRhythm)
            fitBest(ranked(place, designs.Where(d => inRange(place, d) && !looked.Contains(d))), fitted);
        void fitBest(List<(Design design, (int stock, double miss, double rate) quick)> ranked, int most)
        {
            for (var i = 0; i < ranked.Count && (i < fitted || place.FittedToTen && bestMiss >= OutOfRhythm && i < most); i++)
            {
                var (design, quick) = ranked[i];
                if (verified(place, design, fit(place, design, quick.stock)) is not { } found) continue;
                var miss = LevelTuner.miss(place, found.tuned.TunedRate) + (found.inRhythm ? 0 : OutOfRhythm);
                if (miss < bestMiss) (best, bestMiss) = (found.tuned, miss);
                if (miss <= CloseEnough) break;
            }
        }
        // Nothing near the planned size can be made fair: step down through the smaller designs.
        foreach (var design in designs.Where(d => d.Count < place.Size).Reverse())
        {
            if (best != null) break;
            var quick = look(place, design);
            if (quick.stock <= MaxStock) best = verified(place, design, fit(place, design, quick.stock))?.tuned;
        }
        return best ?? throw new InvalidOperationException($"level {place.Level}: no design of the family can be cleared by the solver");
    }

    /// <summary>
    /// A last look on fresh deals, so a stock that passed on lucky deals gets the cards it needs; null
    /// when even the longest stock does not do. A tenth or a rest fitted against its ten is also played
    /// by the player model on fresh deals, and a rest that falls short of its ten there gets more cards:
    /// whether it then keeps its place in the rhythm is told on both the tuning and the fresh deals.
    /// </summary>
    (TunedLevel tuned, bool inRhythm)? verified(CurvePlace place, Design design, (int stock, double rate) fit)
    {
        var (stock, rate) = fit;
        var rhythm = place.FittedToTen;
        double fresh() => rhythm ? this.rate(place.Level, design, stock, deals, VerifyFrom) : rate;
        while (!solverClears(place, design, stock, place.Hard ? HardVerifyDeals : VerifyDeals, budget(place), VerifyFrom) ||
               place.Least is { } least && fresh() < least)
        {
            if (stock >= MaxStock) return null;
            stock = Math.Min(MaxStock, stock + (place.Hard || rhythm ? 1 : 2));
            rate = this.rate(place.Level, design, stock, deals);
        }
        return (new TunedLevel(layout(design, stock), rate), place.KeepsRhythm(rate) && place.KeepsRhythm(fresh()));
    }

    /// <summary>
    /// How far a tuned share lies outside the band, plus, after the teaching levels (for which anywhere in
    /// the band will do), how far it lies from the target.
    /// </summary>
    static double miss(CurvePlace place, double rate) =>
        (place.Level > DifficultyCurve.TeachingLevels ? Math.Abs(rate - place.Aim) : 0) +
        (rate < place.Low ? place.Low - rate : rate > place.High ? rate - place.High : 0);

    /// <summary>The designs by their quick look, the likeliest first.</summary>
    List<(Design design, (int stock, double miss, double rate) quick)> ranked(CurvePlace place, IEnumerable<Design> designs) =>
        designs.Select(d => (design: d, quick: look(place, d)))
            // A design that only just gets by on the longest stock seldom passes the check on fresh deals.
            .Where(c => c.quick.stock <= MaxStock - StockRoom)
            // A demanding level wants the design that plays hardest at the solver's stock (a longer stock brings it
            // up to its target); the others the one nearest their size.
            .OrderBy(c => place.SearchWide ? c.quick.rate : c.quick.miss).ThenBy(c => Math.Abs(c.design.Count - place.Size)).ToList();

    static bool inRange(CurvePlace place, Design d) => d.Count >= place.Size * 0.6 && d.Count <= place.Size * 1.5;

    /// <summary>
    /// The designs nearest the planned size, then others spread over a wider range of sizes: how hard a
    /// design can be made depends on how its cards cover each other more than on how many it has.
    /// </summary>
    static IEnumerable<Design> candidates(CurvePlace place, IReadOnlyList<Design> designs)
    {
        var near = designs.Select((d, i) => (d, i)).OrderBy(p => Math.Abs(p.d.Count - place.Size)).ThenBy(p => p.i)
            .Take(DesignsLookedAt).ToList();
        foreach (var (d, _) in near) yield return d;
        var taken = near.Select(p => p.i).ToHashSet();
        var wider = designs.Select((d, i) => (d, i))
            .Where(p => !taken.Contains(p.i) && inRange(place, p.d)).ToList();
        // The demanding levels need the rare designs that a player misreads but the solver does not: look wider.
        var step = Math.Max(1, wider.Count / (place.SearchWide ? WideDesignsLookedAt : DesignsLookedAt / 2));
        for (var k = 0; k < wider.Count; k += step) yield return wider[k].d;
    }

    /// <summary>
    /// On a few deals: the solver's shortest stock (above the longest when there is none), the player's
    /// share there and how far that misses the band.
    /// </summary>
    (int stock, double miss, double rate) look(CurvePlace place, Design design)
    {
        var stock = solverStock(place, design, QuickDeals, StockRules.MinimumStock, SolverBudget);
        if (stock > MaxStock) return (stock, double.MaxValue, 1);
        var rate = this.rate(place.Level, design, stock, place.SearchWide ? WideQuickDeals : QuickDeals);
        // Too hard at that stock is fine: a longer stock brings it up.
        return (stock, rate > place.High ? rate - place.High : 0, rate);
    }

    /// <summary>
    /// The full fit: the solver's shortest stock on all solver deals, then, from there, the stock whose
    /// player share comes nearest the target (a longer stock only ever helps the player).
    /// </summary>
    (int stock, double rate) fit(CurvePlace place, Design design, int quickStock)
    {
        var lo = solverStock(place, design, SolverDeals, place.Hard ? StockRules.MinimumStock : Math.Max(StockRules.MinimumStock, quickStock - 4), budget(place));
        if (lo > MaxStock) return (MaxStock, 0);
        var rateLo = rate(place.Level, design, lo, deals);
        if (rateLo >= place.Aim) return (lo, rateLo);
        var hi = MaxStock;
        var rateHi = rate(place.Level, design, hi, deals);
        if (rateHi < place.Aim) return (hi, rateHi);
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            var rateMid = rate(place.Level, design, mid, deals);
            if (rateMid >= place.Aim) (hi, rateHi) = (mid, rateMid);
            else (lo, rateLo) = (mid, rateMid);
        }
        return rateHi - place.Aim <= place.Aim - rateLo || rateLo < place.Low ? (hi, rateHi) : (lo, rateLo);
    }

    /// <summary>The shortest stock from <paramref name="from"/> up with which the solver clears its share of the deals, by bisection; MaxStock + 1 when none does.</summary>
    int solverStock(CurvePlace place, Design design, int solverDeals, int from, long nodes)
    {
        if (solverClears(place, design, from, solverDeals, nodes)) return from;
        if (!solverClears(place, design, MaxStock, solverDeals, nodes)) return MaxStock + 1;
        int lo = from, hi = MaxStock;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (solverClears(place, design, mid, solverDeals, nodes)) hi = mid;
            else lo = mid;
        }
        return hi;
    }

    double rate(int level, Design design, int stock, int dealCount, int first = 0)
    {
        var trial = new LevelTrial(layout(design, stock), level, design.Cover, solver, model, SolverBudget);
        return trial.PlayerWins(tuneSeed, dealCount, first) / (double)dealCount;
    }

    /// <summary>Whether the solver clears the share it must of the first tuning deals (stops at the first failure too many).</summary>
    bool solverClears(CurvePlace place, Design design, int stock, int solverDeals, long nodes, int first = 0)
    {
        var trial = new LevelTrial(layout(design, stock), place.Level, design.Cover, solver, model, nodes);
        var allowed = (int)Math.Floor((1 - SolverShare) * solverDeals);
        var failed = 0;
        for (var k = first; k < first + solverDeals; k++)
            if (trial.Solve(trial.Deal(tuneSeed, k)) != SolveResult.Cleared && ++failed > allowed) return false;
        return true;
    }

    LevelConstructSet layout(Design design, int stock) => layoutOf(design, stock);
}
