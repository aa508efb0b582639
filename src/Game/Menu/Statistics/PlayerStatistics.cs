using Varnholt.Engine.Persistence;
using Varnholt.Game.Services;

namespace Varnholt.Game.Menu.Statistics;

/// <summary>
/// The player's statistics as the level ends (and games given up) have stored them; a negative stored
/// count reads as 0. A game given up counts as played, never as won.
/// </summary>
public sealed record PlayerStatistics(int won, int lost, int winStreak, int bestWinStreak, int longestRun, int stars, int tableCoins,
    int givenUp = 0)
{
    /// <summary>Every key the statistics keep, and only those: a reset clears these and nothing else of the player's.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        StoreKeys.StatsLevelsWon, StoreKeys.StatsLevelsLost, StoreKeys.StatsWinStreak, StoreKeys.StatsBestWinStreak,
        StoreKeys.StatsLongestRun, StoreKeys.StatsStars, StoreKeys.StatsTableCoins, StoreKeys.StatsLevelsGivenUp,
    ];

    public int played => won + lost + givenUp;

    /// <summary>Won of played in whole percent, rounded; null before the first game ends.</summary>
    public int? winRatePercent => played == 0 ? null : (int)Math.Round(100.0 * won / played, MidpointRounding.AwayFromZero);

    public static PlayerStatistics Read() => new(Count(StoreKeys.StatsLevelsWon), Count(StoreKeys.StatsLevelsLost),
        Count(StoreKeys.StatsWinStreak), Count(StoreKeys.StatsBestWinStreak), Count(StoreKeys.StatsLongestRun),
        Count(StoreKeys.StatsStars), Count(StoreKeys.StatsTableCoins), Count(StoreKeys.StatsLevelsGivenUp));

    /// <summary>Every figure back to 0; coins, levels, boosters and rewards are other keys and stay.</summary>
    public static void Reset()
    {
        foreach (var key in Keys) SettingsStore.SetInt(key, 0);
    }

    static int Count(string key) => Math.Max(0, SettingsStore.GetInt(key, 0));
}
