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
    public static ulong ReportSeed(ulong seed) => SplitMix.For(seed, Catalogue.StableHash("report")).NextULong();

    public static List<LevelFigures> Run(GameConstructSet set, ulong seed, int deals)
    {
        var rows = new LevelFigures[set.LevelCount];
        var reportSeed = ReportSeed(seed);
        Parallel.For(0, set.LevelCount, () => (new Solver(), new PlayerModel()),
            (level, _, tools) =>
            {
                rows[level] = Measure(set.levelSets![level]!, level, reportSeed, deals, tools.Item1, tools.Item2);
                return tools;
            }, _ => { });
        return rows.ToList();
    }

    public static LevelFigures Measure(LevelConstructSet layout, int level, ulong reportSeed, int deals, Solver solver, PlayerModel model)
    {
        var cover = new CoverGraph(layout.cardData!);
        var f = new LevelTrial(layout, level, cover, solver, model, Solver.DefaultBudget).Run(reportSeed, deals);
        return new LevelFigures(level, layout.name, cover.count, f.stock, cover.CoveredAtStart / (double)cover.count,
            f.solverRate, f.solverUndecided / (double)deals, f.playerRate);
    }
}
