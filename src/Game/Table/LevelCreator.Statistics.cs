using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Table;

public sealed partial class LevelCreator
{
    /// <summary>Adds the game that just ended to the player's statistics.</summary>
    void recordStatistics(GameManager manager, bool won)
    {
        add(won ? StoreKeys.StatsLevelsWon : StoreKeys.StatsLevelsLost, 1);
        var streak = won ? SettingsStore.GetInt(StoreKeys.StatsWinStreak, 0) + 1 : 0;
        SettingsStore.SetInt(StoreKeys.StatsWinStreak, streak);
        raise(StoreKeys.StatsBestWinStreak, streak);
        raise(StoreKeys.StatsLongestRun, Game.LongestRun);
        add(StoreKeys.StatsStars, manager.StarCount);
        add(StoreKeys.StatsTableCoins, manager.NewCoins);
    }

    /// <summary>A game left before its level end, through the menu or for a restart.</summary>
    public static void CountGivenUp() => add(StoreKeys.StatsLevelsGivenUp, 1);

    static void raise(string key, int value)
    {
        if (value > SettingsStore.GetInt(key, 0)) SettingsStore.SetInt(key, value);
    }
}
