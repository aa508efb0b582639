/*
 * Runs two tables of cases against a PlayerProfile on an empty SettingsFile. The first reads a
 * value through the profile and compares it with the default of a new player. The second makes one
 * change through the profile and looks up the raw key in the store, so a renamed key, which would
 * cut players off from their saved values, fails here. A separate test covers counts whose first
 * grant starts from another base than the default shown. The cases are delegates and each gets its
 * own fresh profile, so their order does not matter.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Tests.Profile;

/// <summary>What a new player's profile reads, and that every part writes the key an earlier build wrote.</summary>
public class ProfileDefaultsTests
{
    /// <summary>
    /// With no folder there is no save to load, and log lines are dropped. The store is handed out
    /// so that a test can look past the profile at the raw keys.
    /// </summary>
    static PlayerProfile Fresh(out SettingsFile store)
    {
        store = new SettingsFile(null, new Log(_ => { }));
        return PlayerProfile.Of(store);
    }

    /// <summary>
    /// The first column only labels a failure, so it may be a phrase or a range such as
    /// "ingame_pu_0..2". Some keys have two defaults, depending on who reads them: coins give 5000
    /// as the balance but 900 at the wheel, and max_level gives 1 or 0. Changing one of the pair
    /// must leave the other alone.
    /// </summary>
    public static TheoryData<string, Func<PlayerProfile, object>, object> Defaults => new()
    {
        { "coins", p => p.Coins.Balance, 5000 },
        { "coins at the wheel's spin", p => p.Coins.SpinBalance, 900 },
        { "max_level", p => p.Levels.MaxLevel, 1 },
        { "max_level in the stock rule and the fail ratio", p => p.Levels.MaxLevelOrZero, 0 },
        { "classic", p => p.Levels.Classic, false },
        { "open_enter_panel", p => p.Levels.OpenEnterPanel, false },
        { "bet", p => p.Levels.Bet, 0 },
        { "number_of_fails", p => p.Levels.FailsInARow, 0 },
        { "total_number_of_fails", p => p.Levels.TotalFails, 0 },
        { "number_of_win_streak", p => p.Levels.WinsInARow, 0 },
        { "total_star", p => p.Chests.Stars, 0 },
        { "claimed_chest_max_level", p => p.Chests.LevelChestAt, 10 },
        { "ingame_pu_0..2", p => string.Join(",", Enumerable.Range(0, 3).Select(p.Boosters.InGame)), "1,1,1" },
        { "powerup_count_0..2", p => string.Join(",", Enumerable.Range(0, 3).Select(p.Boosters.PowerUps)), "1,1,1" },
        { "powerup_0..2", p => Enumerable.Range(0, 3).Any(p.Boosters.IsChosen), false },
        { "energy_hour", p => p.Timers.EnergyHours, 0 },
        { "day_combo", p => p.Timers.DailyDay, 1 },
        { "daily_date", p => p.Timers.TimerText(StoreKeys.DailyDate), "" },
        { "hourly_date", p => p.Timers.TimerText(StoreKeys.HourlyDate), "" },
        { "music_mute", p => p.Settings.MusicMuted, false },
        { "sound_mute", p => p.Settings.EffectsMuted, false },
        { "four_colour_deck", p => p.Settings.IsOn(StoreKeys.FourColourDeck), false },
        { "large_card_indices", p => p.Settings.IsOn(StoreKeys.LargeCardIndices), false },
        { "animation_speed", p => p.Settings.AnimationSpeed, 0 },
        { "rate", p => p.Marks.RateAnswered, false },
        { "statistics", p => p.Statistics.Read(), new PlayerStatistics(0, 0, 0, 0, 0, 0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void A_new_player_reads_the_default_of_each_key(string key, Func<PlayerProfile, object> read, object expected)
    {
        var profile = Fresh(out _);
        // The values are boxed, so their types must match too: an int 0 does not equal false.
        // Calling Equals on objects lets one table hold numbers, flags, strings and the statistics
        // record.
        Assert.True(Equals(expected, read(profile)), $"{key}: {read(profile)}, not {expected}");
    }

    [Fact]
    public void Grants_add_to_a_count_never_written_as_their_givers_always_have()
    {
        var profile = Fresh(out var store);
        // A purchase counts a missing key as 3, so buying one stores 3 + 1 = 4, although the same
        // count reads as 1 until it is written.
        profile.Boosters.AddBought(StoreKeys.IngamePu(0), 1);
        // A gift starts from the 1 that the player sees, so it stores 1 + 1 = 2. The two bases
        // differ and must not be merged.
        profile.Boosters.Gift(StoreKeys.IngamePu(1), 1);
        profile.Boosters.AddBought(StoreKeys.PowerupCount(2), 1);
        // The unwritten count reads as 1 and falls to 0; the fallback of -1 below proves that this
        // 0 was really stored.
        profile.Boosters.UsePowerUp(0);
        Assert.Equal(4, store.GetInt("ingame_pu_0"));
        Assert.Equal(2, store.GetInt("ingame_pu_1"));
        Assert.Equal(4, store.GetInt("powerup_count_2"));
        Assert.Equal(0, store.GetInt("powerup_count_0", -1));
        // Gift rejects the coins key, which belongs to the wallet and its Changed event.
        Assert.Throws<ArgumentException>(() => profile.Boosters.Gift(StoreKeys.Coins, 1));
        // The special offer's wait starts from 1: the first counted menu start leaves 2.
        Assert.Equal(2, profile.Marks.CountSpecialOfferWait());
    }

    /// <summary>
    /// Each write meets an empty store, so a counter ends one step from its default, as when
    /// AdvanceLevel takes level 1 to 2, and a flag is stored as 1. Calls that touch several keys
    /// have a row for each: AskJoin(4, 5) sets generateMore to 1 and level_no_two to 5, and
    /// RecordLoss raises both fail counters.
    /// </summary>
    public static TheoryData<string, Action<PlayerProfile>, int> Writes => new()
    {
        { "max_level", p => p.Levels.AdvanceLevel(), 2 },
        { "classic", p => p.Levels.Classic = true, 1 },
        { "open_enter_panel", p => p.Levels.OpenEnterPanel = true, 1 },
        { "bet", p => p.Levels.Bet = 700, 700 },
        { "total_number_of_fails", p => p.Levels.RecordLoss(), 1 },
        { "number_of_fails", p => p.Levels.RecordLoss(), 1 },
        { "number_of_win_streak", p => p.Levels.RecordWin(), 1 },
        { "total_star", p => p.Chests.AddStars(3), 3 },
        { "claimed_chest_max_level", p => p.Chests.LevelChestAt = 20, 20 },
        { "ingame_pu_2", p => p.Boosters.SetInGame(2, 7), 7 },
        { "powerup_1", p => p.Boosters.Choose(1, true), 1 },
        { "energy_hour", p => p.Timers.AddEnergy(24, running: false, DateTime.Now), 24 },
        { "day_combo", p => p.Timers.DailyDay = 3, 3 },
        { "music_mute", p => p.Settings.MusicMuted = true, 1 },
        { "sound_mute", p => p.Settings.EffectsMuted = true, 1 },
        { "four_colour_deck", p => p.Settings.Set(StoreKeys.FourColourDeck, true), 1 },
        { "animation_speed", p => p.Settings.AnimationSpeed = Preferences.FastSpeed, 1 },
        { "rate", p => p.Marks.RateAnswered = true, 1 },
        { "SessionCount", p => p.Marks.CountSession(), 1 },
        { "generateMore", p => p.Generation.AskJoin(4, 5), 1 },
        { "level_no_two", p => p.Generation.AskJoin(4, 5), 5 },
        { "generateMoreOld", p => p.Generation.AskOld(4), 1 },
        { "stats_levels_lost", p => p.Statistics.RecordGame(won: false, 3, 1, 40), 1 },
        { "stats_levels_given_up", p => p.Statistics.CountGivenUp(), 1 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_part_writes_the_key_earlier_builds_wrote(string key, Action<PlayerProfile> write, int expected)
    {
        var profile = Fresh(out var store);
        write(profile);
        // No row expects -1, so a value that went to another key shows up as a missing one and
        // cannot pass as a stored 0.
        Assert.Equal(expected, store.GetInt(key, -1));
    }
}
