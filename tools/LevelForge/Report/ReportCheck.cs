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

    public sealed record Measure(ulong seed, int playerDeals, int solverDeals);

    public const string TableHeader = "| level | family | slots | covered | stock | solver | player model | with boosters |";

    public static string MeasureLine(Measure m) =>
        F($"Measured with: seed {m.seed}, {m.playerDeals} player deals, {m.solverDeals} solver deals.");

    public static string Row(LevelFigures r) =>
        F($"| {r.level} | {r.family} | {r.slots} | {r.coveredShare:P0} | {r.stock} | {r.solverRate:P1} | {r.playerRate:P1} | {r.boosterRate:P1} |");

    /// <summary>Levels to deal again: the first ones, tenths with the rests after them, and a spread across the set.</summary>
    public static List<int> Sample(int levelCount) =>
        new[] { 0, 1, 2, 10, 20, 21, 100, 101, 500, 501, 990, 991, levelCount - 1 }
            .Concat(Enumerable.Range(0, 12).Select(k => 37 + k * 79))
            .Where(l => l < levelCount).Distinct().Order().ToList();

    /// <summary>What differs between the report and the set dealt again; empty when they match.</summary>
    public static List<string> Differences(string report, GameConstructSet set, IReadOnlyList<int> levels)
    {
        if (MeasureOf(report) is not { } measure) return new() { "the report names no seed and deal counts" };
        var printed = Rows(report);
        if (printed.Count != set.LevelCount) return new() { F($"the report lists {printed.Count} levels, the set has {set.LevelCount}") };
        var faults = new List<string>();
        foreach (var now in SetMeasure.Run(set, levels, measure.seed, measure.playerDeals, measure.solverDeals))
        {
            var then = printed[now.level];
            if (then.family != now.family || then.slots != now.slots || then.stock != now.stock)
                faults.Add(F($"level {now.level}: the report has {then.family} of {then.slots} cards with a stock of {then.stock}, the set {now.family} of {now.slots} with {now.stock}"));
            foreach (var (what, a, b) in new[] { ("solver", then.solverRate, now.solverRate), ("player model", then.playerRate, now.playerRate), ("with boosters", then.boosterRate, now.boosterRate) })
                if (Math.Abs(a - b) > Tolerance)
                    faults.Add(F($"level {now.level}: {what} {a:P1} in the report, {b:P1} dealt again"));
        }
        return faults;
    }

    static Measure? MeasureOf(string report)
    {
        var m = MeasurePattern().Match(report);
        return m.Success ? new Measure(ulong.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value)) : null;
    }

    /// <summary>The table of every level, by level number.</summary>
    static Dictionary<int, LevelFigures> Rows(string report)
    {
        var rows = new Dictionary<int, LevelFigures>();
        foreach (Match m in RowPattern().Matches(report))
        {
            double Share(int group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture) / 100;
            var level = int.Parse(m.Groups[1].Value);
            rows[level] = new LevelFigures(level, m.Groups[2].Value, int.Parse(m.Groups[3].Value), int.Parse(m.Groups[5].Value),
                Share(4), Share(6), 0, Share(7), Share(8));
        }
        return rows;
    }

    [GeneratedRegex(@"Measured with: seed (\d+), (\d+) player deals, (\d+) solver deals\.")]
    private static partial Regex MeasurePattern();

    [GeneratedRegex(@"^\| (\d+) \| (\S+) \| (\d+) \| (\d+) % \| (\d+) \| ([\d.]+) % \| ([\d.]+) % \| ([\d.]+) % \|$", RegexOptions.Multiline)]
    private static partial Regex RowPattern();

    static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
