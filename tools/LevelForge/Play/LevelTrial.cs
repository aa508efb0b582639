using Varnholt.Game.Levels;

namespace Varnholt.LevelForge.Play;

/// <summary>
/// Deals one level many times and lets the solver and the player model play each deal. Deal k of a
/// level always comes from the same seed stream, so figures repeat exactly from run to run. The solver
/// and the model are passed in so one thread keeps reusing their memory.
/// </summary>
public sealed class LevelTrial(LevelConstructSet layout, int level, CoverGraph cover, Solver solver, PlayerModel model, long solverBudget)
{
    readonly Dealer dealer = new(layout, level);

    public LevelTrial(LevelConstructSet layout, int level, CoverGraph cover)
        : this(layout, level, cover, new Solver(), new PlayerModel(), Solver.DefaultBudget) { }

    public int Stock => dealer.StockSize;

    /// <summary>The player's level when playing this layout (the classic game counts as a first level).</summary>
    int maxLevel => Math.Max(level, 1);

    public DealtGame Deal(ulong seed, int k) => dealer.Deal(SplitMix.For(seed, level, k, 0));

    public bool PlayerClears(ulong seed, int k, DealtGame deal) =>
        PlayerGame.Play(cover, deal, SplitMix.For(seed, level, k, 1), maxLevel, model);

    /// <summary>The player model's wins on <paramref name="deals"/> deals from deal <paramref name="first"/> on.</summary>
    public int PlayerWins(ulong seed, int deals, int first = 0)
    {
        var wins = 0;
        for (var k = first; k < first + deals; k++)
            if (PlayerClears(seed, k, Deal(seed, k))) wins++;
        return wins;
    }

    public SolveResult Solve(DealtGame deal) => solver.Solve(cover, deal, solverBudget);
    public long LastNodes => solver.Nodes;

    /// <summary>The same game with a new player's free boosters: the same deal and the same reward draws until one is used.</summary>
    public bool PlayerWithBoostersClears(ulong seed, int k, DealtGame deal) =>
        PlayerGame.Play(cover, deal, SplitMix.For(seed, level, k, 1), maxLevel, model, BoosterUses.NewPlayer()).Cleared;

    /// <summary>The player model on <paramref name="deals"/> deals, with and without boosters; the solver on the first <paramref name="solverDeals"/>.</summary>
    public TrialFigures Run(ulong seed, int deals, int solverDeals)
    {
        int solved = 0, undecided = 0, played = 0, boosted = 0;
        for (var k = 0; k < Math.Max(deals, solverDeals); k++)
        {
            var deal = Deal(seed, k);
            if (k < deals)
            {
                if (PlayerClears(seed, k, deal)) played++;
                if (PlayerWithBoostersClears(seed, k, deal)) boosted++;
            }
            if (k >= solverDeals) continue;
            var result = Solve(deal);
            if (result == SolveResult.Cleared) solved++;
            else if (result == SolveResult.Undecided) undecided++;
        }
        return new TrialFigures(deals, solverDeals, Stock, solved, undecided, played, boosted);
    }
}
