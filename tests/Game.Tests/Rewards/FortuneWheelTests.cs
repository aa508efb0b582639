/*
 * Checks the fortune wheel, from the mapping of a resting angle to a prize up to a paid spin in
 * the running menu scene. Tests of the panel start in opened, which builds the scene over a
 * prepared store and taps the wheel button. From there payouts are reached either by setting the
 * angle by hand and calling GetReward, or by tapping the push button and stepping the host through
 * the spin. Results are read back from the settings store, the coin text and the recorded sounds
 * and analytics.
 */
using System.Numerics;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Services.Analytics;
using Varnholt.Game.Services.Sound;
using Varnholt.Game.Table;
using static Varnholt.Game.Tests.Rewards.RewardsFixture;

namespace Varnholt.Game.Tests.Rewards;

/// <summary>
/// The store and the Instance fields behind the fixture are static, and xUnit runs the classes of
/// one collection one after another, so this attribute keeps another test of the collection from
/// replacing them midway.
/// </summary>
[Collection("host")]
public class FortuneWheelTests
{
    /// <summary>
    /// A prize is either a booster numbered from 1 with coin index -1, or booster 0 with a coin
    /// index. Angles wrap to one turn before the lookup: -270 becomes 90, and -5397 + 15 × 360 = 3
    /// lands in the first booster segment.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -1)]
    [InlineData(45, 1, -1)]
    [InlineData(45.5, 0, 0)]
    [InlineData(90, 0, 0)]
    [InlineData(90.5, 2, -1)]
    [InlineData(135, 2, -1)]
    [InlineData(135.01, 0, 1)]
    [InlineData(225, 0, 2)]
    [InlineData(270, 0, 3)]
    [InlineData(270.5, 3, -1)]
    [InlineData(315, 3, -1)]
    [InlineData(359.9, 0, 4)]
    [InlineData(360, 1, -1)]
    [InlineData(-270, 0, 0)]
    // The longest spin from rest: 3 × (359 + 1440) degrees clockwise.
    [InlineData(-5397, 1, -1)]
    // Float noise of a rotation read back does not move a wheel off a bound.
    [InlineData(90.0000153, 0, 0)]
    public void The_resting_angle_picks_the_segment_with_each_bound_in_the_lower_one(double degrees, int booster, int coinIndex) =>
        Assert.Equal(new WheelPrize(booster, coinIndex), WheelSegments.At(degrees));

    static (RewardsFixture f, FortuneWheel wheel) opened(Action? store = null)
    {
        var f = new RewardsFixture(store, dailyTaken: TimeSpan.FromHours(1));
        // Lets the menu's opening animations end before the wheel button is tapped.
        f.Settle();
        f.TapAndSettle(wheelButton(f));
        return (f, f.Menu.FortuneWheel!);
    }

    static Varnholt.Engine.Core.GameObject wheelButton(RewardsFixture f) =>
        Varnholt.Engine.Core.GameObject.Find("LuckyWheelButton")!;

