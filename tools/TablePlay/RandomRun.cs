using Varnholt.Game.Levels;
using Varnholt.Game.Table;

namespace Varnholt.TablePlay;

/// <summary>Games with the seeds first, first + 1, ...: how many were played, how they ended, and the invariants they broke.</summary>
public sealed class RandomRun
{
    public int played { get; private set; }
    public int presses { get; private set; }
    public readonly Dictionary<GameOutcome, int> outcomes = new();
    public readonly List<string> broken = new();

    public static RandomRun Play(GameConstructSet levels, int firstSeed, int games, TextWriter? trace = null)
    {
        var run = new RandomRun();
        for (var seed = firstSeed; seed < firstSeed + games; seed++)
        {
            var game = new RandomGame(seed, levels, trace);
            if (game.Play() is { } fault) run.broken.Add(fault);
            run.played++;
            run.presses += game.presses;
            run.outcomes[game.outcome] = run.outcomes.GetValueOrDefault(game.outcome) + 1;
        }
        return run;
    }

    public override string ToString() =>
        $"games played {played}, invariants broken {broken.Count}; {presses} random presses; " +
        string.Join(", ", outcomes.OrderBy(o => o.Key).Select(o => $"{o.Key} {o.Value}"));
}
