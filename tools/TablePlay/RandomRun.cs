/*
 * Plays one seeded game after another and adds up their results, which ToString condenses into a
 * one-line summary.
 */
using Varnholt.Game.Levels;
using Varnholt.Game.Table;

namespace Varnholt.TablePlay;

/// <summary>Games with the seeds first, first + 1, ...: how many were played, how they ended, and the invariants they broke.</summary>
public sealed class RandomRun
{
    public int Played { get; private set; }
    public int Presses { get; private set; }
    public readonly Dictionary<GameOutcome, int> Outcomes = new();
    public readonly List<string> Broken = new();

    public static RandomRun Play(GameConstructSet levels, int firstSeed, int games, TextWriter? trace = null)
    {
        var run = new RandomRun();
        for (var seed = firstSeed; seed < firstSeed + games; seed++)
        {
            var game = new RandomGame(seed, levels, trace);
            // A null result means no fault; a game with one still counts in the played, press and
            // outcome totals below, and the run goes on.
            if (game.Play() is { } fault) run.Broken.Add(fault);
            run.Played++;
            run.Presses += game.Presses;
            run.Outcomes[game.Outcome] = run.Outcomes.GetValueOrDefault(game.Outcome) + 1;
        }
        return run;
    }

    /// <summary>
    /// Outcomes appear in enum value order, and one that no game reached is left out rather than
    /// shown as 0.
    /// </summary>
    public override string ToString() =>
        $"games played {Played}, invariants broken {Broken.Count}; {Presses} random presses; " +
        string.Join(", ", Outcomes.OrderBy(o => o.Key).Select(o => $"{o.Key} {o.Value}"));
}
