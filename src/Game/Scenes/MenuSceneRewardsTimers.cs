using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.UI;
using Varnholt.Game.Menu.Rewards;
using Varnholt.Game.Services;

namespace Varnholt.Game.Scenes;

/// <summary>
/// The daily and hourly reward timers on the menu's right tiles. The daily tile only shows the reward:
/// its grant comes by itself when the menu opens on a new day, so its button is never made tappable
/// (the timer polls while it is not). The hourly tile counts down and lights up when its reward waits.
/// </summary>
static class MenuSceneRewardsTimers
{
    /// <summary>Makes both timers, the daily one first; returns the hourly one.</summary>
    public static RewardTimer Build(MenuSceneRefs refs)
    {
        var daily = refs.daily_reward_button;
        MenuSceneRewardsTile.Lay(daily);
        daily.transition = ButtonTransition.None;
        new GameObject("DailyRewardTimer").AddComponent<RewardTimer>(t =>
        {
            t.isHourly = false;
            t.date = StoreKeys.DailyDate;
            t.reward_button = daily;
            t.reward_values = [.. MenuSceneRewards.dailyValues];
            t.daily_reward_template = parent => MenuSceneRewardsDaily.Build(parent, t.rewards, t.reward_values);
        });

        var hourly = refs.hourly_reward_button;
        MenuSceneRewardsTile.Lay(hourly);
        var light = MenuSceneRewardsTile.Glow(hourly);
        var countdown = GameSceneUi.Text(MenuSceneRewardsTile.State(hourly, "Countdown"), "Time", "", Vector2.Zero,
            new Vector2(MenuSceneRewardsTile.StateWidth, 70), 46);
        countdown.bold = true;
        countdown.color = MenuSceneUi.headlineInk;
        countdown.outline = MenuSceneUi.outlineInk;
        var timer = new GameObject("HourlyRewardTimer").AddComponent<RewardTimer>(t =>
        {
            t.isHourly = true;
            t.date = StoreKeys.HourlyDate;
            t.reward_button = hourly;
            t.hourly_light = light;
            t.date_text = countdown;
        });
        hourly.onClick.AddListener(() => RewardCreator.instance?.enable_rewards(true));
        return timer;
    }
}
