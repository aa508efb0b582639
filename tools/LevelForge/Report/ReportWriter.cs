using System.Globalization;
using System.Text;

namespace Varnholt.LevelForge.Report;

/// <summary>The report as markdown: how it was measured, the figures against the targets, and the table of every level.</summary>
public static class ReportWriter
{
    public static string Markdown(IReadOnlyList<LevelFigures> rows, int deals, ulong seed, string plotFile, string sheetFile)
    {
        var levels = rows.Where(r => r.level > 0).ToList();
        var s = new StringBuilder();
        s.AppendLine("# Level set report");
        s.AppendLine();
        s.AppendLine(F($"Every level dealt {deals} times with the game's own deal and stock rules (a fresh profile: no losses, so no extra stock), from seed {seed}; these deals are not the ones the generator tuned on. "));
        s.AppendLine("The solver plays each deal perfectly with the stock as dealt and no rewards; the player model plays the longest run it can see among the face-up cards, draws when nothing fits, and gets the game's streak rewards; neither buys boosters.");
        s.AppendLine();
        s.AppendLine(F($"![curve]({plotFile})"));
        s.AppendLine();
        s.AppendLine("In the picture: per level the share of deals the player model clears (light blue dots) and its mean over ten levels (dark blue), the solver's share (green), the number of table cards on the right-hand scale of 0 to 104 (tan), and the 35 % line for levels 1 to 50 and the 25 % line for all levels (dashed red). Levels run left to right, shares bottom to top in tens of per cent.");
        s.AppendLine();
        s.AppendLine(F($"Layouts from across the set as they open (face-up cards light, covered cards showing their backs; the number is the level):"));
        s.AppendLine();
        s.AppendLine(F($"![layouts]({sheetFile})"));
        s.AppendLine();
        s.AppendLine("| measure | figure |");
        s.AppendLine("| --- | --- |");
        var first10 = levels.Where(r => r.level <= 10).ToList();
        var first50 = levels.Where(r => r.level <= 50).ToList();
        if (first10.Count > 0) s.AppendLine(F($"| player model, levels 1-10, lowest | {first10.Min(r => r.playerRate):P1} |"));
        if (first50.Count > 0) s.AppendLine(F($"| player model, levels 1-50, lowest | {first50.Min(r => r.playerRate):P1} |"));
        s.AppendLine(F($"| player model, all levels, lowest | {levels.Min(r => r.playerRate):P1} (level {levels.MinBy(r => r.playerRate)!.level}) |"));
        foreach (var (from, to) in new[] { (1, 10), (11, 50), (51, 100), (101, 250), (251, 500), (501, 750), (751, 999) })
        {
            var part = levels.Where(r => r.level >= from && r.level <= to).ToList();
            if (part.Count > 0)
                s.AppendLine(F($"| player model, levels {from}-{to}, mean | {part.Average(r => r.playerRate):P1} (tables of {part.Average(r => r.slots):0} cards, {part.Average(r => r.coveredShare):P0} covered) |"));
        }
        s.AppendLine(F($"| solver, all levels, lowest | {rows.Min(r => r.solverRate):P1} (level {rows.MinBy(r => r.solverRate)!.level}) |"));
        s.AppendLine(F($"| solver, undecided deals | {rows.Sum(r => r.undecidedRate * deals):0} of {rows.Count * deals} |"));
        s.AppendLine();
        s.AppendLine("| level | family | slots | covered | stock | solver | player model |");
        s.AppendLine("| ---: | --- | ---: | ---: | ---: | ---: | ---: |");
        foreach (var r in rows)
            s.AppendLine(F($"| {r.level} | {r.family} | {r.slots} | {r.coveredShare:P0} | {r.stock} | {r.solverRate:P1} | {r.playerRate:P1} |"));
        return s.ToString();
    }

    static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
