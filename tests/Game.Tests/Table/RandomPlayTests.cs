using Varnholt.Game.Levels;
using Varnholt.TablePlay;

namespace Varnholt.Game.Tests.Table;

/// <summary>
/// Whole games of the shipped levels with random presses at random moments, checked after every frame.
/// A short fixed set; tools/TablePlay plays thousands.
/// </summary>
[Collection("host")]
public class RandomPlayTests
{
    [Fact]
    public void Random_presses_through_whole_games_break_no_invariant()
    {
        var levels = LevelSetFile.Load(Path.Combine(AppContext.BaseDirectory, "content", "Levels", "levels.json"));
        var run = RandomRun.Play(levels, firstSeed: 1, games: 30);
        Assert.True(run.Broken.Count == 0, string.Join("\n", run.Broken));
        Assert.Equal(30, run.Played);
        // The set reaches every kind of end, so each kind's records are checked.
        Assert.All(new[] { Game.Table.GameOutcome.Won, Game.Table.GameOutcome.Lost, Game.Table.GameOutcome.GivenUp },
            o => Assert.True(run.Outcomes.GetValueOrDefault(o) > 0, $"no game ended {o}"));
    }
}