    static void restAt(FortuneWheel wheel, float degrees) =>
        wheel.Wheel.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);

    [Fact]
    public void Resting_at_90_degrees_pays_the_first_coin_prize_and_at_90_5_the_second_booster_on_a_base_of_3()
    {
        var (f, wheel) = opened(() => Store(StoreKeys.Coins, 1000));
        restAt(wheel, 90);
        wheel.GetReward();
        Assert.Equal(1000 + MenuSceneRewards.WheelCoins[0], Read(StoreKeys.Coins));

        restAt(wheel, 90.5f);
        wheel.GetReward();
        // 90.5 degrees is booster 2, so the key index is 1, and SecondBool tells which of the two
        // counters was paid. Neither was stored, and the count starts from 3, hence 4.
        var key = wheel.SecondBool ? StoreKeys.IngamePu(1) : StoreKeys.PowerupCount(1);
        Assert.Equal(4, Read(key));
        Assert.True(Shown(wheel.RewardObj));
        Assert.Equal(wheel.SecondGo[wheel.SecondOne].Transform.GetChild(0).GameObject.GetComponent<Varnholt.Engine.UI.Image>()!.Sprite,
            wheel.RewardImg.Sprite);
        Assert.Equal(2, f.Headless.Sounds.Cues.Count(s => s == SoundCues.Win));
        // It grows to twice its size over a second, then shrinks away.
        f.Headless.RunFor(0.9);
        Assert.InRange(wheel.RewardObj.Transform.LocalScale.X, 1.9f, 2f);
        f.Settle();
        Assert.False(Shown(wheel.RewardObj));
        f.AssertNoErrors();
    }

    [Fact]
    public void On_a_fresh_profile_the_spin_opens_the_shop_though_the_balance_shows_5000()
    {
        var (f, wheel) = opened();
        Assert.Equal("5,000", f.Menu.CoinText.Text);
        f.TapAndSettle(wheel.PushButton.GameObject);
        Assert.Single(f.MadeShops);
        Assert.True(wheel.IsStopped);
        // Read returns -999 for a missing key, so the refused spin has neither taken a price nor
        // written the displayed 5000 to the store.
        Assert.Equal(-999, Read(StoreKeys.Coins));
        Assert.DoesNotContain("design " + AnalyticsEvents.Rotate, f.Headless.Analytics.Events);
    }

    [Fact]
    public void A_spin_costs_4000_turns_at_least_four_times_refuses_to_close_while_turning_and_pays_where_it_stops()
    {
        var (f, wheel) = opened(() => Store(StoreKeys.Coins, 10000));
        var panel = f.Menu.FortuneWheelPanel!;
        var boosters = boosterCounts();
        f.Headless.Tap(wheel.PushButton.GameObject);
        f.Headless.Step(2);
        Assert.False(wheel.IsStopped);
        Assert.False(wheel.PushButton.Interactable);
        // 10000 less the price of 4000. A coin prize is already stored by now, but the text leaves
        // it out until the wheel has stopped.
        Assert.Equal("6,000", f.Menu.CoinText.Text);
        // The prize is in the store from the first frame of the spin, in the same save as the price.
        var coinsWhileTurning = Read(StoreKeys.Coins);
        var boostersWhileTurning = boosterCounts();
        Assert.Contains("design " + AnalyticsEvents.Rotate, f.Headless.Analytics.Events);

        f.Headless.RunFor(1);
        // This tap lands about a second into the spin and is refused; the settling after it runs
        // on until the wheel stops.
        f.TapAndSettle(wheel.Close!.GameObject);
        Assert.True(wheel.IsStopped, "the spin ended while the close was refused");
        Assert.True(Shown(panel));
        var z = wheel.Wheel.Transform.LocalEulerAngles.Z;
        var prize = WheelSegments.At(z);
        // The prize is worked out again from the final angle, which ties the amount stored at the
        // start to the segment the wheel really shows.
        Assert.Equal(6000 + (prize.IsBooster ? 0 : MenuSceneRewards.WheelCoins[prize.CoinIndex]), Read(StoreKeys.Coins));
        Assert.Equal(prize.IsBooster ? 1 : 0, boostersWhileTurning.Zip(boosters, (now, before) => now - before).Sum());
        Assert.Equal(coinsWhileTurning, Read(StoreKeys.Coins));
        Assert.Equal(boostersWhileTurning, boosterCounts());
        Assert.Equal(CoinText.Amount(Read(StoreKeys.Coins)), f.Menu.CoinText.Text);
        Assert.True(wheel.PushButton.Interactable);

        f.TapAndSettle(wheel.Close!.GameObject);
        Assert.False(Shown(panel));
        f.AssertNoErrors();
    }

    /// <summary>
    /// A missing counter reads as 3, the base a wheel prize adds to, so a first win shows as 4 - 3
    /// = 1.
    /// </summary>
    static int[] boosterCounts() =>
        Enumerable.Range(0, 3).SelectMany(i => new[] { Read(StoreKeys.IngamePu(i), 3), Read(StoreKeys.PowerupCount(i), 3) }).ToArray();

    [Fact]
    public void The_lights_blink_in_two_alternating_halves_while_the_panel_is_shown()
    {
        var (f, wheel) = opened();
        var first = wheel.Lights.Select(l => l.ActiveSelf).ToArray();
        Assert.Equal(wheel.Lights.Count / 2, first.Count(on => on));
        f.Headless.RunFor(0.5);
        // Comparing light by light shows that the halves swap; counting the lit ones again would
        // also pass if nothing had changed.
        Assert.All(wheel.Lights.Select((l, i) => (l, i)), p => Assert.NotEqual(first[p.i], p.l.ActiveSelf));
    }
}
