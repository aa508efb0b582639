/*
 * Times the solver and then the player model over one list of deals, so both figures describe the
 * same games. Run picks a layout, deals the games up front from the fixed ForgeSettings.Seed,
 * warms the solver up, and then makes two separately timed passes through a single LevelTrial.
 * Averages and cleared shares are printed at the end. It returns 2 for bad options and 1 when the
 * level file can't be loaded.
 */
using System.Diagnostics;
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Generation;
using Varnholt.LevelForge.Play;
using Varnholt.LevelForge.Shapes;

namespace Varnholt.LevelForge.Commands;

/// <summary>
/// `LevelForge bench [--deals N] [--in FILE --level L]`: how long the solver and the player model take,
/// single-threaded after a warm-up, on the classic layout (28 cards, a stock of 24) or on a level of a file.
/// </summary>
public static class BenchCommand
{
    public static int Run(string[] args)
    {
        var options = Options.Parse(args, "--deals", "--in", "--level");
        if (options?.Number("--deals", 20000) is not { } deals || deals == 0) return 2;
        if (options.Number("--level", 0) is not { } level) return 2;
        var layout = new LevelConstructSet { Name = ClassicLayout.Name, CardData = ClassicLayout.Build().ToSlots() };
        if (options.Text("--in", "") is { Length: > 0 } input)
        {
            if (SetFiles.Load(input) is not { } set) return 1;
            layout = set.GetLevelConstructSet((int)level)!;
        }
        var trial = new LevelTrial(layout, (int)level, new CoverGraph(layout.CardData!));
        var games = Enumerable.Range(0, (int)deals).Select(k => trial.Deal(ForgeSettings.Seed, k)).ToList();
        // Solves up to 500 games and discards the results, so start-up costs such as JIT
        // compilation fall mostly outside the timed loop.
        foreach (var g in games.Take(500)) trial.Solve(g);
        int cleared = 0, undecided = 0;
        var slowest = TimeSpan.Zero;
        long nodes = 0;
        var clock = Stopwatch.StartNew();
        foreach (var g in games)
        {
            var start = clock.Elapsed;
            var r = trial.Solve(g);
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, (clock.Elapsed - start).Ticks));
            if (r == SolveResult.Cleared) cleared++;
            nodes += trial.LastNodes;
            if (r == SolveResult.Undecided) undecided++;
        }
        var solveTime = clock.Elapsed;
        // Restarting zeroes the clock, so solveTime has to be read before this line and playTime
        // holds only the second pass.
        clock.Restart();
        var played = 0;
        for (var k = 0; k < games.Count; k++)
            if (trial.PlayerClears(ForgeSettings.Seed, k, games[k])) played++;
        var playTime = clock.Elapsed;
        Console.WriteLine($"level {level} ({layout.Name}): {layout.CardData!.Count} table cards, stock {trial.Stock}, {deals} deals");
        Console.WriteLine($"solver: {solveTime.TotalMilliseconds / deals:0.000} ms per deal on average, slowest {slowest.TotalMilliseconds:0.0} ms; " +
                          $"{nodes / (double)deals:0} positions per deal; cleared {cleared / (double)deals:P1}, undecided {undecided}");
        // Milliseconds times 1000 are microseconds: 500 ms over 20000 deals prints 25.0 µs per
        // game.
        Console.WriteLine($"player model: {playTime.TotalMilliseconds * 1000 / deals:0.0} µs per game; cleared {played / (double)deals:P1}");
        return 0;
    }
}
