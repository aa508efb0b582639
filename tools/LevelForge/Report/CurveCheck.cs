/*
 * Turns measured level rows into pass-or-fail results, each with a printable finding. Results is
 * the main entry: it takes the means against the target line from Blocks and the rhythm from Tens,
 * and works out the floor and family checks itself. All three sort the rows through one helper
 * that drops level 0, so rows may arrive in any order. No state is kept between calls.
 */
using System.Globalization;
using Varnholt.LevelForge.Generation;

namespace Varnholt.LevelForge.Report;

/// <summary>
/// The measured set against the curve it was tuned to: the teaching levels, the means of blocks of 50
/// levels against the target line, the rhythm of every ten, the floors for the player model and the
/// solver, and the variety of families. Each check says what it found, so the report can show it.
/// </summary>
public static class CurveCheck
{
    public const int BlockSize = 50;
    public const double BlockTolerance = 0.05;
    public const double TeachingFloor = 0.90;
    /// <summary>How far the tenth of a ten lies below the ten's median at least, and the level after it above.</summary>
    public const double HardDrop = DifficultyCurve.HardDrop, RestRise = DifficultyCurve.RestRise;
    public const double PlayerFloor = 0.30, SolverFloor = 0.95;
    public const int FamilyBlock = 20, FamiliesPerBlock = 6;

    public sealed record Block(int From, int To, double Target, double Measured)
    {
        /// <summary>
        /// The 1e-9 lets a gap of exactly 0.05 pass when rounding in the subtraction leaves it a
        /// hair above the limit.
        /// </summary>
        public bool Passed => Math.Abs(Measured - Target) <= BlockTolerance + 1e-9;
    }

    public sealed record Ten(int Tenth, double Median, double TenthRate, bool Lowest, double? NextRate)
    {
        public bool HardPassed => Lowest && TenthRate <= Median - HardDrop + 1e-9;
        /// <summary>
        /// Null means there is no row for the level after the tenth, so nothing is judged and the
        /// check passes.
        /// </summary>
        public bool RestPassed => NextRate is not { } next || next >= Median + RestRise - 1e-9;
    }

    /// <summary>
    /// ReportWriter pairs an earlier report's results with the new ones by Name, so a reworded name
    /// loses its earlier finding.
    /// </summary>
    public sealed record Result(string Name, bool Passed, string Figure);

    public static List<Block> Blocks(IReadOnlyList<LevelFigures> rows)
    {
        var levels = CurveCheck.levels(rows);
        var blocks = new List<Block>();
        for (var from = 1; from <= levels.Count; from += BlockSize)
        {
            // Cuts by position, not by level number, so From is right only while levels run from 1
            // without gaps. The last block may be short: 120 levels end with 101-120.
            var part = levels.Skip(from - 1).Take(BlockSize).ToList();
            blocks.Add(new Block(from, part[^1].Level, part.Average(r => DifficultyCurve.TargetLine(r.Level)), part.Average(r => r.PlayerRate)));
        }
        return blocks;
    }

    /// <summary>Every ten from 11-20 on: the teaching levels all stay above 90 % and have no hard tenth.</summary>
    public static List<Ten> Tens(IReadOnlyList<LevelFigures> rows)
    {
        var byLevel = levels(rows).ToDictionary(r => r.Level);
        var tens = new List<Ten>();
        // Stops at the first multiple of ten without a row, so an unfinished ten is left out: 999
        // levels end with the tenth 990.
        for (var tenth = 2 * 10; byLevel.ContainsKey(tenth); tenth += 10)
        {
            var rates = Enumerable.Range(tenth - 9, 10).Select(l => byLevel[l].PlayerRate).ToList();
            var sorted = rates.OrderBy(r => r).ToList();
            // With ten values the median is the mean of the fifth and sixth in order, the tenth's
            // own rate included.
            var median = (sorted[4] + sorted[5]) / 2;
            // The comparison is strict: a level that ties with the tenth makes this false.
            var lowest = rates.Take(9).All(r => r > rates[9]);
            tens.Add(new Ten(tenth, median, rates[9], lowest, byLevel.TryGetValue(tenth + 1, out var next) ? next.PlayerRate : null));
        }
        return tens;
    }

