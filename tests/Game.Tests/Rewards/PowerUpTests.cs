/*
 * Checks how power-ups are unlocked, chosen, bought and cleared on the enter panel of the menu.
 * The opened helper stores a level, runs the test's own store action, then opens the panel and
 * hands back its starters. Tests tap those or call the menu directly, and read two kinds of key:
 * PowerupCount for how many are owned, and Powerup for whether one is chosen (1) or not (0). A
 * choice is kept in the store until a second tap or the closing of the reward popup clears it.
 */
using Varnholt.Engine.Services;
using Varnholt.Game.Menus;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Analytics;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Rewards.RewardsFixture;

namespace Varnholt.Game.Tests.Rewards;

[Collection("host")]
public class PowerUpTests
{
    /// <summary>
    /// Both writes happen before the fixture loads the menu scene, so the panel opens on them. The
    /// test's action runs after the level is stored and could override it.
    /// </summary>
    static (RewardsFixture f, List<ComboStarter> starters) opened(int level, Action? store = null)
    {
        var f = new RewardsFixture(() =>
        {
            Store(StoreKeys.MaxLevel, level);
            store?.Invoke();
        }, dailyTaken: TimeSpan.FromHours(1));
        f.Menu.OpenEnterPanel();
        f.Settle();
        return (f, EnterPanel.Instance!.ComboStarters);
    }

    [Fact]
    public void Below_level_5_the_buttons_are_locked_with_no_badge_or_plus_and_ignore_taps()
    {
        var (f, starters) = opened(4);
        Assert.Equal(3, starters.Count);
        foreach (var s in starters)
        {
            Assert.False(s.Button.Interactable);
            Assert.False(Shown(s.CountGo));
            Assert.False(Shown(s.PlusGo));
            Assert.All(s.LockGo, go => Assert.True(Shown(go)));
            f.TapAndSettle(s.Button.GameObject);
            // A missing key would read as -999, so this asks for a stored 0 and not merely for an
            // untouched key.
            Assert.Equal(0, Read(StoreKeys.Powerup(s.Index)));
        }
        f.AssertNoErrors();
    }

    [Fact]
    public void From_level_5_a_tap_chooses_the_power_up_and_a_second_tap_unchooses_it_with_the_progression_event()
    {
        var (f, starters) = opened(5);
        foreach (var s in starters)
        {
            Assert.True(s.Button.Interactable);
            Assert.Equal("1", s.CountText.Text);
            Assert.True(Shown(s.CountGo));
            Assert.All(s.LockGo, go => Assert.False(Shown(go)));

            f.TapAndSettle(s.Button.GameObject);
            Assert.Equal(1, Read(StoreKeys.Powerup(s.Index)));
            Assert.True(Shown(s.TickGo));
            Assert.False(Shown(s.CountGo));

            f.TapAndSettle(s.Button.GameObject);
            Assert.Equal(0, Read(StoreKeys.Powerup(s.Index)));
            Assert.False(Shown(s.TickGo));
            // The tap animation has to end at the resting size, or repeated taps would leave the
            // button scaled.
            Assert.Equal(1f, s.Button.Transform.LocalScale.X, 3);
        }
        // Three starters get two taps each, and the six taps leave three events, one for each pair
        // of choosing and unchoosing.
        Assert.Equal(3, f.Headless.Analytics.Events.Count(e => e == $"progression {ProgressionStatus.Complete} {AnalyticsEvents.Championship}"));
        f.AssertNoErrors();
    }

    [Fact]
    public void With_none_owned_a_tap_offers_one_and_buying_it_leaves_one_chosen_and_the_coins_spent()
    {
        var (f, starters) = opened(5, () => Store(StoreKeys.PowerupCount(1), 0));
        Assert.True(Shown(starters[1].PlusGo));
        f.TapAndSettle(starters[1].Button.GameObject);
        Assert.True(Shown(f.Menu.ComboBuyPanel));
        Assert.Equal("Broom", f.Headless.Only<BuyPowerUp>().ComboBuyText.Text);

        f.TapAndSettle(f.Headless.Only<BuyPowerUp>().BuyButton.GameObject);
        Assert.Equal(1, Read(StoreKeys.PowerupCount(1)));
        Assert.Equal(1, Read(StoreKeys.Powerup(1)));
        Assert.True(Shown(starters[1].TickGo));
        // The test stores no coins, so the purchase draws on the starting balance of 5000, and its
        // price of 5000 leaves 0.
        Assert.Equal(0, Read(StoreKeys.Coins));
        Assert.Equal("0", f.Menu.CoinText.Text);
        Assert.False(Shown(f.Menu.ComboBuyPanel));
        f.AssertNoErrors();
    }

    [Fact]
    public void A_purchase_adds_to_a_base_of_3_and_keeps_the_other_choices()
    {
        var (f, starters) = opened(5, () => Store(StoreKeys.Coins, 12000));
        f.TapAndSettle(starters[2].Button.GameObject);
        // Opening the panel has to come first: it settles which power-up is for sale, as BuyCombo
        // takes no index.
        f.Menu.OpenComboPanel(0);
        f.Menu.BuyCombo();
        f.Settle();
        // No count was stored for this power-up, and the purchase then counts from 3, giving 3 + 1
        // = 4.
        Assert.Equal(4, Read(StoreKeys.PowerupCount(0)));
        Assert.Equal(1, Read(StoreKeys.Powerup(0)));
        Assert.Equal(1, Read(StoreKeys.Powerup(2)));
        Assert.Equal(0, Read(StoreKeys.Powerup(1)));
        Assert.Equal(7000, Read(StoreKeys.Coins));
    }

    [Fact]
    public void Without_5000_coins_the_purchase_opens_the_shop_and_changes_no_count()
    {
        var (f, starters) = opened(5, () =>
        {
            // With none owned, the tap on the starter opens the buy panel instead of choosing; the
            // balance is one coin short of the price.
            Store(StoreKeys.PowerupCount(0), 0);
            Store(StoreKeys.Coins, 4999);
        });
        f.TapAndSettle(starters[0].Button.GameObject);
        f.TapAndSettle(f.Headless.Only<BuyPowerUp>().BuyButton.GameObject);
        Assert.Single(f.MadeShops);
        Assert.Equal(0, Read(StoreKeys.PowerupCount(0)));
        Assert.Equal(4999, Read(StoreKeys.Coins));
        Assert.False(Shown(f.Menu.ComboBuyPanel));
    }

    [Fact]
    public void Closing_the_reward_popup_clears_every_choice()
    {
        var (f, starters) = opened(5);
        foreach (var s in starters) f.TapAndSettle(s.Button.GameObject);
        // Guards the check after the popup: unless all three were chosen first, finding them
        // cleared would prove nothing.
        Assert.All(starters, s => Assert.Equal(1, Read(StoreKeys.Powerup(s.Index))));

        f.Creator.EnableRewards(false);
        f.Settle();
        f.TapAndSettle(f.Headless.Only<RewardPopup>().CloseButton.GameObject);
        Assert.All(starters, s =>
        {
            Assert.Equal(0, Read(StoreKeys.Powerup(s.Index)));
            Assert.False(Shown(s.TickGo));
        });
        f.AssertNoErrors();
    }
}
