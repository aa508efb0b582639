using Varnholt.Engine.Persistence;

namespace Varnholt.Game.Profile;

/// <summary>
/// The player's statistics as the level ends (and games given up) have stored them; a negative stored
/// count reads as 0. A game given up counts as played, never as won.
/// </summary>
public sealed record PlayerStatistics(int Won, int Lost, int WinStreak, int BestWinStreak, int LongestRun, int Stars, int TableCoins,
    int GivenUp = 0)
{
    /// <summary>Every key the statistics keep, and only those: a reset clears these and nothing else of the player's.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        StoreKeys.StatsLevelsWon, StoreKeys.StatsLevelsLost, StoreKeys.StatsWinStreak, StoreKeys.StatsBestWinStreak,
        StoreKeys.StatsLongestRun, StoreKeys.StatsStars, StoreKeys.StatsTableCoins, StoreKeys.StatsLevelsGivenUp,
    ];

    public int Played => Won + Lost + GivenUp;

    /// <summary>Won of played in whole percent, rounded; null before the first game ends.</summary>
    public int? WinRatePercent => Played == 0 ? null : (int)Math.Round(100.0 * Won / Played, MidpointRounding.AwayFromZero);

    public static PlayerStatistics Read() => new(count(StoreKeys.StatsLevelsWon), count(StoreKeys.StatsLevelsLost),
        count(StoreKeys.StatsWinStreak), count(StoreKeys.StatsBestWinStreak), count(StoreKeys.StatsLongestRun),
        count(StoreKeys.StatsStars), count(StoreKeys.StatsTableCoins), count(StoreKeys.StatsLevelsGivenUp));

    /// <summary>Every figure back to 0; coins, levels, boosters and rewards are other keys and stay.</summary>
    public static void Reset()
    {
        foreach (var key in Keys) SettingsStore.SetInt(key, 0);
    }

    static int count(string key) => Math.Max(0, SettingsStore.GetInt(key, 0));
}
