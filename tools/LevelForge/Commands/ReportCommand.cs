using System.Diagnostics;
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Generation;
using Varnholt.LevelForge.Report;

namespace Varnholt.LevelForge.Commands;

/// <summary>`LevelForge report [--deals N] [--in FILE] [--out DIR]`: measures every level and writes report.md with the curve.</summary>
public static class ReportCommand
{
    public const string PlotFile = "curve.png";
    public const string SheetFile = "layouts.png";
    const int SheetLayouts = 24;

    public static int Run(string[] args)
    {
        var options = Options.Parse(args, "--deals", "--in", "--out", "--seed");
        if (options?.Number("--deals", 200) is not { } deals || deals == 0) return 2;
        if (options.Number("--seed", ForgeSettings.Seed) is not { } seed) return 2;
        var input = options.Text("--in", ForgeSettings.DefaultOut);
        var outDir = options.Text("--out", Path.GetDirectoryName(input) ?? ".");
        if (SetFiles.Load(input) is not { } set) return 1;
        var clock = Stopwatch.StartNew();
        var rows = SetMeasure.Run(set, seed, (int)deals);
        foreach (var r in rows)
            Console.WriteLine($"{r.level,4} {r.family,-10} slots {r.slots,3} stock {r.stock,3} solver {r.solverRate,6:P1} player {r.playerRate,6:P1}");
        Directory.CreateDirectory(outDir);
        File.WriteAllText(Path.Combine(outDir, "report.md"), ReportWriter.Markdown(rows, (int)deals, seed, PlotFile, SheetFile));
        CurvePicture.Draw(rows).Save(Path.Combine(outDir, PlotFile));
        // A sheet of layouts from across the set, to see the families and the growth at a glance.
        var picked = Enumerable.Range(0, SheetLayouts).Select(k => k * (set.LevelCount - 1) / (SheetLayouts - 1)).Distinct()
            .Select(level => (level, set.levelSets![level]!)).ToList();
        LayoutSheet.Draw(picked).Save(Path.Combine(outDir, SheetFile));
        Console.WriteLine($"measured {rows.Count} levels x {deals} deals in {clock.Elapsed.TotalSeconds:0.0} s; wrote {Path.Combine(outDir, "report.md")}");
        return 0;
    }
}
