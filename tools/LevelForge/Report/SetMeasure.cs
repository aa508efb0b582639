using Varnholt.Game.Levels;
using Varnholt.LevelForge.Generation;
using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Report;

/// <summary>
/// Deals every level of a set many times with the game's deal and stock rules, and records what the
/// solver and the player model make of the deals. Uses its own deal stream, apart from the tuning deals.
/// </summary>
public static class SetMeasure
{
    /// <summary>The player model is cheap: enough deals to tell its share to about a point.</summary>
    public const int PlayerDeals = 2000;
    /// <summary>
    /// The solver is costly, but 300 deals told a level's share only to about a point and a half: levels that
    /// clear 96 % of their deals came out under the 95 % floor.
    /// </summary>
    public const int SolverDeals = 600;

    public static ulong ReportSeed(ulong seed) => SplitMix.For(seed, Catalogue.StableHash("report")).NextULong();

    public static List<LevelFigures> Run(GameConstructSet set, ulong seed, int playerDeals, int solverDeals) =>
        Run(set, Enumerable.Range(0, set.LevelCount).ToList(), seed, playerDeals, solverDeals);

    /// <summary>The given levels of the set, measured as the full report measures them.</summary>
    public static List<LevelFigures> Run(GameConstructSet set, IReadOnlyList<int> levels, ulong seed, int playerDeals, int solverDeals)
    {
        var rows = new LevelFigures[levels.Count];
        var reportSeed = ReportSeed(seed);
        Parallel.For(0, levels.Count, ForgeSettings.WorkerOptions, () => (new Solver(), new PlayerModel()),
            (i, _, tools) =>
            {
                rows[i] = measure(set.LevelSets![levels[i]]!, levels[i], reportSeed, playerDeals, solverDeals, tools.Item1, tools.Item2);
                return tools;
            }, _ => { });
        return rows.ToList();
    }

    static LevelFigures measure(LevelConstructSet layout, int level, ulong reportSeed, int playerDeals, int solverDeals, Solver solver, PlayerModel model)
    {
        var cover = new CoverGraph(layout.CardData!);
        var f = new LevelTrial(layout, level, cover, solver, model, Solver.DefaultBudget).Run(reportSeed, playerDeals, solverDeals);
        return new LevelFigures(level, layout.Name, cover.Count, f.Stock, cover.CoveredAtStart / (double)cover.Count,
            f.SolverRate, f.UndecidedRate, f.PlayerRate, f.BoosterRate);
    }
}
