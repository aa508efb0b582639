using Varnholt.Engine.Persistence;
using Varnholt.Game.Services;

namespace Varnholt.Game.Menu.Statistics;

/// <summary>The player's statistics as the level ends have stored them; a negative stored count reads as 0.</summary>
public sealed record PlayerStatistics(int won, int lost, int winStreak, int bestWinStreak, int longestRun, int stars, int tableCoins)
{
    public int played => won + lost;

    /// <summary>Won of played in whole percent, rounded; null before the first game ends.</summary>
    public int? winRatePercent => played == 0 ? null : (int)Math.Round(100.0 * won / played, MidpointRounding.AwayFromZero);

    public static PlayerStatistics Read() => new(Count(StoreKeys.StatsLevelsWon), Count(StoreKeys.StatsLevelsLost),
        Count(StoreKeys.StatsWinStreak), Count(StoreKeys.StatsBestWinStreak), Count(StoreKeys.StatsLongestRun),
        Count(StoreKeys.StatsStars), Count(StoreKeys.StatsTableCoins));

    static int Count(string key) => Math.Max(0, SettingsStore.GetInt(key, 0));
}
