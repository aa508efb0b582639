using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus.Rewards;
using NotificationController = Varnholt.Game.Services.Notifications.Notifications;
using Varnholt.Game.Profile;
using Varnholt.Game.Services;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// The daily and hourly reward timers on the menu's right tiles. The daily tile only shows the reward:
/// its grant comes by itself when the menu opens on a new day, so its button is never made tappable
/// (the timer polls while it is not). The hourly tile counts down and lights up when its reward waits.
/// </summary>
static class MenuSceneRewardsTimers
{
    /// <summary>Makes both timers, the daily one first; returns the hourly one, whose button the reward popup's maker takes.</summary>
    public static RewardTimer Build(MenuSceneRefs refs, NotificationController reminders)
    {
        var daily = refs.DailyRewardButton;
        MenuSceneRewardsTile.Lay(daily);
        daily.Transition = ButtonTransition.None;
        new GameObject("DailyRewardTimer").AddComponent<RewardTimer>(t =>
        {
            t.Wire(refs.Menu, reminders);
            t.IsHourly = false;
            t.Date = StoreKeys.DailyDate;
            t.RewardButton = daily;
            t.RewardValues = [.. MenuSceneRewards.DailyValues];
            t.DailyRewardTemplate = parent => MenuSceneRewardsDaily.Build(parent, t, refs.Texts);
        });

        var hourly = refs.HourlyRewardButton;
        MenuSceneRewardsTile.Lay(hourly);
        var light = MenuSceneRewardsTile.Glow(hourly);
        var countdown = Widgets.Text(MenuSceneRewardsTile.State(hourly, "Countdown"), "Time", "", Vector2.Zero,
            new Vector2(MenuSceneRewardsTile.StateWidth, 70), 46);
        countdown.Bold = true;
        countdown.Color = MenuSceneUi.HeadlineInk;
        countdown.Outline = MenuSceneUi.OutlineInk;
        var timer = new GameObject("HourlyRewardTimer").AddComponent<RewardTimer>(t =>
        {
            t.Wire(refs.Menu, reminders);
            t.IsHourly = true;
            t.Date = StoreKeys.HourlyDate;
            t.RewardButton = hourly;
            t.HourlyLight = light;
            t.DateText = countdown;
        });
        return timer;
    }
}
