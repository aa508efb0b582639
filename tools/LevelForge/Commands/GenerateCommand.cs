/*
 * Turns a seed into a level set file, either whole or as a partial remake that keeps chosen levels
 * from the file it replaces. Run validates the options, sets the worker limit and, when levels are
 * to be kept, loads them as a Kept before calling Write. Write generates the set, serializes it,
 * splices the kept levels' old text back in, checks that final text and only then touches the
 * output file. BuildCommand calls Write directly with no Kept, so every level is made there.
 */
using System.Diagnostics;
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Generation;

namespace Varnholt.LevelForge.Commands;

/// <summary>`LevelForge generate`: writes the level set made from a seed.</summary>
public static class GenerateCommand
{
    public static int Run(string[] args)
    {
        var options = Options.Parse(args, "--seed", "--out", "--levels", "--from", "--every", "--at", "--workers");
        if (options?.Number("--seed", ForgeSettings.Seed) is not { } seed) return 2;
        if (options.Number("--levels", ForgeSettings.LevelCount) is not { } levels || levels < 1) return 2;
        if (options.Number("--from", 0) is not { } from || from > levels) return 2;
        if (options.Number("--every", 1) is not { } every || every < 1 || every > levels) return 2;
        if (LevelChoice.Remainders(options.Text("--at", "0"), (int)every) is not { } at) return 2;
        if (options.Number("--workers", ForgeSettings.Workers) is not { } workers || workers < 1 || workers > (ulong)Environment.ProcessorCount)
        {
            Console.Error.WriteLine($"--workers needs a number from 1 to {Environment.ProcessorCount}");
            return 2;
        }
        // The worker limit is shared static state that the parallel catalogue build reads, so it
        // must be set before Write starts generating.
        ForgeSettings.WorkerOptions.MaxDegreeOfParallelism = (int)workers;
        // For example, --from 100 --every 10 --at 0,1 makes 100, 101, 110, 111 and so on, and
        // keeps 0 to 99 and 102 to 109.
        var choice = new LevelChoice((int)from, (int)every, at);
        var outPath = options.Text("--out", ForgeSettings.DefaultOut);
        Kept? kept = null;
        if (choice.KeepsAny && (kept = Kept.Read(outPath, (int)levels, choice)) is null)
        {
            Console.Error.WriteLine($"--from and --every keep the levels they do not make from {outPath}, which must hold {levels} levels");
            return 2;
        }
        return Write(seed, (int)levels, outPath, kept) is null ? 1 : 0;
    }

    /// <summary>The levels a partial remake keeps, as the file it replaces holds them.</summary>
    public sealed record Kept(GameConstructSet Set, byte[] Text, LevelChoice Choice)
    {
        /// <summary>
        /// Null marks a level to be made afresh.
        /// </summary>
        public LevelConstructSet? Layout(int level) => Choice.Makes(level) ? null : Set.LevelSets![level];

        public static Kept? Read(string path, int levels, LevelChoice choice)
        {
            // Kept levels are matched by index, so a file with another level count is refused.
            if (SetFiles.Load(path) is not { } set || set.LevelCount != levels) return null;
            return new Kept(set, File.ReadAllBytes(path), choice);
        }
    }

    /// <summary>Generates the set, checks it as a load would and writes it; null (with the faults printed) when it fails the checks.</summary>
    /// <param name="kept">the levels to keep as the file already has them, when only others' making changed; null to make every level</param>
    public static GameConstructSet? Write(ulong seed, int levels, string outPath, Kept? kept = null)
    {
        var clock = Stopwatch.StartNew();
        var set = new SetGenerator(seed, levels).Generate(n =>
        {
            if (n % 50 == 0) Console.WriteLine($"{n} of {levels} levels tuned, {clock.Elapsed.TotalMinutes:0.0} min");
        }, kept == null ? null : kept.Layout);
        var json = LevelSetFile.Serialize(set);
        if (kept != null) json = KeptText.Splice(json, kept.Text, level => !kept.Choice.Makes(level));
        // The checks run on the spliced text, so a fault in a kept level also stops the write and
        // leaves the old file in place.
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
