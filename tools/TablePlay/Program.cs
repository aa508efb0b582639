/*
 * Reads options as name and value pairs, finds a level set, has RandomRun play the games and
 * prints the faults with a summary. Exit code 2 means bad arguments or no level file, so no game
 * was played.
 */
using System.Diagnostics;
using System.Globalization;
using Varnholt.Game.Levels;
using Varnholt.TablePlay;

// Random play of whole games on the headless host; exits 1 if any invariant was broken.
var games = 1000;
var seed = 1;
string? levelFile = null;
var trace = false;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    // A value that fails its guard, such as --games 0, falls through to default and prints the
    // usage.
    switch (args[i])
    {
        case "--games" when int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var n) && n > 0: games = n; break;
        case "--seed" when int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var s): seed = s; break;
        case "--levels": levelFile = args[i + 1]; break;
        case "--trace" when args[i + 1] is "yes" or "no": trace = args[i + 1] == "yes"; break;
        default: return usage();
    }
}
// The loop stops before a last name without a value, so an odd count is caught here.
if (args.Length % 2 != 0) return usage();
levelFile ??= shippedLevels();
if (levelFile == null || !File.Exists(levelFile))
{
    Console.Error.WriteLine("no level set found; name one with --levels FILE");
    return 2;
}

var clock = Stopwatch.StartNew();
var run = RandomRun.Play(LevelSetFile.Load(levelFile), seed, games, trace ? Console.Out : null);
foreach (var fault in run.Broken.Take(20)) Console.WriteLine("broken: " + fault);
// Seed 5 with 3 games shows 5..7; one game can be replayed with its seed and --games 1.
Console.WriteLine($"{run} ({clock.Elapsed.TotalSeconds:F0} s, seeds {seed}..{seed + games - 1}, {levelFile})");
return run.Broken.Count == 0 ? 0 : 1;

static string? shippedLevels()
{
    // Climbs from the program's own folder to the drive root, so the working directory does not
    // matter and the nearest match wins.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        var path = Path.Combine(dir.FullName, "content", "Levels", "levels.json");
        if (File.Exists(path)) return path;
    }
    return null;
}

static int usage()
{
    Console.Error.WriteLine("usage: TablePlay [--games N] [--seed FIRST] [--levels FILE] [--trace yes]");
    return 2;
}
