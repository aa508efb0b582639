using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Game.Menu.Rewards;
using Varnholt.Game.Services;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Rewards.RewardsFixture;

namespace Varnholt.Game.Tests.Rewards;

/// <summary>
/// A double click reaches a button as two taps in one frame: whatever the button grants, the store ends
/// exactly as after one click.
/// </summary>
[Collection("host")]
public class DoubleClickGrantTests
{
    static string Stored() => string.Join(' ', StoreDump.All());

    static string After(string button, int clicks)
    {
        var f = new RewardsFixture(() =>
        {
            SetDate(StoreKeys.HourlyDate, Noon.AddMinutes(-5));
            Store(StoreKeys.Coins, 10000);
            Store(StoreKeys.MaxLevel, 150);
        }, seed: 3);
        f.Settle();
        var hourly = f.timer(hourly: true);
        Assert.True(f.headless.RunUntil(() => hourly.reward_button.interactable, 3));
        GameObject target = button switch
        {
            "claim" => f.timer(hourly: false).daily_reward_panel!.GetComponent<DailyRewardPanel>()!.claim_button.gameObject,
            _ => hourly.reward_button.gameObject,
        };
        if (button == "hourly") f.TapAndSettle(f.timer(hourly: false).daily_reward_panel!.GetComponent<DailyRewardPanel>()!.claim_button.gameObject);
        f.headless.scriptedInput.Clicks(HeadlessHost.ScreenPointOf(target), clicks);
        f.Settle();
        f.AssertNoErrors();
        return Stored();
    }

    [Theory]
    [InlineData("claim")]
    [InlineData("hourly")]
    public void A_double_click_grants_what_one_click_does(string button) => Assert.Equal(After(button, 1), After(button, 2));
}
