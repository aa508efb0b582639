/*
 * Plays the same menu start with one click and with two and compares the dumps of the whole store,
 * so a doubled grant shows in whichever key it lands. The runs must be alike in everything but the
 * clicks, hence the fixed seed and the identical stored state.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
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
    static string stored() => string.Join(' ', StoreDump.All());

    static string after(string button, int clicks)
    {
        var f = new RewardsFixture(() =>
        {
            // Five minutes in the past makes the hourly reward due, and the missing daily date
            // opens the daily panel as for a new player.
            SetDate(StoreKeys.HourlyDate, Noon.AddMinutes(-5));
            Store(StoreKeys.Coins, 10000);
            Store(StoreKeys.MaxLevel, 150);
        }, seed: 3);
        f.Settle();
        var hourly = f.Timer(hourly: true);
        // The claim case waits for the hourly button too, so its clicks come at the same stage as
        // in the hourly case.
        Assert.True(f.Headless.RunUntil(() => hourly.RewardButton.Interactable, 3));
        GameObject target = button switch
        {
            "claim" => f.Timer(hourly: false).DailyRewardPanel!.GetComponent<DailyRewardPanel>()!.ClaimButton.GameObject,
            _ => hourly.RewardButton.GameObject,
        };
        // The daily panel opened with the menu, so it is claimed and closed before the hourly
        // button is clicked; the dump then holds that single daily grant in both runs.
        if (button == "hourly") f.TapAndSettle(f.Timer(hourly: false).DailyRewardPanel!.GetComponent<DailyRewardPanel>()!.ClaimButton.GameObject);
        f.Headless.ScriptedInput.Clicks(HeadlessHost.ScreenPointOf(target), clicks);
        f.Settle();
        f.AssertNoErrors();
        return stored();
    }

    [Theory]
    [InlineData("claim")]
    [InlineData("hourly")]
    public void A_double_click_grants_what_one_click_does(string button) => Assert.Equal(after(button, 1), after(button, 2));
}
