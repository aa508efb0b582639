/*
 * Compares two GameRecord snapshots and the recorded analytics events with what the game's outcome
 * should have changed. RandomGame calls it once the scene has been left. One row of expected
 * values is chosen by outcome, then tested field by field, and the first mismatch comes back as
 * text, or null when all agree.
 */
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
        // The match is on the whole string, so an event for another level is not counted here.
        var complete = events.Count(x => x == $"progression Complete {level}");
        var fail = events.Count(x => x == $"progression Fail {level}");
        var counted = (after.Won - before.Won, after.Lost - before.Lost, after.GivenUp - before.GivenUp);
        // Here counted holds differences, while maxLevel, fails, totalFails, streak and stars are
        // the values expected after the game. A loss from 2 fails, 7 in total and a streak of 3
        // must leave 3, 8 and 0. With 10 levels, a win on level 10 stays at 10, but one on 11 must
        // store 12, as lastStored is true only on the last level itself.
        var expected = outcome switch
        {
            GameOutcome.Won => (complete: 1, fail: 0, counted: (1, 0, 0), maxLevel: before.MaxLevel + (classic || lastStored ? 0 : 1),
                fails: 0, totalFails: before.TotalFails, streak: before.WinStreak + 1, stars: before.TotalStar + stars),
            GameOutcome.Lost => (complete: 0, fail: 1, counted: (0, 1, 0), maxLevel: before.MaxLevel,
                fails: before.Fails + 1, totalFails: before.TotalFails + 1, streak: 0, stars: before.TotalStar + stars),
            GameOutcome.GivenUp => (complete: 0, fail: 0, counted: (0, 0, 1), maxLevel: before.MaxLevel,
                fails: before.Fails, totalFails: before.TotalFails, streak: before.WinStreak, stars: before.TotalStar),
            GameOutcome.Restarted => (complete: 0, fail: 0, counted: (0, 0, 1), maxLevel: before.MaxLevel,
                fails: before.Fails, totalFails: before.TotalFails, streak: before.WinStreak, stars: before.TotalStar),
            _ => default,
        };
        // None gets the all-zero default row, so it must be caught before the comparisons, which
        // would blame a counter instead.
        if (outcome == GameOutcome.None) return "the game was left without an outcome";
        if ((complete, fail) != (expected.complete, expected.fail)) return $"{outcome}: {complete} complete and {fail} fail events";
        if (counted != expected.counted) return $"{outcome}: won/lost/given up counted {counted}";
        if (after.MaxLevel != expected.maxLevel) return $"{outcome}: max_level {before.MaxLevel} -> {after.MaxLevel}";
        if (after.Fails != expected.fails || after.TotalFails != expected.totalFails)
            return $"{outcome}: fails {before.Fails} -> {after.Fails}, total {before.TotalFails} -> {after.TotalFails}";
        if (after.WinStreak != expected.streak) return $"{outcome}: win streak {before.WinStreak} -> {after.WinStreak}";
        if (after.TotalStar != expected.stars) return $"{outcome}: total_star {before.TotalStar} -> {after.TotalStar} with {stars} stars";
        return null;
    }
}
