using System.Collections;
using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;
using NotificationController = Varnholt.Game.Services.Notifications.Notifications;

namespace Varnholt.Game.Menus.Rewards;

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

    public bool IsHourly;
    /// <summary>The store key of this timer's date: the due time (hourly) or the last grant (daily).</summary>
    public string Date = "";
    public GameObject? DailyRewardPanel;
    public GameObject? HourlyLight;
    /// <summary>While it is interactable (a reward waits to be taken) the timer does not poll.</summary>
    public Button RewardButton = null!;
    public Label? DateText;
    public long Mins;
    public long Seconds;
    /// <summary>The reward key of each ladder day, day 1 first.</summary>
    public readonly List<string> Rewards =
        [StoreKeys.Coins, StoreKeys.Coins, StoreKeys.Coins, StoreKeys.IngamePu(0), StoreKeys.IngamePu(1), StoreKeys.Coins, StoreKeys.Coins];
    /// <summary>The amount of each ladder day, aligned with <see cref="Rewards"/>.</summary>
    public List<int> RewardValues = new();
    public ObjectTemplate? DailyRewardTemplate;

    Menu menu = null!;
    NotificationController reminders = null!;

    static DateTime now => GameHost.Current.Clock.Now;
    RewardDates dates => menu.Profile.Timers;
    CultureInfo culture => menu.Device.Culture;

    /// <summary>What its builder hands it: the menu whose counter and panels a grant refreshes, and the run's reminders.</summary>
    public void Wire(Menu menu, NotificationController reminders)
    {
        this.menu = menu;
        this.reminders = reminders;
    }

    protected override void Start() => StartRoutine(polling());

    IEnumerator polling()
    {
        yield return WaitEndOfFrame.Instance;
        while (true)
        {
            if (!RewardButton.Interactable && !shown(DailyRewardPanel))
            {
                if (IsHourly) HourlyRewardControl();
                else DailyRewardControl();
                yield return oneSecond;
            }
            else yield return null;
        }
    }

    /// <summary>Shows the time left; once it is due, lights the button and says so.</summary>
    public bool HourlyRewardControl()
    {
        var remaining = dates.TimerDate(Date, now, culture) - now;
        Mins = remaining.Minutes;
        Seconds = remaining.Seconds;
        if (IsHourly && DateText != null) DateText.Text = RewardRules.Countdown(Mins, Seconds);
        if (!RewardRules.HourlyReady(remaining)) return false;
        if (IsHourly && !RewardButton.Interactable) RewardButton.Interactable = true;
        HourlyLight?.SetActive(true);
        if (DateText != null) DateText.Text = LocalizationManager.GetLocalizedText(TextKeys.Ready, 1);
        return true;
    }

    public void DailyRewardControl()
    {
        if (dates.TimerText(Date).Length == 0)
        {
            // The first menu of a new player grants day 1 at once.
            dates.SetTimer(Date, now);
            OpenDailyReward();
            return;
        }
        switch (RewardRules.Daily((now - dates.TimerDate(Date, now, culture)).TotalHours))
        {
            case DailyStep.Restart:
                dates.DailyDay = RewardDates.FirstDay;
                OpenDailyReward();
                break;
            case DailyStep.NextDay:
                OpenDailyReward();
                break;
        }
    }

    /// <summary>Grants today's step of the ladder, shows it on the panel and leaves a reminder for tomorrow.</summary>
    public void OpenDailyReward()
    {
        var panel = dailyPanel();
        dates.SetTimer(Date, now);
        var d = ladderDay();
        if (panel != null)
        {
            for (var i = 0; i < panel.DailyRewardItems.Count; i++) panel.DailyRewardItems[i].DisableObjects();
            for (var i = 0; i < d && i < panel.DailyRewardItems.Count; i++) panel.DailyRewardItems[i].EnableObjects();
        }
        var key = Rewards[d - 1];
        var amount = d <= RewardValues.Count ? RewardValues[d - 1] : 0;
        if (key == StoreKeys.Coins) menu.Profile.Coins.Earn(amount, CoinReason.DailyReward);
        else menu.Profile.Boosters.Gift(key, amount);
        menu.CoinsToK();
        if (DailyRewardPanel != null) PanelPop.Show(DailyRewardPanel, menu);
        try
        {
            reminders.SetDailyReward();
        }
        catch (Exception e)
        {
            Debug.LogWarning("the daily reminder could not be scheduled: " + e.Message);
        }
        var next = dates.DailyDay;
        if (next <= RewardRules.LadderDays - 1) dates.DailyDay = next + 1;
    }

    /// <summary>The claim: the panel goes, and the menu shows the new balance and counts.</summary>
    public void CloseDailyReward()
    {
        if (DailyRewardPanel != null) PanelPop.Hide(DailyRewardPanel, menu);
        menu.CoinsToK();
        menu.CombostarterInitialize(false);
    }

    /// <summary>"day_combo" as a ladder day; a stored value outside 1..7 is taken as the nearest day.</summary>
    int ladderDay()
    {
        var d = dates.DailyDay;
        if (d is >= 1 and <= RewardRules.LadderDays) return d;
        Debug.LogWarning($"\"day_combo\" holds {d}, not a day of the ladder; taking day {Math.Clamp(d, 1, RewardRules.LadderDays)}");
        return Math.Clamp(d, 1, RewardRules.LadderDays);
    }

    DailyRewardPanel? dailyPanel()
    {
        if (DailyRewardPanel is not { Alive: true })
        {
            if (DailyRewardTemplate == null) return null;
            DailyRewardPanel = DailyRewardTemplate(menu.PopupsTransform);
        }
        return DailyRewardPanel.GetComponent<DailyRewardPanel>();
    }

    static bool shown(GameObject? go) => go is { Alive: true, ActiveInHierarchy: true };
}
