using System.Diagnostics;
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Generation;

namespace Varnholt.LevelForge.Commands;

/// <summary>`LevelForge generate`: writes the level set made from a seed.</summary>
public static class GenerateCommand
{
    public static int Run(string[] args)
    {
        var options = Options.Parse(args, "--seed", "--out", "--levels");
        if (options?.Number("--seed", ForgeSettings.Seed) is not { } seed) return 2;
        if (options.Number("--levels", ForgeSettings.LevelCount) is not { } levels || levels < 1) return 2;
        var outPath = options.Text("--out", ForgeSettings.DefaultOut);
        var clock = Stopwatch.StartNew();
        var set = new SetGenerator(seed, (int)levels).Generate();
        var json = LevelSetFile.Serialize(set);
        var problems = LevelSetCheck.Problems(json, Path.GetFileName(outPath)).ToList();
        if (problems.Count > 0)
        {
            foreach (var p in problems) Console.Error.WriteLine(p);
            return 1;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(outPath))!);
        File.WriteAllText(outPath, json);
        Console.WriteLine($"wrote {set.LevelCount} layouts to {outPath} in {clock.Elapsed.TotalSeconds:0.0} s (seed {seed})");
        return 0;
    }
}
