using Varnholt.Game.Services.Analytics;
using Varnholt.Game.Table;

namespace Varnholt.TablePlay;

/// <summary>A finished game has exactly one outcome, and the store and analytics record it exactly once.</summary>
static class OutcomeCheck
{
    /// <param name="e">the level number the level end pays and reports by (0 in the classic game)</param>
    /// <param name="lastStored">whether the player was on the set's last level, which a win does not move past</param>
    public static string? Check(GameOutcome outcome, GameRecord before, GameRecord after, IReadOnlyList<string> events, int e,
        bool classic, bool lastStored, int stars)
    {
        var level = AnalyticsEvents.LevelName(e);
        var complete = events.Count(x => x == $"progression Complete {level}");
        var fail = events.Count(x => x == $"progression Fail {level}");
        var counted = (after.won - before.won, after.lost - before.lost, after.givenUp - before.givenUp);
        var expected = outcome switch
        {
            GameOutcome.Won => (complete: 1, fail: 0, counted: (1, 0, 0), maxLevel: before.maxLevel + (classic || lastStored ? 0 : 1),
                fails: 0, totalFails: before.totalFails, streak: before.winStreak + 1, stars: before.totalStar + stars),
            GameOutcome.Lost => (complete: 0, fail: 1, counted: (0, 1, 0), maxLevel: before.maxLevel,
                fails: before.fails + 1, totalFails: before.totalFails + 1, streak: 0, stars: before.totalStar + stars),
            GameOutcome.GivenUp => (complete: 0, fail: 0, counted: (0, 0, 1), maxLevel: before.maxLevel,
                fails: before.fails, totalFails: before.totalFails, streak: before.winStreak, stars: before.totalStar),
            GameOutcome.Restarted => (complete: 0, fail: 0, counted: (0, 0, 1), maxLevel: before.maxLevel,
                fails: before.fails, totalFails: before.totalFails, streak: before.winStreak, stars: before.totalStar),
            _ => default,
        };
        if (outcome == GameOutcome.None) return "the game was left without an outcome";
        if ((complete, fail) != (expected.complete, expected.fail)) return $"{outcome}: {complete} complete and {fail} fail events";
        if (counted != expected.counted) return $"{outcome}: won/lost/given up counted {counted}";
        if (after.maxLevel != expected.maxLevel) return $"{outcome}: max_level {before.maxLevel} -> {after.maxLevel}";
        if (after.fails != expected.fails || after.totalFails != expected.totalFails)
            return $"{outcome}: fails {before.fails} -> {after.fails}, total {before.totalFails} -> {after.totalFails}";
        if (after.winStreak != expected.streak) return $"{outcome}: win streak {before.winStreak} -> {after.winStreak}";
        if (after.totalStar != expected.stars) return $"{outcome}: total_star {before.totalStar} -> {after.totalStar} with {stars} stars";
        return null;
    }
}
