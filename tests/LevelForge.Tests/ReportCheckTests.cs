/*
 * Checks that a printed difficulty report still agrees with the level set it describes. The report
 * helper measures a set and prints the rows, with an optional edit to falsify them;
 * ReportCheck.Differences then gets the text and the set and returns one message per fault. Both
 * sides depend on the same seed and deal counts, which the report carries in its own measure line.
 */
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Report;
using Varnholt.LevelForge.Shapes;

namespace Varnholt.LevelForge.Tests;

public class ReportCheckTests
{
    static readonly ReportCheck.Measure measure = new(5, 200, 40);

    /// <summary>
    /// Builds a new set at each call, so a test may change its copy without touching another's.
    /// </summary>
    static GameConstructSet set() => new()
    {
        LevelSets = new()
        {
            new LevelConstructSet { Name = ClassicLayout.Name, RemainingCard = ClassicLayout.Stock, CardData = ClassicLayout.Build().ToSlots() },
            new LevelConstructSet { Name = "peaks", RemainingCard = 20, CardData = Layouts.Pile(6) },
            new LevelConstructSet { Name = "towers", RemainingCard = 24, CardData = Layouts.Pile(9) },
        },
    };

    static string report(GameConstructSet set, Func<LevelFigures, LevelFigures>? edit = null)
    {
        // The edit comes after measuring, so the printed figures go wrong while the set stays as
        // it was; without one the rows pass through unchanged.
        var rows = SetMeasure.Run(set, measure.Seed, measure.PlayerDeals, measure.SolverDeals).Select(r => edit?.Invoke(r) ?? r);
        return string.Join("\n", new[] { ReportCheck.MeasureLine(measure), "", ReportCheck.TableHeader }.Concat(rows.Select(ReportCheck.Row)));
    }

    static readonly int[] all = { 0, 1, 2 };

    [Fact]
    public void A_set_matches_the_report_made_from_it()
    {
        // The class name is needed because the local variable hides the method of the same name.
        var set = ReportCheckTests.set();
        Assert.Empty(ReportCheck.Differences(report(set), set, all));
    }

    /// <summary>What a new report shows as "before" is read back from the old one's table.</summary>
    [Fact]
    public void A_report_reads_back_as_the_figures_it_prints()
    {
        var measured = SetMeasure.Run(set(), measure.Seed, measure.PlayerDeals, measure.SolverDeals);
        var read = ReportCheck.PrintedFigures(report(set()));
        // Whole numbers and names must come back exactly; the player rate need only agree within
        // the tolerance.
        Assert.Equal(measured.Select(r => (r.Level, r.Family, r.Slots, r.Stock)), read.Select(r => (r.Level, r.Family, r.Slots, r.Stock)));
        Assert.All(measured.Zip(read), p => Assert.Equal(p.First.PlayerRate, p.Second.PlayerRate, ReportCheck.Tolerance));
        Assert.Empty(ReportCheck.PrintedFigures("# a report with no table"));
    }

    [Theory]
    [InlineData("player")]
    [InlineData("boosters")]
    [InlineData("solver")]
    [InlineData("stock")]
    public void A_figure_off_by_more_than_the_tolerance_is_found(string what)
    {
        var set = ReportCheckTests.set();
        // Only level 2 is altered. Math.Abs keeps a lowered rate from going below zero: 0 less
        // 0.02 becomes 0.02, still a difference.
        var report = ReportCheckTests.report(set, r => r.Level != 2 ? r : what switch
        {
            "player" => r with { PlayerRate = r.PlayerRate + 0.011 },
            "boosters" => r with { BoosterRate = Math.Abs(r.BoosterRate - 0.02) },
            "solver" => r with { SolverRate = Math.Abs(r.SolverRate - 0.03) },
            _ => r with { Stock = r.Stock + 1 },
        });
        var faults = ReportCheck.Differences(report, set, all);
        Assert.Single(faults);
        Assert.StartsWith("level 2:", faults[0]);
    }

    [Fact]
    public void A_set_changed_since_its_report_is_found()
    {
        var set = ReportCheckTests.set();
        var report = ReportCheckTests.report(set);
        // The report was printed with a stock of 20 for this level.
        set.LevelSets![1]!.RemainingCard = 30;
        Assert.Contains(ReportCheck.Differences(report, set, all), f => f.StartsWith("level 1:"));
        set.LevelSets.RemoveAt(2);
        // Level 1 still differs here, yet the count is the one message: a wrong number of levels
        // ends the comparison before the rows are looked at. A report without its measure line
        // ends it likewise.
        Assert.Equal(new[] { "the report lists 3 levels, the set has 2" }, ReportCheck.Differences(report, set, new[] { 0, 1 }));
        Assert.Equal(new[] { "the report names no seed and deal counts" }, ReportCheck.Differences("# a report", set, all));
    }
}
