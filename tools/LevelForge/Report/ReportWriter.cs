/*
 * Builds the whole report in one StringBuilder, top to bottom, and returns the text without saving
 * it. CurveCheck computes the check and block tables from the rows, the coin figures come from a
 * finished CoinRun result, and ReportCheck formats the measure line and the level table.
 * ReportCheck also reads those two parts back with patterns, so their format must change on both
 * sides together. The rows need levels from 1 on, and the coin run at least one game.
 */
using System.Globalization;
using System.Text;
using Varnholt.LevelForge.Generation;

namespace Varnholt.LevelForge.Report;

/// <summary>The report as markdown: how it was measured, the set against its curve, the coin run, and the table of every level.</summary>
public static class ReportWriter
{
    /// <summary>
    /// The strings go into the image links as they are.
    /// </summary>
    public sealed record Pictures(string Curve, string Coins, string Sheet);

    /// <param name="before">the checks of the report this one replaces, shown beside the new ones; null when there was none</param>
    public static string Markdown(IReadOnlyList<LevelFigures> rows, ReportCheck.Measure measure, CoinRun.Result coins, Pictures pictures,
        IReadOnlyList<CurveCheck.Result>? before = null)
    {
        // Level 0 is left out of the averages but stays in rows for the last table.
        var levels = rows.Where(r => r.Level > 0).ToList();
        var s = new StringBuilder();
        s.AppendLine("# Level set report");
        s.AppendLine();
        s.AppendLine(f($"Every level dealt with the game's own deal and stock rules (a fresh profile: no losses, so no extra stock), from seed {measure.Seed}; these deals are not the ones the generator tuned on. The player model plays {measure.PlayerDeals} deals of each level, once without boosters and once with the free uses a new player owns (one extra-cards, one wild card and one undo, reached for only when it is stuck with an empty stock); the solver plays the first {measure.SolverDeals} of them perfectly, with the stock as dealt and no rewards."));
        s.AppendLine();
        s.AppendLine(f($"{ReportCheck.MeasureLine(measure)}"));
        s.AppendLine();
        s.AppendLine(f($"![curve]({pictures.Curve})"));
        s.AppendLine();
        s.AppendLine("## Against the curve");
        s.AppendLine();
        // The figures here are plain text, not read from DifficultyCurve or CurveCheck, so a
        // change to either must be carried over by hand.
        s.AppendLine("The target line falls from 84 % at level 11 to 76 % at level 50, 66 % at 150, 56.5 % at 300 and 54.5 % from level 350 on; the teaching levels 1-10 aim at 95 % or more. Around the line every ten levels lean the same way: the tenth, the level-chest level, 20 points below, the level after it 20 points above, the others within 3 points. From level 301 on, where few designs play much harder than the line, the tenth leans 19 points below, the eight between 1.5 points up and the level after the tenth 16 points up. From level 20 on the tenth and the level after it are also fitted against the median of the eight levels between them, measured on the tuning deals: the tenth at least 19 points below it (and no lower than 34 %), the level after it at least 14 points above, 4 points past what the checks below ask, for deals that are not the tuner's own. The rhythm is checked from the ten of levels 11-20 on: the teaching levels all stay above 90 %, so their tenth cannot lie 15 points below their median.");
        s.AppendLine();
        // The extra line break leaves the blank line that parts a paragraph from a table in
        // markdown.
        if (before != null) s.AppendLine("The last column is what the report this one replaced found, for the set before it.\n");
        s.AppendLine(before == null ? "| check | met | found |" : "| check | met | found | before |");
        s.AppendLine(before == null ? "| --- | --- | --- |" : "| --- | --- | --- | --- |");
        foreach (var r in CurveCheck.Results(rows))
        {
            // Three cases: an earlier check of the same name fills the cell, no earlier report
            // adds no cell, and an earlier report without that check adds an empty one to keep
            // four columns.
            var then = before?.FirstOrDefault(x => x.Name == r.Name) is { } old ? f($" {(old.Passed ? "met" : "not met")}: {old.Figure} |") : before == null ? "" : " |";
            s.AppendLine(f($"| {r.Name} | {(r.Passed ? "yes" : "no")} | {r.Figure} |{then}"));
        }
        s.AppendLine();
        s.AppendLine("| levels | target line | player model | gap | with boosters |");
        s.AppendLine("| --- | ---: | ---: | ---: | ---: |");
        foreach (var b in CurveCheck.Blocks(rows))
        {
            // A Block carries no booster mean, so it is taken here over the same levels, both ends
            // included.
            var boosted = levels.Where(r => r.Level >= b.From && r.Level <= b.To).Average(r => r.BoosterRate);
            // The gap is in points with its sign: 0.79 against 0.76 prints +3.0, and a gap that
            // rounds to zero prints 0.0 without a sign.
            s.AppendLine(f($"| {b.From}-{b.To} | {b.Target:P1} | {b.Measured:P1} | {(b.Measured - b.Target) * 100:+0.0;-0.0;0.0} | {boosted:P1} |"));
        }
        s.AppendLine();
        s.AppendLine("## Coins");
        s.AppendLine();
        // The last game is at the highest level played, since CoinRun moves on only after a win.
        s.AppendLine(f($"The player model as one new player through levels 1-{coins.Games[^1].Level} in order: it starts with {CoinRun.StartCoins:N0} coins, pays each level's bet, earns the table's coins (half the points of every card played), and on a win the coins of the stock cards left and the level reward; a lost level is played again, with the longer stock the game gives after three losses in a row. It buys no boosters and collects no daily, hourly, wheel or chest rewards."));
        s.AppendLine();
        s.AppendLine(f($"![coins]({pictures.Coins})"));
        s.AppendLine();
        s.AppendLine(f($"{coins.Games.Count} games, {coins.Losses} of them lost; the balance ends at {coins.FinalCoins:N0} coins and is lowest at {coins.Lowest:N0}; the menu topped up a balance below the bet {coins.TopUps} times ({coins.CoinsTopped:N0} coins)."));
        s.AppendLine();
        s.AppendLine("## Layouts");
        s.AppendLine();
        s.AppendLine("Layouts from across the set as they open (face-up cards light, covered cards showing their backs; the number is the level):");
        s.AppendLine();
        s.AppendLine(f($"![layouts]({pictures.Sheet})"));
        s.AppendLine();
        s.AppendLine("| measure | figure |");
        s.AppendLine("| --- | --- |");
        foreach (var (from, to) in new[] { (1, 10), (11, 50), (51, 150), (151, 300), (301, 500), (501, 750), (751, 999) })
        {
            // A band the set doesn't reach is skipped, since Average throws on an empty list. A
            // band reached in part keeps its full label: with 120 levels, the row 51-150 averages
            // 51-120.
            var part = levels.Where(r => r.Level >= from && r.Level <= to).ToList();
            if (part.Count > 0)
                s.AppendLine(f($"| levels {from}-{to} | player model {part.Average(r => r.PlayerRate):P1}, with boosters {part.Average(r => r.BoosterRate):P1}; tables of {part.Average(r => r.Slots):0} cards, {part.Average(r => r.CoveredShare):P0} covered, stocks of {part.Average(r => r.Stock):0} |"));
        }
        // Turns shares back into deals: 0.005 of 600 adds 3. Level 0 counts on both sides of the
        // figure.
        s.AppendLine(f($"| solver, undecided deals | {rows.Sum(r => r.UndecidedRate * measure.SolverDeals):0} of {rows.Count * measure.SolverDeals} |"));
        s.AppendLine();
        s.AppendLine("## Every level");
        s.AppendLine();
        s.AppendLine(f($"The tests deal a sample of these levels again with the figures above and hold each share to within {ReportCheck.Tolerance * 100:0.0} points of this table (the same deals give the same figures; the tolerance covers the rounding)."));
        s.AppendLine();
        s.AppendLine(ReportCheck.TableHeader);
        s.AppendLine("| ---: | --- | ---: | ---: | ---: | ---: | ---: | ---: |");
        // Prints level 0 too, because ReportCheck compares the number of printed rows with the
        // set's level count.
        foreach (var r in rows) s.AppendLine(ReportCheck.Row(r));
        return s.ToString();
    }

    /// <summary>
    /// Keeps decimal points and percent signs the same on every machine.
    /// </summary>
    static string f(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
