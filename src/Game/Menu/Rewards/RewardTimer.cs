using System.Collections;
using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;
using NotificationController = Varnholt.Game.Services.Notifications.Notifications;

namespace Varnholt.Game.Menu.Rewards;

/// <summary>
/// A timed reward of the menu. The hourly one counts down to its due time and then lights its button,
/// which opens the reward popup; the daily one grants the next day of a seven-day ladder by itself when
/// the menu is open more than a day after the last grant, and starts the ladder again after two days
/// away or a clock turned back. Each polls once a second while its button is off and its panel is not shown.
/// </summary>
public sealed class RewardTimer : Component
{
    /// <summary>Closing the hourly popup makes the next one due this long after.</summary>
    public static readonly TimeSpan HourlyWait = TimeSpan.FromHours(1);
    /// <summary>A wait holds only its length, so the polling yields the same one every second.</summary>
    static readonly WaitSeconds oneSecond = new(1);

    /// <summary>The first timer made in the scene.</summary>
    public static RewardTimer? instance;

    public bool isHourly;
    /// <summary>The store key of this timer's date: the due time (hourly) or the last grant (daily).</summary>
    public string date = "";
    public GameObject? daily_reward_panel;
    public GameObject? hourly_light;
    /// <summary>While it is interactable (a reward waits to be taken) the timer does not poll.</summary>
    public Button reward_button = null!;
    public Label? date_text;
    public long mins;
    public long seconds;
    /// <summary>The reward key of each ladder day, day 1 first.</summary>
    public readonly List<string> rewards =
        [StoreKeys.Coins, StoreKeys.Coins, StoreKeys.Coins, StoreKeys.IngamePu(0), StoreKeys.IngamePu(1), StoreKeys.Coins, StoreKeys.Coins];
    /// <summary>The amount of each ladder day, aligned with <see cref="rewards"/>.</summary>
    public List<int> reward_values = new();
    public ObjectTemplate? daily_reward_template;

    static DateTime now => GameHost.Current.clock.Now;
    static CultureInfo culture => Platform.device.culture;

    protected override void Awake()
    {
        if (instance is not { gameObject.alive: true }) instance = this;
    }

    protected override void Start() => StartRoutine(Polling());

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    IEnumerator Polling()
    {
        yield return WaitEndOfFrame.instance;
        while (true)
        {
            if (!reward_button.interactable && !Shown(daily_reward_panel))
            {
                if (isHourly) hourly_reward_control();
                else daily_reward_control();
                yield return oneSecond;
            }
            else yield return null;
        }
    }

    /// <summary>Shows the time left; once it is due, lights the button and says so.</summary>
    public bool hourly_reward_control()
    {
        var remaining = StoredDate.ReadOrStamp(date, now, culture) - now;
        mins = remaining.Minutes;
        seconds = remaining.Seconds;
        if (isHourly && date_text != null) date_text.text = RewardRules.Countdown(mins, seconds);
        if (!RewardRules.HourlyReady(remaining)) return false;
        if (isHourly && !reward_button.interactable) reward_button.interactable = true;
        hourly_light?.SetActive(true);
        if (date_text != null) date_text.text = LocalizationManager.GetLocalizedText(TextKeys.Ready, 1);
        return true;
    }

    public void daily_reward_control()
    {
        var text = SettingsStore.GetString(date, "");
        if (text.Length == 0)
        {
            // The first menu of a new player grants day 1 at once.
            text = StoredDate.Format(now);
            SettingsStore.SetString(date, text);
            open_daily_reward();
            return;
        }
        switch (RewardRules.Daily((now - StoredDate.Parse(text, culture)).TotalHours))
        {
            case DailyStep.Restart:
                SettingsStore.SetInt(StoreKeys.DayCombo, 1);
                open_daily_reward();
                break;
            case DailyStep.NextDay:
                open_daily_reward();
                break;
        }
    }

    /// <summary>Grants today's step of the ladder, shows it on the panel and leaves a reminder for tomorrow.</summary>
    public void open_daily_reward()
    {
        var panel = daily_panel();
        SettingsStore.SetString(date, StoredDate.Format(now));
        var d = ladder_day();
        if (panel != null)
        {
            for (var i = 0; i < panel.daily_reward_items.Count; i++) panel.daily_reward_items[i].disable_objects();
            for (var i = 0; i < d && i < panel.daily_reward_items.Count; i++) panel.daily_reward_items[i].enable_objects();
        }
        var key = rewards[d - 1];
        var amount = d <= reward_values.Count ? reward_values[d - 1] : 0;
        SettingsStore.SetInt(key, SettingsStore.GetInt(key, key == StoreKeys.Coins ? Menu.DefaultCoins : 1) + amount);
        Menu.instance?.coins_to_k();
        if (daily_reward_panel != null) PanelPop.Show(daily_reward_panel);
        try
        {
            NotificationController.instance?.set_daily_reward();
        }
        catch (Exception e)
        {
            Debug.LogWarning("the daily reminder could not be scheduled: " + e.Message);
        }
        var next = SettingsStore.GetInt(StoreKeys.DayCombo, 1);
        if (next <= RewardRules.LadderDays - 1) SettingsStore.SetInt(StoreKeys.DayCombo, next + 1);
    }

    /// <summary>The claim: the panel goes, and the menu shows the new balance and counts.</summary>
    public void close_daily_reward()
    {
        daily_reward_panel?.SetActive(false);
        Menu.instance?.coins_to_k();
        Menu.instance?.combostarter_initialize(false);
    }

    /// <summary>"day_combo" as a ladder day; a stored value outside 1..7 is taken as the nearest day.</summary>
    static int ladder_day()
    {
        var d = SettingsStore.GetInt(StoreKeys.DayCombo, 1);
        if (d is >= 1 and <= RewardRules.LadderDays) return d;
        Debug.LogWarning($"\"day_combo\" holds {d}, not a day of the ladder; taking day {Math.Clamp(d, 1, RewardRules.LadderDays)}");
        return Math.Clamp(d, 1, RewardRules.LadderDays);
    }

    DailyRewardPanel? daily_panel()
    {
        if (daily_reward_panel is not { alive: true })
        {
            if (daily_reward_template == null || Menu.instance == null) return null;
            daily_reward_panel = daily_reward_template(Menu.instance.popups_transform);
        }
        var panel = daily_reward_panel.GetComponent<DailyRewardPanel>();
        if (panel != null) panel.timer = this;
        return panel;
    }

    static bool Shown(GameObject? go) => go is { alive: true, activeInHierarchy: true };
}
