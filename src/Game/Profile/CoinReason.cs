namespace Varnholt.Game.Profile;

/// <summary>Why the coin balance changed.</summary>
public enum CoinReason
{
    /// <summary>A card played on the table: half the move's points.</summary>
    TablePlay,
    /// <summary>A streak of plays on the table.</summary>
    StreakReward,
    /// <summary>A level won: its coin reward.</summary>
    LevelWon,
    /// <summary>A rewarded advertisement watched to its end.</summary>
    RewardedAd,
    /// <summary>The rate prompt's yes.</summary>
    RatePrompt,
    /// <summary>A day of the daily reward ladder.</summary>
    DailyReward,
    /// <summary>The reward popup of the hourly reward and the chests.</summary>
    RewardPopup,
    /// <summary>A coin prize of the fortune wheel.</summary>
    WheelPrize,
    /// <summary>A pack of the shop or the special offer.</summary>
    Pack,
    /// <summary>The menu tops a balance short of the bet up by one bet, so the player can always play.</summary>
    BetTopUp,
    /// <summary>The bet paid to enter a level.</summary>
    LevelBet,
    /// <summary>A restart pays the bet again, as leaving through the menu and entering would.</summary>
    Restart,
    /// <summary>An in-game booster bought with coins.</summary>
    BoosterBought,
    /// <summary>A pre-level power-up bought with coins.</summary>
    PowerUpBought,
    /// <summary>The fortune wheel's spin.</summary>
    WheelSpin,
    /// <summary>The balance put at an amount by a developer's control (the menu's level set, a bench).</summary>
    DeveloperControl,
}
