using System.Globalization;

namespace Varnholt.Game.Profile;

/// <summary>
/// Every key the game keeps in the settings store, in one place so a typo cannot start a second key.
/// Defaults are not here: they belong to each read.
/// </summary>
public static class StoreKeys
{
    public const string Coins = "coins";
    public const string MaxLevel = "max_level";
    public const string Classic = "classic";
    public const string OpenEnterPanel = "open_enter_panel";
    public const string Bet = "bet";
    public const string TotalStar = "total_star";
    public const string ClaimedChestMaxLevel = "claimed_chest_max_level";
    public const string NumberOfFails = "number_of_fails";
    public const string NumberOfWinStreak = "number_of_win_streak";
    public const string TotalNumberOfFails = "total_number_of_fails";
    public const string GenerateMore = "generateMore";
    public const string GenerateMoreOld = "generateMoreOld";
    public const string LevelNoOne = "level_no_one";
    public const string LevelNoTwo = "level_no_two";
    public const string EnergyHour = "energy_hour";
    /// <summary>Text: a stored date.</summary>
    public const string EnergyHourDate = "energy_hour_date";
    public const string DayCombo = "day_combo";
    /// <summary>Text: when the next hourly reward is due.</summary>
    public const string HourlyDate = "hourly_date";
    /// <summary>Text: when the last daily reward was granted (the daily reward timer's own key).</summary>
    public const string DailyDate = "daily_date";
    public const string Rate = "rate";
    public const string MusicMute = "music_mute";
    public const string SoundMute = "sound_mute";
    public const string SessionCount = "SessionCount";
    public const string LongtimeNotif = "longtime_notif";
    public const string WaitForPopupSpecialOffer = "wait_for_popup_special_offer";

    // The desktop window as the player left it, in the desktop's screen units: its area as a window
    // (also while it filled the screen, as the place it goes back to) and 1 when it filled the screen.
    public const string WindowX = "window_x";
    public const string WindowY = "window_y";
    public const string WindowWidth = "window_width";
    public const string WindowHeight = "window_height";
    public const string WindowFullscreen = "window_fullscreen";

    // The player's statistics, added to at every level end (classic games too) and shown by the menu's
    // statistics panel. Levels played are the won and the lost together; the current win streak is our
    // own, beside the win streak the stock rules read; the longest run is of plays with no draw between.
    public const string StatsLevelsWon = "stats_levels_won";
    public const string StatsLevelsLost = "stats_levels_lost";
    public const string StatsWinStreak = "stats_win_streak";
    public const string StatsBestWinStreak = "stats_best_win_streak";
    public const string StatsLongestRun = "stats_longest_run";
    public const string StatsStars = "stats_stars";
    public const string StatsTableCoins = "stats_table_coins";
    // Games left through the pause panel's MENU before they ended: neither won nor lost.
    public const string StatsLevelsGivenUp = "stats_levels_given_up";

    // The card options of the settings panel, 1 when on: each suit in its own colour, and larger corner indices.
    public const string FourColourDeck = "four_colour_deck";
    public const string LargeCardIndices = "large_card_indices";

    // The table's animation speed: 0 normal (every timing as designed), 1 fast (table animations at half
    // their duration).
    public const string AnimationSpeed = "animation_speed";

    /// <summary>Pre-level power-up i (0..2) is selected for the next level.</summary>
    public static string Powerup(int i) => "powerup_" + index(i);

    /// <summary>Owned pre-level power-ups of kind i (0..2).</summary>
    public static string PowerupCount(int i) => "powerup_count_" + index(i);

    /// <summary>Owned in-game boosters of kind i (0 extra cards, 1 wild card, 2 undo).</summary>
    public static string IngamePu(int i) => "ingame_pu_" + index(i);

    // Only three of each exist; a fourth index would quietly start a key nobody reads.
    static string index(int i)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(i);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(i, 2);
        return i.ToString(CultureInfo.InvariantCulture);
    }
}
