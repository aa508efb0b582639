/*
 * Loads a level file and draws a chosen range of its levels, each paired with its number, to one
 * PNG. Bad options end in the usage text and exit code 2, a failed load in 1.
 */
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Report;

namespace Varnholt.LevelForge.Commands;

/// <summary>`LevelForge preview FILE --from A --to B --out PNG`: a contact sheet of layouts to look at.</summary>
public static class PreviewCommand
{
    public static int Run(string[] args)
    {
        if (args.Length < 1) return usage();
        // The file name is positional, so it is cut off before the name and value pairs are read.
        var options = Options.Parse(args[1..], "--from", "--to", "--step", "--out");
        if (options?.Number("--from", 0) is not { } from || options.Number("--to", 23) is not { } to ||
            options.Number("--step", 1) is not { } step || step == 0) return usage();
        if (SetFiles.Load(args[0]) is not { } set) return 1;
        var picked = new List<(int, LevelConstructSet)>();
        // --to is inclusive, and the set's end cuts it short: 0 to 23 by step 5 picks 0, 5, 10, 15
        // and 20.
        for (var level = (int)from; level <= (int)to && level < set.LevelCount; level += (int)step)
            picked.Add((level, set.LevelSets![level]!));
        var outPath = options.Text("--out", "preview.png");
        LayoutSheet.Draw(picked).Save(outPath);
        Console.WriteLine($"drew {picked.Count} layouts to {outPath}");
        return 0;
    }

    static int usage()
    {
        Console.Error.WriteLine("usage: LevelForge preview FILE [--from A] [--to B] [--step S] [--out PNG]");
        return 2;
    }
}
