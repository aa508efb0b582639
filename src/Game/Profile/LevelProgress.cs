using Varnholt.Engine.Persistence;

namespace Varnholt.Game.Profile;

/// <summary>
/// Where the player stands in the level set: the next level, whether the next game is the classic level,
/// the bet of the level shown, whether the menu reopens the entry panel, and the wins and losses that
/// the stock-size rule and the statistics read.
/// </summary>
public sealed class LevelProgress(SettingsFile store)
{
    /// <summary>The next level of a new player.</summary>
    public const int FirstLevel = 1;

    /// <summary>The number of the next level to play in normal mode.</summary>
    public int MaxLevel => store.GetInt(StoreKeys.MaxLevel, FirstLevel);

    /// <summary>
    /// The same, with a level never written read as 0, not 1: the stock-size rule and the fail-ratio
    /// event have always counted a new player's levels so (a first loss then weighs as a whole ratio).
    /// </summary>
    public int MaxLevelOrZero => store.GetInt(StoreKeys.MaxLevel, 0);

    /// <summary>The menu's level-set control and the benches put the player at a level.</summary>
    public void SetMaxLevel(int level) => store.SetInt(StoreKeys.MaxLevel, level);

    /// <summary>A level won in normal mode lets the player on to the next.</summary>
    public void AdvanceLevel() => store.SetInt(StoreKeys.MaxLevel, MaxLevel + 1);

    /// <summary>The next game is the classic level.</summary>
    public bool Classic
    {
        get => store.GetInt(StoreKeys.Classic, 0) == 1;
        set => store.SetInt(StoreKeys.Classic, value ? 1 : 0);
    }

    /// <summary>The menu reopens the level entry panel when it starts.</summary>
    public bool OpenEnterPanel
    {
        get => store.GetInt(StoreKeys.OpenEnterPanel, 0) == 1;
        set => store.SetInt(StoreKeys.OpenEnterPanel, value ? 1 : 0);
    }

    /// <summary>The bet of the level the menu shows; a restart pays it again.</summary>
    public int Bet
    {
        get => store.GetInt(StoreKeys.Bet, 0);
        set => store.SetInt(StoreKeys.Bet, value);
    }

    /// <summary>Losses in a row: each one past the second lengthens the next stock.</summary>
    public int FailsInARow => store.GetInt(StoreKeys.NumberOfFails, 0);

    /// <summary>Every loss ever.</summary>
    public int TotalFails => store.GetInt(StoreKeys.TotalNumberOfFails, 0);

    public int WinsInARow => store.GetInt(StoreKeys.NumberOfWinStreak, 0);

    public void RecordLoss()
    {
        store.SetInt(StoreKeys.TotalNumberOfFails, TotalFails + 1);
        store.SetInt(StoreKeys.NumberOfFails, FailsInARow + 1);
        store.SetInt(StoreKeys.NumberOfWinStreak, 0);
    }

    public void RecordWin()
    {
        store.SetInt(StoreKeys.NumberOfFails, 0);
        store.SetInt(StoreKeys.NumberOfWinStreak, WinsInARow + 1);
    }
}
