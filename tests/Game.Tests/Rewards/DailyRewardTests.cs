/*
 * Covers the daily reward ladder: which day a menu start grants, what it adds, and when it waits
 * or begins again. A test stores a state, builds a RewardsFixture, lets the menu settle and reads
 * the panel and the store. DayCombo holds the day to be granted next and DailyDate the time of the
 * last grant, and a start compares that time with the clock. The grant is stored when the panel
 * opens; the claim button only closes it.
 */
using System.Globalization;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.MainMenu;
using NotificationController = Varnholt.Game.Services.Notifications.Notifications;
using static Varnholt.Game.Tests.Rewards.RewardsFixture;

namespace Varnholt.Game.Tests.Rewards;

[Collection("host")]
public class DailyRewardTests
{
    static DailyRewardPanel? panel(RewardsFixture f) => f.Timer(hourly: false).DailyRewardPanel?.GetComponent<DailyRewardPanel>();

    /// <summary>
    /// Items before the given day count show their tick and icon, and the rest show the quest mark,
    /// so with 4 days the indexes 0 to 3 are ticked.
    /// </summary>
    static void assertDaysReached(DailyRewardPanel panel, int days)
    {
        for (var i = 0; i < panel.DailyRewardItems.Count; i++)
        {
            var item = panel.DailyRewardItems[i];
            Assert.Equal(i < days, Shown(item.TickGo));
            Assert.Equal(i < days, Shown(item.IconGo));
            Assert.Equal(i >= days, Shown(item.QuestGo));
        }
    }

    [Fact]
    public void The_first_menu_of_a_new_player_grants_day_1_and_the_hourly_reward_is_ready_a_second_later()
    {
        var f = new RewardsFixture();
        f.Settle();
        // The local variable hides the method of the same name, so the call needs the class name
        // in front.
        var panel = DailyRewardTests.panel(f)!;
        Assert.True(Shown(panel.GameObject));
        assertDaysReached(panel, 1);
        // DailyValues counts from 0, so day 1 is index 0. The coins are there before the claim is
        // tapped.
        Assert.Equal(5000 + MenuSceneRewards.DailyValues[0], Read(StoreKeys.Coins));
        Assert.Equal(2, Read(StoreKeys.DayCombo));
        Assert.Equal(Noon, ReadDate(StoreKeys.DailyDate));

        var hourly = f.Timer(hourly: true);
        // A date never written is stamped at its first reading. The button still turns ready
        // within 1 to 2.1 seconds of that and does not wait an hour.
        Assert.Equal(Noon, ReadDate(StoreKeys.HourlyDate));
        Assert.True(f.Headless.RunUntil(() => hourly.RewardButton.Interactable, 3));
        Assert.InRange((f.Now - Noon).TotalSeconds, 1, 2.1);
        Assert.Equal("READY!", hourly.DateText!.Text);
        Assert.True(Shown(hourly.HourlyLight));

        f.TapAndSettle(panel.ClaimButton.GameObject);
        Assert.False(Shown(panel.GameObject));
        f.AssertNoErrors();
    }

