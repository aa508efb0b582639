/*
 * Reads one level file, runs LevelSetCheck over its text and turns the outcome into an exit code:
 * 2 for wrong usage, 1 for an unreadable file or any problem, 0 otherwise. Problems go to the
 * error stream and look warnings to standard output.
 */
using Varnholt.LevelForge.Generation;

namespace Varnholt.LevelForge.Commands;

/// <summary>`LevelForge check FILE`: exit 0 when the file is a playable level set, 1 with the faults when not.</summary>
public static class CheckCommand
{
    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: LevelForge check FILE");
            return 2;
        }
        string json;
        try
        {
            json = File.ReadAllText(args[0]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{args[0]}: cannot be read ({e.Message})");
            return 1;
        }
        var name = Path.GetFileName(args[0]);
        var problems = LevelSetCheck.Problems(json, name).ToList();
        foreach (var p in problems) Console.Error.WriteLine(p);
        // Look warnings are sought only once the set has no problems, and they leave the exit code
        // at 0.
        var warnings = problems.Count == 0 ? LevelSetCheck.LookWarnings(json, name).ToList() : new List<string>();
        foreach (var w in warnings) Console.WriteLine("look: " + w);
        if (problems.Count > 0) return 1;
        Console.WriteLine($"{name}: ok" + (warnings.Count > 0 ? $" ({warnings.Count} look warnings)" : ""));
        return 0;
    }
}
