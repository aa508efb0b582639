using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Services.Notifications;

/// <summary>
/// The reminders the game leaves on the device: a series for a long absence, renewed each run, and one
/// after each daily and each hourly reward. Creating the controller cancels every reminder scheduled
/// before, so the run keeps one controller for its whole length: the host's services make it on the
/// first menu entry and keep it across scenes, so a reward reminder scheduled in the menu is never
/// cancelled by going to a game and back.
/// </summary>
public sealed class Notifications : Component
{
    public const string GameName = "Solitaire - Varnholt";
    public const string ReminderChannel = "reminder.channel";
    public const string DailyChannel = "daily.channel";
    public const string HourlyChannel = "hourly.channel";
    public const string SmallIcon = "small_icon";
    public const string LargeIcon = "large_icon";
    /// <summary>The platform's default importance.</summary>
    public const int DefaultImportance = 3;
    /// <summary>Private: the lock screen shows that there is a notification, not its text.</summary>
    public const int PrivateVisibility = 0;
    /// <summary>Days from now of the long-absence reminders.</summary>
    public static readonly IReadOnlyList<int> LongAbsenceDays = [1, 2, 3, 5, 7, 10, 15, 29];

    static readonly (string id, string name)[] channels =
    [
        (ReminderChannel, "Reminder"),
        (DailyChannel, "Daily Reward Reminder"),
        (HourlyChannel, "Hourly Reward Reminder"),
    ];

    const int TitleCase = 3;

    ILocalNotifications device = null!;

    PlayerProfile profile = null!;

    /// <summary>What its builder hands it: the device's notification service and the player's profile, which counts the sessions.</summary>
    public void Wire(ILocalNotifications device, PlayerProfile profile)
    {
        this.device = device;
        this.profile = profile;
    }

    protected override void Awake()
    {
        guarded("clear the earlier reminders", () =>
        {
            device.CancelAllDisplayed();
            device.CancelAllScheduled();
        });
        foreach (var (id, name) in channels)
            guarded("register the channel " + id, () => device.RegisterChannel(new NotificationChannel(id, name, name,
                DefaultImportance, BypassDoNotDisturb: false, ShowBadge: false, Lights: false, Vibration: false, PrivateVisibility)));
        profile.Marks.CountSession();
        LongtimeNotif();
    }

    public void ScheduleWithChannel(string headText, string message, int day, string channelName) =>
        schedule(headText, message, now.AddDays(day), channelName);

    public void ScheduleWithChannelHour(string headText, string message, int hour, string channelName) =>
        schedule(headText, message, now.AddHours(hour), channelName);

    public void ScheduleWithChannelSecs(string headText, string message, int sec, string channelName) =>
        schedule(headText, message, now.AddSeconds(sec), channelName);

    /// <summary>The long-absence series, counted from now.</summary>
    public void LongtimeNotif()
    {
        profile.Marks.MarkRemindersScheduled();
        var text = localized(TextKeys.CanYouPass);
        foreach (var day in LongAbsenceDays) ScheduleWithChannel(GameName, text, day, ReminderChannel);
    }

    /// <summary>A day after a daily reward, the next one is due.</summary>
    public void SetDailyReward() =>
        ScheduleWithChannel(localized(TextKeys.DailyRewardReady), localized(TextKeys.ComePrize), 1, DailyChannel);

    /// <summary>An hour after the hourly reward was taken, the next one is due.</summary>
    public void SetHourlyReward() =>
        ScheduleWithChannelHour(localized(TextKeys.HourlyRewardReady), localized(TextKeys.ComePrize), 1, HourlyChannel);

    public void NewSecondsNotif(int sec) =>
        ScheduleWithChannelSecs(localized(TextKeys.HourlyRewardReady), localized(TextKeys.ComePrize), sec, HourlyChannel);

    static DateTime now => GameHost.Current.Clock.Now;

    // In the language of the moment of scheduling: the device shows the text as it was handed over.
    static string localized(string key) => LocalizationManager.GetLocalizedText(key, TitleCase);

    void schedule(string title, string text, DateTime fireTime, string channel) =>
        guarded("schedule a reminder on " + channel, () =>
            device.Schedule(new LocalNotification(title, text, fireTime, channel, SmallIcon, LargeIcon)));

    // A reminder that cannot be left on the device is not worth stopping the game for.
    static void guarded(string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Debug.LogWarning($"could not {what}: {e.Message}");
        }
    }
}
