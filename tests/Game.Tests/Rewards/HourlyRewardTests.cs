using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using NotificationController = Varnholt.Game.Services.Notifications.Notifications;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Rewards.RewardsFixture;

namespace Varnholt.Game.Tests.Rewards;

[Collection("host")]
public class HourlyRewardTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(-999, false)]
    // One full second late the seconds part turns negative.
    [InlineData(-1000, true)]
    [InlineData(-3_601_000, true)]
    // On a whole minute past the due time the seconds part is 0 again; the next poll a second later catches it.
    [InlineData(-60_000, false)]
    [InlineData(3_599_000, false)]
    [InlineData(3_600_000, false)]
    // More than an hour to wait only comes from a clock turned back.
    [InlineData(3_601_000, true)]
    [InlineData(7_200_000, true)]
    public void The_hourly_reward_is_ready_a_full_second_after_it_is_due_or_when_more_than_an_hour_is_left(int millisecondsLeft, bool ready) =>
        Assert.Equal(ready, RewardRules.HourlyReady(TimeSpan.FromMilliseconds(millisecondsLeft)));

    [Fact]
    public void Due_two_hours_ahead_the_hourly_reward_is_ready_at_once()
    {
        var f = new RewardsFixture(() => SetDate(StoreKeys.HourlyDate, Noon.AddHours(2)), dailyTaken: TimeSpan.FromHours(1));
        f.Headless.Step(2);
        var hourly = f.Timer(hourly: true);
        Assert.True(hourly.RewardButton.Interactable);
        Assert.Equal("READY!", hourly.DateText!.Text);
    }

    [Fact]
    public void Taking_the_hourly_reward_grants_coins_with_the_next_due_in_an_hour_in_the_same_save_and_counts_down()
    {
        var f = new RewardsFixture(() =>
        {
            SetDate(StoreKeys.HourlyDate, Noon.AddMinutes(-5));
            Store(StoreKeys.Coins, 10000);
            Store(StoreKeys.MaxLevel, 150);
        }, dailyTaken: TimeSpan.FromHours(1), seed: 3);
        f.Settle();
        var hourly = f.Timer(hourly: true);
        Assert.True(f.Headless.RunUntil(() => hourly.RewardButton.Interactable, 2));

        var openedAt = f.Now;
        var coinsBefore = Read(StoreKeys.Coins);
        f.Headless.Tap(hourly.RewardButton.GameObject);
        f.Headless.Step(2);
        // Granted and the next one due in the frame the tap lands in: a game closed now finds nothing to take again.
        var kind = Assert.Single(f.Creator.UsedIndexes);
        if (kind == RewardDraw.CoinsKind) Assert.True(Read(StoreKeys.Coins) > coinsBefore);
        var due = ReadDate(StoreKeys.HourlyDate);
        Assert.InRange((due - openedAt).TotalSeconds, 3599, 3601);
        f.Settle();
        Assert.True(f.Creator.IsHour);
        var popup = f.Headless.Only<RewardPopup>();
        Assert.True(Shown(popup.RewardsGo[0]));
        Assert.False(Shown(popup.RewardsGo[1]));
        Assert.False(Shown(popup.RewardsGo[2]));
        if (kind == RewardDraw.CoinsKind)
        {
            // Level 150 doubles an amount of the hourly list.
            var won = Read(StoreKeys.Coins) - 10000;
            Assert.Contains(won, new[] { 200, 400, 600, 1000 });
            Assert.Equal("<sprite=0> " + won.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-US")), popup.RewardsTexts[0].Text);
        }

        f.TapAndSettle(popup.CloseButton.GameObject);
        Assert.False(Shown(popup.GameObject));
        Assert.False(hourly.RewardButton.Interactable);
        Assert.False(Shown(hourly.HourlyLight));
        Assert.Equal(due, ReadDate(StoreKeys.HourlyDate));
        var reminder = Assert.Single(f.Headless.Notifications.Scheduled, n => n.ChannelId == NotificationController.HourlyChannel);
        Assert.True(Math.Abs((reminder.FireTime - due).TotalSeconds) < 1, $"the reminder is at {reminder.FireTime}, the reward due at {due}");

        f.Headless.RunFor(1.2);
        Assert.Matches("^59:5[0-9]$", hourly.DateText!.Text);
        f.AssertNoErrors();
    }
}
