using System.Diagnostics;
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Generation;

namespace Varnholt.LevelForge.Commands;

/// <summary>`LevelForge generate`: writes the level set made from a seed.</summary>
public static class GenerateCommand
{
    public static int Run(string[] args)
    {
        var options = Options.Parse(args, "--seed", "--out", "--levels", "--from", "--every");
        if (options?.Number("--seed", ForgeSettings.Seed) is not { } seed) return 2;
        if (options.Number("--levels", ForgeSettings.LevelCount) is not { } levels || levels < 1) return 2;
        if (options.Number("--from", 0) is not { } from) return 2;
        if (options.Number("--every", 1) is not { } every || every < 1) return 2;
        var outPath = options.Text("--out", ForgeSettings.DefaultOut);
        GameConstructSet? before = null;
        var keeps = from > 0 || every > 1;
        if (keeps && ((before = SetFiles.Load(outPath)) is null || before.LevelCount != (int)levels))
        {
            Console.Error.WriteLine($"--from and --every keep the levels they do not make from {outPath}, which must hold {levels} levels");
            return 2;
        }
        return Write(seed, (int)levels, outPath, level => level < (int)from || level % (int)every != 0 ? before!.LevelSets![level] : null) is null ? 1 : 0;
    }

    /// <summary>Generates the set, checks it as a load would and writes it; null (with the faults printed) when it fails the checks.</summary>
    /// <param name="kept">a level to keep as the file already has it, when only later levels' making changed; null to tune it</param>
    public static GameConstructSet? Write(ulong seed, int levels, string outPath, Func<int, LevelConstructSet?>? kept = null)
    {
        var clock = Stopwatch.StartNew();
        var set = new SetGenerator(seed, levels).Generate(n =>
        {
            if (n % 50 == 0) Console.WriteLine($"{n} of {levels} levels tuned, {clock.Elapsed.TotalMinutes:0.0} min");
        }, kept);
        var json = LevelSetFile.Serialize(set);
        var problems = LevelSetCheck.Problems(json, Path.GetFileName(outPath)).ToList();
        if (problems.Count > 0)
        {
            foreach (var p in problems) Console.Error.WriteLine(p);
            return null;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(outPath))!);
        File.WriteAllText(outPath, json);
        Console.WriteLine($"wrote {set.LevelCount} layouts to {outPath} in {clock.Elapsed.TotalMinutes:0.0} min (seed {seed})");
        return set;
    }
}
