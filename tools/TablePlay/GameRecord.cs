/*
 * Snapshots the progress counters in SettingsStore; RandomGame takes one before the scene is
 * loaded and one after it is left, and OutcomeCheck compares them.
 */
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;

namespace Varnholt.TablePlay;

/// <summary>The progress keys a level end writes, read before and after a game.</summary>
sealed record GameRecord(int MaxLevel, int Fails, int TotalFails, int WinStreak, int TotalStar, int Won, int Lost, int GivenUp)
{
    /// <summary>
    /// Every argument is an int passed by position, so the order must follow the record's
    /// parameters; a swap would still compile.
    /// </summary>
    public static GameRecord Read() => new(
        SettingsStore.GetInt(StoreKeys.MaxLevel, 1),
        SettingsStore.GetInt(StoreKeys.NumberOfFails, 0),
        SettingsStore.GetInt(StoreKeys.TotalNumberOfFails, 0),
        SettingsStore.GetInt(StoreKeys.NumberOfWinStreak, 0),
        SettingsStore.GetInt(StoreKeys.TotalStar, 0),
        SettingsStore.GetInt(StoreKeys.StatsLevelsWon, 0),
        SettingsStore.GetInt(StoreKeys.StatsLevelsLost, 0),
        SettingsStore.GetInt(StoreKeys.StatsLevelsGivenUp, 0));
}