    public static List<Result> Results(IReadOnlyList<LevelFigures> rows)
    {
        var levels = CurveCheck.levels(rows);
        var teaching = levels.Where(r => r.Level <= DifficultyCurve.TeachingLevels).ToList();
        var blocks = Blocks(rows);
        var tens = Tens(rows);
        var lowPlayer = levels.MinBy(r => r.PlayerRate)!;
        // Taken from all rows, so level 0 is held to the solver floor too, unlike in the player
        // checks.
        var lowSolver = rows.MinBy(r => r.SolverRate)!;
        var repeats = levels.Zip(levels.Skip(1)).Where(p => p.First.Family == p.Second.Family).Select(p => p.Second.Level).ToList();
        // Rounds up so that a short last block counts: 999 levels give (999 + 19) / 20 = 50
        // blocks, the last of 19 levels.
        var familyBlocks = Enumerable.Range(0, (levels.Count + FamilyBlock - 1) / FamilyBlock)
            .Select(b => levels.Skip(b * FamilyBlock).Take(FamilyBlock).ToList()).ToList();
        var fewest = familyBlocks.MinBy(b => b.Select(r => r.Family).Distinct().Count())!;
        var hardMisses = tens.Where(t => !t.HardPassed).Select(t => t.Tenth).ToList();
        var restMisses = tens.Where(t => !t.RestPassed).Select(t => t.Tenth + 1).ToList();
        return new List<Result>
        {
            new("levels 1-10 at 90 % or more for the player model", teaching.All(r => r.PlayerRate >= TeachingFloor),
                f($"lowest {teaching.Min(r => r.PlayerRate):P1} (level {teaching.MinBy(r => r.PlayerRate)!.Level})")),
            new("every block of 50 within 5 points of the target line", blocks.All(b => b.Passed),
                f($"{blocks.Count(b => b.Passed)} of {blocks.Count} blocks; largest gap {blocks.Max(b => Math.Abs(b.Measured - b.Target)) * 100:0.0} points")),
            new("every tenth the hardest of its ten and 15 points or more below its median", hardMisses.Count == 0,
                f($"{tens.Count - hardMisses.Count} of {tens.Count} tens") + missed("missed", hardMisses)),
            new("every level after a tenth 10 points or more above that ten's median", restMisses.Count == 0,
                f($"{tens.Count(t => t.NextRate != null) - restMisses.Count} of {tens.Count(t => t.NextRate != null)} levels") + missed("missed", restMisses)),
            new("every level at 30 % or more for the player model", lowPlayer.PlayerRate >= PlayerFloor,
                f($"lowest {lowPlayer.PlayerRate:P1} (level {lowPlayer.Level}); {levels.Count(r => r.PlayerRate < PlayerFloor)} below")),
            new("every level at 95 % or more for the solver", lowSolver.SolverRate >= SolverFloor,
                f($"lowest {lowSolver.SolverRate:P1} (level {lowSolver.Level}); {rows.Count(r => r.SolverRate < SolverFloor)} below")),
            new("no family twice in a row", repeats.Count == 0, repeats.Count == 0 ? "none repeated" : missed("repeated", repeats)[2..]),
            new("every block of 20 levels uses 6 families or more", familyBlocks.All(b => b.Select(r => r.Family).Distinct().Count() >= FamiliesPerBlock),
                f($"fewest {fewest.Select(r => r.Family).Distinct().Count()} (levels {fewest[0].Level}-{fewest[^1].Level})")),
        };
    }

    static List<LevelFigures> levels(IReadOnlyList<LevelFigures> rows) => rows.Where(r => r.Level > 0).OrderBy(r => r.Level).ToList();

    /// <summary>
    /// Starts with a separator so it can follow a figure; the family check has nothing in front and
    /// cuts those two characters off. With 14 misses it lists 12 and adds "and 2 more".
    /// </summary>
    static string missed(string what, List<int> levels) =>
        levels.Count == 0 ? "" : $"; {what} at level " + string.Join(", ", levels.Take(12)) + (levels.Count > 12 ? $" and {levels.Count - 12} more" : "");

    /// <summary>
    /// Taking a FormattableString delays the formatting, so the figures don't depend on the
    /// machine's culture.
    /// </summary>
    static string f(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
