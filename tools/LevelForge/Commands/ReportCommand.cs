using System.Diagnostics;
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Generation;
using Varnholt.LevelForge.Report;

namespace Varnholt.LevelForge.Commands;

/// <summary>
/// `LevelForge report [--in FILE] [--out DIR] [--seed N] [--deals N] [--solver-deals N]`: measures every
/// level and writes report.md with the curve, the coin run and a sheet of layouts.
/// </summary>
public static class ReportCommand
{
    public const string ReportFile = "report.md";
    const string PlotFile = "curve.png", CoinFile = "coins.png", SheetFile = "layouts.png";
    const int SheetLayouts = 24;
    const int CoinLevels = 300;

    public static int Run(string[] args)
    {
        var options = Options.Parse(args, "--deals", "--solver-deals", "--in", "--out", "--seed");
        if (options?.Number("--deals", SetMeasure.PlayerDeals) is not { } deals || deals == 0) return 2;
        if (options.Number("--solver-deals", SetMeasure.SolverDeals) is not { } solverDeals || solverDeals == 0) return 2;
        if (options.Number("--seed", ForgeSettings.Seed) is not { } seed) return 2;
        var input = options.Text("--in", ForgeSettings.DefaultOut);
        var outDir = options.Text("--out", Path.GetDirectoryName(input) ?? ".");
        if (SetFiles.Load(input) is not { } set) return 1;
        Write(set, outDir, new ReportCheck.Measure(seed, (int)deals, (int)solverDeals));
        return 0;
    }

    /// <summary>
    /// Measures the set and writes the report and its pictures into the folder. The checks are shown
    /// beside those of the report it replaces, so a change to the set shows what it bought.
    /// </summary>
    public static void Write(GameConstructSet set, string outDir, ReportCheck.Measure measure)
    {
        var clock = Stopwatch.StartNew();
        var before = replacedChecks(Path.Combine(outDir, ReportFile));
        var rows = SetMeasure.Run(set, measure.Seed, measure.PlayerDeals, measure.SolverDeals);
        foreach (var r in rows)
            Console.WriteLine($"{r.Level,4} {r.Family,-11} slots {r.Slots,3} stock {r.Stock,3} solver {r.SolverRate,6:P1} player {r.PlayerRate,6:P1} boosters {r.BoosterRate,6:P1}");
        var coins = CoinRun.Play(set, CoinLevels, measure.Seed);
        Directory.CreateDirectory(outDir);
        File.WriteAllText(Path.Combine(outDir, ReportFile), ReportWriter.Markdown(rows, measure, coins, new ReportWriter.Pictures(PlotFile, CoinFile, SheetFile), before));
        CurvePicture.Draw(rows).Save(Path.Combine(outDir, PlotFile));
        CoinPicture.Draw(coins).Save(Path.Combine(outDir, CoinFile));
        // A sheet of layouts from across the set, to see the families and the growth at a glance.
        var picked = Enumerable.Range(0, SheetLayouts).Select(k => k * (set.LevelCount - 1) / (SheetLayouts - 1)).Distinct()
            .Select(level => (level, set.LevelSets![level]!)).ToList();
        LayoutSheet.Draw(picked).Save(Path.Combine(outDir, SheetFile));
        foreach (var r in CurveCheck.Results(rows)) Console.WriteLine($"{(r.Passed ? "met" : "NOT MET")}: {r.Name}: {r.Figure}");
        Console.WriteLine($"measured {rows.Count} levels in {clock.Elapsed.TotalSeconds:0.0} s; wrote {Path.Combine(outDir, ReportFile)}");
    }

    /// <summary>The checks as the report about to be replaced measured them; null when there is none with a full table.</summary>
    static List<CurveCheck.Result>? replacedChecks(string path)
    {
        if (!File.Exists(path)) return null;
        var rows = ReportCheck.PrintedFigures(File.ReadAllText(path));
        return rows.Count == 0 ? null : CurveCheck.Results(rows);
    }
}
