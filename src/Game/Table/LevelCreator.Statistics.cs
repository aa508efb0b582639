using Varnholt.Engine.Persistence;
using Varnholt.Game.Services;

namespace Varnholt.Game.Table;

public sealed partial class LevelCreator
{
    /// <summary>Adds the game that just ended to the player's statistics.</summary>
    void record_statistics(GameManager manager, bool won)
    {
        Add(won ? StoreKeys.StatsLevelsWon : StoreKeys.StatsLevelsLost, 1);
        var streak = won ? SettingsStore.GetInt(StoreKeys.StatsWinStreak, 0) + 1 : 0;
        SettingsStore.SetInt(StoreKeys.StatsWinStreak, streak);
        Raise(StoreKeys.StatsBestWinStreak, streak);
        Raise(StoreKeys.StatsLongestRun, game.LongestRun);
        Add(StoreKeys.StatsStars, manager.star_count);
        Add(StoreKeys.StatsTableCoins, manager.new_coins);
    }

    /// <summary>A game left before its level end, through the menu or for a restart.</summary>
    public static void CountGivenUp() => Add(StoreKeys.StatsLevelsGivenUp, 1);

    static void Raise(string key, int value)
    {
        if (value > SettingsStore.GetInt(key, 0)) SettingsStore.SetInt(key, value);
    }
}
