using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Services.Notifications;

/// <summary>
/// The reminders the game leaves on the device: a series for a long absence, renewed each run, and one
/// after each daily and each hourly reward. Creating the controller cancels every reminder scheduled
/// before, so the run keeps one controller for its whole length (made on the first menu entry and
/// kept across scenes): a reward reminder scheduled in the menu is never cancelled by going to a game
/// and back. A second controller made while one lives removes itself and cancels nothing.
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
    public static readonly IReadOnlyList<int> longAbsenceDays = [1, 2, 3, 5, 7, 10, 15, 29];

    static readonly (string id, string name)[] channels =
    [
        (ReminderChannel, "Reminder"),
        (DailyChannel, "Daily Reward Reminder"),
        (HourlyChannel, "Hourly Reward Reminder"),
    ];

    const int TitleCase = 3;

    public static Notifications? instance;

    /// <summary>Makes the run's controller unless one lives already.</summary>
    public static void Ensure()
    {
        if (instance is { gameObject.alive: true }) return;
        new GameObject(nameof(Notifications)).AddComponent<Notifications>();
    }

    protected override void Awake()
    {
        if (instance is { gameObject.alive: true } && instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(gameObject);
        Guarded("clear the earlier reminders", () =>
        {
            Platform.notifications.CancelAllDisplayed();
            Platform.notifications.CancelAllScheduled();
        });
        foreach (var (id, name) in channels)
            Guarded("register the channel " + id, () => Platform.notifications.RegisterChannel(new NotificationChannel(id, name, name,
                DefaultImportance, bypassDoNotDisturb: false, showBadge: false, lights: false, vibration: false, PrivateVisibility)));
        SettingsStore.SetInt(StoreKeys.SessionCount, SettingsStore.GetInt(StoreKeys.SessionCount, 0) + 1);
        longtime_notif();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ScheduleWithChannel(string head_text, string message, int day, string channel_name) =>
        Schedule(head_text, message, now.AddDays(day), channel_name);

    public void ScheduleWithChannel_Hour(string head_text, string message, int hour, string channel_name) =>
        Schedule(head_text, message, now.AddHours(hour), channel_name);

    public void ScheduleWithChannel_Secs(string head_text, string message, int sec, string channel_name) =>
        Schedule(head_text, message, now.AddSeconds(sec), channel_name);

    /// <summary>The long-absence series, counted from now.</summary>
    public void longtime_notif()
    {
        SettingsStore.SetInt(StoreKeys.LongtimeNotif, 0);
        var text = Localized(TextKeys.CanYouPass);
        foreach (var day in longAbsenceDays) ScheduleWithChannel(GameName, text, day, ReminderChannel);
    }

    /// <summary>A day after a daily reward, the next one is due.</summary>
    public void set_daily_reward() =>
        ScheduleWithChannel(Localized(TextKeys.DailyRewardReady), Localized(TextKeys.ComePrize), 1, DailyChannel);

    /// <summary>An hour after the hourly reward was taken, the next one is due.</summary>
    public void set_hourly_reward() =>
        ScheduleWithChannel_Hour(Localized(TextKeys.HourlyRewardReady), Localized(TextKeys.ComePrize), 1, HourlyChannel);

    public void new_seconds_notif(int sec) =>
        ScheduleWithChannel_Secs(Localized(TextKeys.HourlyRewardReady), Localized(TextKeys.ComePrize), sec, HourlyChannel);

    static DateTime now => GameHost.Current.clock.Now;

    // In the language of the moment of scheduling: the device shows the text as it was handed over.
    static string Localized(string key) => LocalizationManager.GetLocalizedText(key, TitleCase);

    static void Schedule(string title, string text, DateTime fireTime, string channel) =>
        Guarded("schedule a reminder on " + channel, () =>
            Platform.notifications.Schedule(new LocalNotification(title, text, fireTime, channel, SmallIcon, LargeIcon)));

    // A reminder that cannot be left on the device is not worth stopping the game for.
    static void Guarded(string what, Action call)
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
