namespace Varnholt.Game.Profile;

/// <summary>
/// The player's statistics as the level ends (and games given up) have stored them (see <see cref="PlayerRecord"/>).
/// A game given up counts as played, never as won.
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
}