    /// <summary>
    /// Under 24 hours nothing is granted, from 24 to 48 hours the next day is, and beyond 48 hours
    /// or with a date ahead of the clock the ladder restarts at day 1. The rows sit one minute to
    /// either side of each limit.
    /// </summary>
    [Theory]
    [InlineData(23 * 60 + 59, 3, false, 3)]
    [InlineData(24 * 60 + 1, 3, true, 4)]
    [InlineData(47 * 60 + 59, 3, true, 4)]
    [InlineData(48 * 60 + 1, 1, true, 2)]
    // The clock was turned back an hour: the ladder starts again.
    [InlineData(-60, 1, true, 2)]
    // Day 7 is granted again and again on consecutive days.
    [InlineData(25 * 60, 7, true, 7)]
    public void A_gap_since_the_last_daily_reward_grants_the_next_day_starts_again_or_waits(int minutes, int grantedDay, bool opens, int dayComboAfter)
    {
        // Where a restart is expected the store holds day 5, so a grant of day 1 can only come
        // from the reset. In the other rows the stored day is the one to be granted.
        var stored = minutes > 48 * 60 || minutes < 0 ? 5 : grantedDay;
        var f = new RewardsFixture(() =>
        {
            Store(StoreKeys.DayCombo, stored);
            Store(StoreKeys.Coins, 1000);
        }, dailyTaken: TimeSpan.FromMinutes(minutes));
        f.Settle();
        Assert.Equal(opens, Shown(f.Timer(hourly: false).DailyRewardPanel));
        Assert.Equal(dayComboAfter, Read(StoreKeys.DayCombo));
        if (!opens)
        {
            // A start that only waits must leave the coins alone as well as the day.
            Assert.Equal(1000, Read(StoreKeys.Coins));
            return;
        }
        assertDaysReached(panel(f)!, grantedDay);
        Assert.Equal(Noon, ReadDate(StoreKeys.DailyDate));
        var reminder = Assert.Single(f.Headless.Notifications.Scheduled, n => n.ChannelId == NotificationController.DailyChannel);
        // The reminder is counted from this grant, not from the date of the previous one.
        AssertNear(Noon.AddDays(1), reminder.FireTime);
    }

    [Fact]
    public void Day_4_adds_its_amount_to_the_extra_cards_on_a_base_of_1()
    {
        // Thirty hours lies between 24 and 48, so the stored day 4 is granted and not day 1.
        var f = new RewardsFixture(() => Store(StoreKeys.DayCombo, 4), dailyTaken: TimeSpan.FromHours(30));
        f.Settle();
        // The count was never written and reads as 1, and the fourth amount is added to that. This
        // day pays in cards, so the coins stay at their default.
        Assert.Equal(1 + MenuSceneRewards.DailyValues[3], Read(StoreKeys.IngamePu(0)));
        Assert.Equal(5000, Read(StoreKeys.Coins, 5000));
        assertDaysReached(panel(f)!, 4);
        Assert.Equal(5, Read(StoreKeys.DayCombo));
    }

    [Fact]
    public void The_claim_closes_the_panel_through_the_timer_that_opened_it()
    {
        var f = new RewardsFixture(dailyTaken: TimeSpan.FromHours(30));
        f.Settle();
        var panel = DailyRewardTests.panel(f)!;
        f.TapAndSettle(panel.ClaimButton.GameObject);
        Assert.False(Shown(panel.GameObject));
        // The daily timer polls again once its panel is gone, and finds nothing due.
        f.Headless.RunFor(2);
        Assert.False(Shown(panel.GameObject));
        // No day was stored, so day 1 was granted and left 2; a second grant by the later polls
        // would have left 3.
        Assert.Equal(2, Read(StoreKeys.DayCombo));
        f.AssertNoErrors();
    }

    [Fact]
    public void An_unreadable_date_restarts_the_ladder_with_a_grant()
    {
        var f = new RewardsFixture(() =>
        {
            // Unreadable text reads as DateTime.MinValue, far more than 48 hours ago, so the
            // stored day 6 is dropped and day 1 is granted.
            Varnholt.Engine.Persistence.SettingsStore.SetString(StoreKeys.DailyDate, "not a date");
            Store(StoreKeys.DayCombo, 6);
        });
        f.Settle();
        assertDaysReached(panel(f)!, 1);
        Assert.Equal(2, Read(StoreKeys.DayCombo));
    }

    [Fact]
    public void A_date_stored_by_an_earlier_build_in_the_C_locale_still_reads_after_the_system_switched_to_German()
    {
        var f = new RewardsFixture(() =>
        {
            // "03/10/2026 11:00:00": what LANG=C wrote an hour before; German reads day first.
            SettingsStore.SetString(StoreKeys.DailyDate, (Noon - TimeSpan.FromHours(1)).ToString("G", CultureInfo.InvariantCulture));
            Store(StoreKeys.DayCombo, 5);
        }, device: new RecordingDeviceServices("de", CultureInfo.GetCultureInfo("de-DE")));
        f.Settle();
        Assert.False(Shown(f.Timer(hourly: false).DailyRewardPanel), "nothing is granted an hour after the last grant");
        Assert.Equal(5, Read(StoreKeys.DayCombo));
    }
}
