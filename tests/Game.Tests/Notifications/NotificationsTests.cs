/*
 * Starts the menu on a headless host and checks which local notifications the recording device
 * holds afterwards: the long-absence series, the daily reminder and the hourly one. Each test
 * builds a RewardsFixture, lets it settle and filters the recorded Scheduled list by channel. A
 * second start of the game is played by a second fixture that gets the same data folder and the
 * same recorder, so settings and pending reminders carry over from the first.
 */
using Varnholt.Engine.Services;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Rewards;
using NotificationController = Varnholt.Game.Services.Notifications.Notifications;

namespace Varnholt.Game.Tests.Notifications;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because settings
/// and localised texts are reached through static members.
/// </summary>
[Collection("host")]
public sealed class NotificationsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-notifications-").FullName;

    public void Dispose()
    {
        // The loaded language is static, and one test leaves German behind; without this reload a
        // later test that compares English text would depend on the order of the run.
        LocalizationManager.LoadLocalizedText(LanguageCodes.English);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The query is deferred and filters Scheduled anew on each enumeration, so a caller that
    /// indexes into the result takes a list first.
    /// </summary>
    static IEnumerable<LocalNotification> longAbsence(RecordingNotifications n) =>
        n.Scheduled.Where(x => x.ChannelId == NotificationController.ReminderChannel);

    [Fact]
    public void Two_starts_within_a_day_leave_one_series_of_eight_counted_from_the_second()
    {
        var first = new RewardsFixture(dataFolder: folder);
        first.Settle();
        // The second fixture reads its settings from the folder, so they must be on disk by now;
        // the session count of 2 below builds on the 1 stored here.
        first.Headless.Host.Settings.Flush();
        var device = first.Headless.Notifications;
        Assert.Equal(8, longAbsence(device).Count());
        // The daily reward of the first start left its reminder too.
        Assert.Single(device.Scheduled, n => n.ChannelId == NotificationController.DailyChannel);

        // Five hours is short of the 24 after which the next daily reward falls due, so this start
        // grants nothing and leaves no daily reminder.
        var secondStart = RewardsFixture.Noon.AddHours(5);
        var second = new RewardsFixture(start: secondStart, dataFolder: folder, reminders: device);
        second.Settle();
        var series = longAbsence(device).ToList();
        Assert.Equal(NotificationController.LongAbsenceDays.Count, series.Count);
        // Entries are paired by index, so the series has to be scheduled in the order of
        // LongAbsenceDays, each counted from 17:00 and not from the first start at noon.
        for (var i = 0; i < series.Count; i++) RewardsFixture.AssertNear(secondStart.AddDays(NotificationController.LongAbsenceDays[i]), series[i].FireTime);
        Assert.All(series, n =>
        {
            Assert.Equal(NotificationController.GameName, n.Title);
            Assert.Equal("Can You Beat The Next Level?", n.Text);
            Assert.Equal(NotificationController.SmallIcon, n.SmallIcon);
            Assert.Equal(NotificationController.LargeIcon, n.LargeIcon);
        });
        // The second start cancelled the first day's reminder and has no daily reward of its own yet.
        Assert.Equal(8, device.Scheduled.Count);
        Assert.Equal(2, device.CancelScheduledCount);
        Assert.Equal(2, device.CancelDisplayedCount);
        Assert.Equal(2, RewardsFixture.Read(StoreKeys.SessionCount));
        Assert.Equal(0, RewardsFixture.Read(StoreKeys.LongtimeNotif));
        // The recorder has seen two starts, yet each channel stands once and in this order.
        Assert.Equal(["reminder.channel", "daily.channel", "hourly.channel"], device.Channels.Select(c => c.Id));
        Assert.All(device.Channels, c =>
        {
            Assert.Equal(c.Name, c.Description);
            Assert.Equal(3, c.Importance);
            Assert.False(c.BypassDoNotDisturb || c.ShowBadge || c.Lights || c.Vibration);
            Assert.Equal(0, c.LockScreenVisibility);
        });
    }

    [Fact]
    public void Reward_reminders_of_a_run_outlive_a_game_and_the_way_back_to_the_menu()
    {
        var evening = new DateTime(2026, 3, 10, 20, 0, 0);
        var f = new RewardsFixture(start: evening);
        f.Settle();
        var controller = f.Services.Reminders;
        // Loading the menu again in the same host is a change of scene, not a new start. The
        // controller must survive it: a fresh one would cancel the pending reminders and count
        // another session, and both counts below would reach 2.
        f.Headless.Host.Scenes.Load(LevelCreator.MenuSceneName);
        f.Headless.Step(3);
        f.Settle();
        Assert.Same(controller, f.Services.Reminders);
        Assert.Single(f.Headless.Host.World.All<NotificationController>());
        Assert.Equal(1, f.Headless.Notifications.CancelScheduledCount);
        var daily = Assert.Single(f.Headless.Notifications.Scheduled, n => n.ChannelId == NotificationController.DailyChannel);
        RewardsFixture.AssertNear(evening.AddDays(1), daily.FireTime);
        Assert.Equal(1, RewardsFixture.Read(StoreKeys.SessionCount));
    }

    [Fact]
    public void Reminders_carry_the_texts_of_the_language_of_the_moment_in_title_case()
    {
        var f = new RewardsFixture(dailyTaken: TimeSpan.FromHours(1));
        f.Settle();
        // The language changes after the controller has started, so the German texts asserted
        // below show that they are looked up when the reminder is set.
        LocalizationManager.LoadLocalizedText("de");
        f.Services.Reminders.SetHourlyReward();
        var hourly = Assert.Single(f.Headless.Notifications.Scheduled, n => n.ChannelId == NotificationController.HourlyChannel);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.HourlyRewardReady, 3), hourly.Title);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.ComePrize, 3), hourly.Text);
        // The two checks above take both sides from the same table and would also pass on English
        // text; this one shows that the language really changed.
        Assert.NotEqual("Come And Claim Your Prize!", hourly.Text);
        RewardsFixture.AssertNear(f.Now.AddHours(1), hourly.FireTime);
    }
}
