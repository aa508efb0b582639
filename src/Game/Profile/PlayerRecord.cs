using Varnholt.Engine.Persistence;

namespace Varnholt.Game.Profile;

/// <summary>
/// The player's statistics, added to at every level end (classic games too) and by every game given up,
/// shown by the menu's statistics panel; a negative stored count reads as 0.
/// </summary>
public sealed class PlayerRecord(SettingsFile store)
{
    public PlayerStatistics Read() => new(count(StoreKeys.StatsLevelsWon), count(StoreKeys.StatsLevelsLost),
        count(StoreKeys.StatsWinStreak), count(StoreKeys.StatsBestWinStreak), count(StoreKeys.StatsLongestRun),
        count(StoreKeys.StatsStars), count(StoreKeys.StatsTableCoins), count(StoreKeys.StatsLevelsGivenUp));

    /// <summary>A game that reached its level end; the current win streak is ours, beside the one the stock rules read.</summary>
    public void RecordGame(bool won, int longestRun, int stars, int tableCoins)
    {
        add(won ? StoreKeys.StatsLevelsWon : StoreKeys.StatsLevelsLost, 1);
        var streak = won ? store.GetInt(StoreKeys.StatsWinStreak, 0) + 1 : 0;
        store.SetInt(StoreKeys.StatsWinStreak, streak);
        raise(StoreKeys.StatsBestWinStreak, streak);
        raise(StoreKeys.StatsLongestRun, longestRun);
        add(StoreKeys.StatsStars, stars);
        add(StoreKeys.StatsTableCoins, tableCoins);
    }

    /// <summary>A game left before its level end, through the menu or for a restart.</summary>
    public void CountGivenUp() => add(StoreKeys.StatsLevelsGivenUp, 1);

    /// <summary>Every figure back to 0; coins, levels, boosters and rewards are other keys and stay.</summary>
    public void Reset()
    {
        foreach (var key in PlayerStatistics.Keys) store.SetInt(key, 0);
    }

    int count(string key) => Math.Max(0, store.GetInt(key, 0));

    void add(string key, int amount) => store.SetInt(key, store.GetInt(key, 0) + amount);

    void raise(string key, int value)
    {
        if (value > store.GetInt(key, 0)) store.SetInt(key, value);
    }
}
