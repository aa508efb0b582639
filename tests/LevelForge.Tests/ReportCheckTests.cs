using Varnholt.Game.Levels;
using Varnholt.LevelForge.Report;
using Varnholt.LevelForge.Shapes;

namespace Varnholt.LevelForge.Tests;

public class ReportCheckTests
{
    static readonly ReportCheck.Measure Measure = new(5, 200, 40);

    static GameConstructSet Set() => new()
    {
        levelSets = new()
        {
            new LevelConstructSet { name = ClassicLayout.Name, remaining_card = ClassicLayout.Stock, cardData = ClassicLayout.Build().ToSlots() },
            new LevelConstructSet { name = "peaks", remaining_card = 20, cardData = Layouts.Pile(6) },
            new LevelConstructSet { name = "towers", remaining_card = 24, cardData = Layouts.Pile(9) },
        },
    };

    static string Report(GameConstructSet set, Func<LevelFigures, LevelFigures>? edit = null)
    {
        var rows = SetMeasure.Run(set, Measure.seed, Measure.playerDeals, Measure.solverDeals).Select(r => edit?.Invoke(r) ?? r);
        return string.Join("\n", new[] { ReportCheck.MeasureLine(Measure), "", ReportCheck.TableHeader }.Concat(rows.Select(ReportCheck.Row)));
    }

    static readonly int[] All = { 0, 1, 2 };

    [Fact]
    public void A_set_matches_the_report_made_from_it()
    {
        var set = Set();
        Assert.Empty(ReportCheck.Differences(Report(set), set, All));
    }

    [Theory]
    [InlineData("player")]
    [InlineData("boosters")]
    [InlineData("solver")]
    [InlineData("stock")]
    public void A_figure_off_by_more_than_the_tolerance_is_found(string what)
    {
        var set = Set();
        var report = Report(set, r => r.level != 2 ? r : what switch
        {
            "player" => r with { playerRate = r.playerRate + 0.011 },
            "boosters" => r with { boosterRate = Math.Abs(r.boosterRate - 0.02) },
            "solver" => r with { solverRate = Math.Abs(r.solverRate - 0.03) },
            _ => r with { stock = r.stock + 1 },
        });
        var faults = ReportCheck.Differences(report, set, All);
        Assert.Single(faults);
        Assert.StartsWith("level 2:", faults[0]);
    }

    [Fact]
    public void A_set_changed_since_its_report_is_found()
    {
        var set = Set();
        var report = Report(set);
        set.levelSets![1]!.remaining_card = 30;
        Assert.Contains(ReportCheck.Differences(report, set, All), f => f.StartsWith("level 1:"));
        set.levelSets.RemoveAt(2);
        Assert.Equal(new[] { "the report lists 3 levels, the set has 2" }, ReportCheck.Differences(report, set, new[] { 0, 1 }));
        Assert.Equal(new[] { "the report names no seed and deal counts" }, ReportCheck.Differences("# a report", set, All));
    }
}
