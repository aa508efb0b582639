using Varnholt.Engine.Services;
using Varnholt.Game.Scenes;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Rewards;
using NotificationController = Varnholt.Game.Services.Notifications.Notifications;

namespace Varnholt.Game.Tests.Notifications;

[Collection("host")]
public sealed class NotificationsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-notifications-").FullName;

    public void Dispose()
    {
        LocalizationManager.LoadLocalizedText(LanguageCodes.English);
        Directory.Delete(folder, recursive: true);
    }

    static IEnumerable<LocalNotification> LongAbsence(RecordingNotifications n) =>
        n.scheduled.Where(x => x.channelId == NotificationController.ReminderChannel);

    [Fact]
    public void Two_starts_within_a_day_leave_one_series_of_eight_counted_from_the_second()
    {
        var first = new RewardsFixture(dataFolder: folder);
        first.Settle();
        first.headless.host.settings.Flush();
        var device = first.headless.notifications;
        Assert.Equal(8, LongAbsence(device).Count());
        // The daily reward of the first start left its reminder too.
        Assert.Single(device.scheduled, n => n.channelId == NotificationController.DailyChannel);

        var secondStart = RewardsFixture.Noon.AddHours(5);
        var second = new RewardsFixture(start: secondStart, dataFolder: folder, store: () => Platform.notifications = device);
        second.Settle();
        var series = LongAbsence(device).ToList();
        Assert.Equal(NotificationController.longAbsenceDays.Count, series.Count);
        for (var i = 0; i < series.Count; i++) RewardsFixture.AssertNear(secondStart.AddDays(NotificationController.longAbsenceDays[i]), series[i].fireTime);
        Assert.All(series, n =>
        {
            Assert.Equal(NotificationController.GameName, n.title);
            Assert.Equal("Can You Beat The Next Level?", n.text);
            Assert.Equal(NotificationController.SmallIcon, n.smallIcon);
            Assert.Equal(NotificationController.LargeIcon, n.largeIcon);
        });
        // The second start cancelled the first day's reminder and has no daily reward of its own yet.
        Assert.Equal(8, device.scheduled.Count);
        Assert.Equal(2, device.cancelScheduledCount);
        Assert.Equal(2, device.cancelDisplayedCount);
        Assert.Equal(2, RewardsFixture.Read(StoreKeys.SessionCount));
        Assert.Equal(0, RewardsFixture.Read(StoreKeys.LongtimeNotif));
        Assert.Equal(["reminder.channel", "daily.channel", "hourly.channel"], device.channels.Select(c => c.id));
        Assert.All(device.channels, c =>
        {
            Assert.Equal(c.name, c.description);
            Assert.Equal(3, c.importance);
            Assert.False(c.bypassDoNotDisturb || c.showBadge || c.lights || c.vibration);
            Assert.Equal(0, c.lockScreenVisibility);
        });
    }

    [Fact]
    public void Reward_reminders_of_a_run_outlive_a_game_and_the_way_back_to_the_menu()
    {
        var evening = new DateTime(2026, 3, 10, 20, 0, 0);
        var f = new RewardsFixture(start: evening);
        f.Settle();
        var controller = NotificationController.instance;
        f.headless.host.scenes.Load(LevelCreator.MenuSceneName);
        f.headless.Step(3);
        f.Settle();
        Assert.Same(controller, NotificationController.instance);
        Assert.Equal(1, f.headless.notifications.cancelScheduledCount);
        var daily = Assert.Single(f.headless.notifications.scheduled, n => n.channelId == NotificationController.DailyChannel);
        RewardsFixture.AssertNear(evening.AddDays(1), daily.fireTime);
        Assert.Equal(1, RewardsFixture.Read(StoreKeys.SessionCount));
    }

    [Fact]
    public void Reminders_carry_the_texts_of_the_language_of_the_moment_in_title_case()
    {
        var f = new RewardsFixture(dailyTaken: TimeSpan.FromHours(1));
        f.Settle();
        LocalizationManager.LoadLocalizedText("de");
        NotificationController.instance!.set_hourly_reward();
        var hourly = Assert.Single(f.headless.notifications.scheduled, n => n.channelId == NotificationController.HourlyChannel);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.HourlyRewardReady, 3), hourly.title);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.ComePrize, 3), hourly.text);
        Assert.NotEqual("Come And Claim Your Prize!", hourly.text);
        RewardsFixture.AssertNear(f.now.AddHours(1), hourly.fireTime);
    }
}
