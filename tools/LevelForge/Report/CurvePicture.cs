using System.Globalization;
using Varnholt.LevelForge.Generation;

namespace Varnholt.LevelForge.Report;

/// <summary>
/// The curve as a picture: per level the share of deals the player model clears (dots, with the mean of
/// ten levels as a line), the same with a new player's free boosters (mean of ten), the target line the
/// set is tuned to, the solver's share, the table size on the right-hand scale, and the 30 % floor.
/// </summary>
public static class CurvePicture
{
    const uint Player = 0x8FB0E6, Mean = 0x1D3F8A, Boosted = 0xE07B1F, Target = 0x111111, SolverInk = 0x2E8B57,
        Size = 0xC9A66B, Limit = 0xD04A4A;
    const int MaxCards = 104;

    public static Chart Draw(IReadOnlyList<LevelFigures> rows)
    {
        var levels = rows.Where(r => r.Level > 0).OrderBy(r => r.Level).ToList();
        var last = Math.Max(2, levels[^1].Level);
        // The legend goes under the plot: inside it, it would hide the curves late in the set.
        var chart = new Chart(1600, 890, (110, 110, 30, 220), (1, last), (0, 1));
        chart.LeftScale(0.1, v => (v * 100).ToString("0", CultureInfo.InvariantCulture));
        chart.RightScale(MaxCards, 10, Size);
        chart.BottomScale(100, 100);
        chart.Titles("LEVEL", "SHARE OF DEALS CLEARED (%)", "CARDS ON THE TABLE", Size);
        chart.HRule(CurveCheck.PlayerFloor, Limit, dash: 8);
        chart.Line(levels.Select(l => ((double)l.Level, l.Slots / (double)MaxCards)), Size);
        chart.Dots(levels.Select(l => ((double)l.Level, l.PlayerRate)), Player);
        chart.Line(levels.Select(l => ((double)l.Level, l.SolverRate)), SolverInk);
        chart.Line(levels.Select(l => ((double)l.Level, DifficultyCurve.TargetLine(l.Level))), Target, dash: 6);
        chart.Line(tenLevelMean(levels, l => l.BoosterRate), Boosted, thick: true);
        chart.Line(tenLevelMean(levels, l => l.PlayerRate), Mean, thick: true);
        chart.Frame();
        chart.LegendBelow(2, new (uint, Chart.Mark, string)[]
        {
            (SolverInk, Chart.Mark.Line, "solver, per level"),
            (Boosted, Chart.Mark.ThickLine, "player model with boosters, mean of 10 levels"),
            (Mean, Chart.Mark.ThickLine, "player model, mean of 10 levels"),
            (Player, Chart.Mark.Dots, "player model, per level"),
            (Target, Chart.Mark.Dashed, "target line of the curve"),
            (Limit, Chart.Mark.Dashed, "30 % floor"),
            (Size, Chart.Mark.Line, "cards on the table (right scale)"),
        });
        return chart;
    }

    /// <summary>The mean of each level's ten (levels 1-10, 11-20, ...), drawn across the ten, so the rhythm shows as steps.</summary>
    static IEnumerable<(double, double)> tenLevelMean(List<LevelFigures> levels, Func<LevelFigures, double> share)
    {
        foreach (var ten in levels.GroupBy(l => (l.Level - 1) / 10))
        {
            var mean = ten.Average(share);
            yield return (ten.First().Level, mean);
            yield return (ten.Last().Level, mean);
        }
    }
}
