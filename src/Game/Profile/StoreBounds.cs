using Varnholt.Engine.Persistence;

namespace Varnholt.Game.Profile;

/// <summary>
/// What the player's stored numbers may be, so a damaged or hand-edited save can neither show nonsense
/// ("LEVEL -7") nor make the next grant wrap past the integer's end: coins at the very top of the integer
/// plus a reward would turn negative. Each limit leaves room above it for the largest single grant.
/// </summary>
public static class StoreBounds
{
    /// <summary>Nine digits still fit the balance labels, and the largest grant adds far less than the integer's room above it.</summary>
    public const int MaxCoins = 999_999_999;
    public const int MaxLevel = 999_999;
    /// <summary>Counts of owned boosters and power-ups: five digits fit their badges.</summary>
    public const int MaxOwned = 99_999;
    /// <summary>Counters that only ever grow by one or a few per game.</summary>
    public const int MaxCount = 999_999_999;
    /// <summary>Each loss in a row lengthens the next stock by two cards; beyond this the table could not lay them out.</summary>
    public const int MaxFailsInARow = 1000;
    /// <summary>Free play, in hours: a little over eleven years is more than any pack gives.</summary>
    public const int MaxEnergyHours = 100_000;

    public static void Apply(SettingsFile settings)
    {
        settings.Limit(StoreKeys.Coins, 0, MaxCoins);
        settings.Limit(StoreKeys.MaxLevel, 1, MaxLevel);
        settings.Limit(StoreKeys.ClaimedChestMaxLevel, 0, MaxLevel + 10);
        settings.Limit(StoreKeys.NumberOfFails, 0, MaxFailsInARow);
        settings.Limit(StoreKeys.EnergyHour, 0, MaxEnergyHours);
        for (var i = 0; i < 3; i++)
        {
            settings.Limit(StoreKeys.IngamePu(i), 0, MaxOwned);
            settings.Limit(StoreKeys.PowerupCount(i), 0, MaxOwned);
        }
        foreach (var key in counters) settings.Limit(key, 0, MaxCount);
    }

    static readonly string[] counters =
    [
        StoreKeys.TotalStar, StoreKeys.TotalNumberOfFails, StoreKeys.NumberOfWinStreak,
        StoreKeys.StatsLevelsWon, StoreKeys.StatsLevelsLost, StoreKeys.StatsWinStreak, StoreKeys.StatsBestWinStreak,
        StoreKeys.StatsLongestRun, StoreKeys.StatsStars, StoreKeys.StatsTableCoins, StoreKeys.StatsLevelsGivenUp,
    ];
}
