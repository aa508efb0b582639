using System.Globalization;
using System.Text.RegularExpressions;
using Varnholt.Game.Levels;

namespace Varnholt.LevelForge.Report;

/// <summary>
/// Whether a level set is the one its report describes: the report's table is read back, a sample of
/// levels is dealt again with the deals the report names, and every figure must agree within the
/// tolerance the report states. A set regenerated without its report, or a report edited by hand, fails.
/// </summary>
public static partial class ReportCheck
{
    /// <summary>The same deals give the same figures; the printed shares are rounded to a tenth of a point.</summary>
    public const double Tolerance = 0.001;

    public sealed record Measure(ulong Seed, int PlayerDeals, int SolverDeals);

    public const string TableHeader = "| level | family | slots | covered | stock | solver | player model | with boosters |";

    public static string MeasureLine(Measure m) =>
        f($"Measured with: seed {m.Seed}, {m.PlayerDeals} player deals, {m.SolverDeals} solver deals.");

    public static string Row(LevelFigures r) =>
        f($"| {r.Level} | {r.Family} | {r.Slots} | {r.CoveredShare:P0} | {r.Stock} | {r.SolverRate:P1} | {r.PlayerRate:P1} | {r.BoosterRate:P1} |");

    /// <summary>Levels to deal again: the first ones, tenths with the rests after them, and a spread across the set.</summary>
    public static List<int> Sample(int levelCount) =>
        new[] { 0, 1, 2, 10, 20, 21, 100, 101, 500, 501, 990, 991, levelCount - 1 }
            .Concat(Enumerable.Range(0, 12).Select(k => 37 + k * 79))
            .Where(l => l < levelCount).Distinct().Order().ToList();

    /// <summary>What differs between the report and the set dealt again; empty when they match.</summary>
    public static List<string> Differences(string report, GameConstructSet set, IReadOnlyList<int> levels)
    {
        if (measureOf(report) is not { } measure) return new() { "the report names no seed and deal counts" };
        var printed = rows(report);
        if (printed.Count != set.LevelCount) return new() { f($"the report lists {printed.Count} levels, the set has {set.LevelCount}") };
        var faults = new List<string>();
        foreach (var now in SetMeasure.Run(set, levels, measure.Seed, measure.PlayerDeals, measure.SolverDeals))
        {
            var then = printed[now.Level];
            if (then.Family != now.Family || then.Slots != now.Slots || then.Stock != now.Stock)
                faults.Add(f($"level {now.Level}: the report has {then.Family} of {then.Slots} cards with a stock of {then.Stock}, the set {now.Family} of {now.Slots} with {now.Stock}"));
            foreach (var (what, a, b) in new[] { ("solver", then.SolverRate, now.SolverRate), ("player model", then.PlayerRate, now.PlayerRate), ("with boosters", then.BoosterRate, now.BoosterRate) })
                if (Math.Abs(a - b) > Tolerance)
                    faults.Add(f($"level {now.Level}: {what} {a:P1} in the report, {b:P1} dealt again"));
        }
        return faults;
    }

    /// <summary>The figures of every level a report prints, in level order; empty when it has no table.</summary>
    public static List<LevelFigures> PrintedFigures(string report) => rows(report).Values.OrderBy(r => r.Level).ToList();

    static Measure? measureOf(string report)
    {
        var m = measurePattern().Match(report);
        return m.Success ? new Measure(ulong.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value)) : null;
    }

    /// <summary>The table of every level, by level number.</summary>
    static Dictionary<int, LevelFigures> rows(string report)
    {
        var rows = new Dictionary<int, LevelFigures>();
        foreach (Match m in rowPattern().Matches(report))
        {
            double share(int group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture) / 100;
            var level = int.Parse(m.Groups[1].Value);
            rows[level] = new LevelFigures(level, m.Groups[2].Value, int.Parse(m.Groups[3].Value), int.Parse(m.Groups[5].Value),
                share(4), share(6), 0, share(7), share(8));
        }
        return rows;
    }

    [GeneratedRegex(@"Measured with: seed (\d+), (\d+) player deals, (\d+) solver deals\.")]
    private static partial Regex measurePattern();

    [GeneratedRegex(@"^\| (\d+) \| (\S+) \| (\d+) \| (\d+) % \| (\d+) \| ([\d.]+) % \| ([\d.]+) % \| ([\d.]+) % \|$", RegexOptions.Multiline)]
    private static partial Regex rowPattern();

    static string f(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
