using Varnholt.LevelForge.Generation;
using Varnholt.LevelForge.Report;

namespace Varnholt.LevelForge.Commands;

/// <summary>`LevelForge build [--seed N] [--out FILE]`: the whole set made again from the seed, then its report beside it.</summary>
public static class BuildCommand
{
    public static int Run(string[] args)
    {
        var options = Options.Parse(args, "--seed", "--out");
        if (options?.Number("--seed", ForgeSettings.Seed) is not { } seed) return 2;
        var outPath = options.Text("--out", ForgeSettings.DefaultOut);
        if (GenerateCommand.Write(seed, ForgeSettings.LevelCount, outPath) is not { } set) return 1;
        ReportCommand.Write(set, Path.GetDirectoryName(Path.GetFullPath(outPath))!, new ReportCheck.Measure(seed, SetMeasure.PlayerDeals, SetMeasure.SolverDeals));
        return 0;
    }
}
