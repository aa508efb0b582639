using Varnholt.Engine.Services;
using Varnholt.Game.Menu;
using Varnholt.Game.Menu.Rewards;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Analytics;
using static Varnholt.Game.Tests.Rewards.RewardsFixture;

namespace Varnholt.Game.Tests.Rewards;

[Collection("host")]
public class PowerUpTests
{
    static (RewardsFixture f, List<ComboStarter> starters) Opened(int level, Action? store = null)
    {
        var f = new RewardsFixture(() =>
        {
            Store(StoreKeys.MaxLevel, level);
            store?.Invoke();
        }, dailyTaken: TimeSpan.FromHours(1));
        f.menu.open_enter_panel();
        f.Settle();
        return (f, EnterPanel.instance!.comboStarters);
    }

    [Fact]
    public void Below_level_5_the_buttons_are_locked_with_no_badge_or_plus_and_ignore_taps()
    {
        var (f, starters) = Opened(4);
        Assert.Equal(3, starters.Count);
        foreach (var s in starters)
        {
            Assert.False(s.button.interactable);
            Assert.False(Shown(s.count_go));
            Assert.False(Shown(s.plus_go));
            Assert.All(s.lock_go, go => Assert.True(Shown(go)));
            f.TapAndSettle(s.button.gameObject);
            Assert.Equal(0, Read(StoreKeys.Powerup(s.index)));
        }
        f.AssertNoErrors();
    }

    [Fact]
    public void From_level_5_a_tap_chooses_the_power_up_and_a_second_tap_unchooses_it_with_the_progression_event()
    {
        var (f, starters) = Opened(5);
        foreach (var s in starters)
        {
            Assert.True(s.button.interactable);
            Assert.Equal("1", s.count_text.text);
            Assert.True(Shown(s.count_go));
            Assert.All(s.lock_go, go => Assert.False(Shown(go)));

            f.TapAndSettle(s.button.gameObject);
            Assert.Equal(1, Read(StoreKeys.Powerup(s.index)));
            Assert.True(Shown(s.tick_go));
            Assert.False(Shown(s.count_go));

            f.TapAndSettle(s.button.gameObject);
            Assert.Equal(0, Read(StoreKeys.Powerup(s.index)));
            Assert.False(Shown(s.tick_go));
            Assert.Equal(1f, s.button.transform.localScale.X, 3);
        }
        Assert.Equal(3, f.headless.analytics.events.Count(e => e == $"progression {ProgressionStatus.Complete} {AnalyticsEvents.Championship}"));
        f.AssertNoErrors();
    }

    [Fact]
    public void With_none_owned_a_tap_offers_one_and_buying_it_leaves_one_chosen_and_the_coins_spent()
    {
        var (f, starters) = Opened(5, () => Store(StoreKeys.PowerupCount(1), 0));
        Assert.True(Shown(starters[1].plus_go));
        f.TapAndSettle(starters[1].button.gameObject);
        Assert.True(Shown(f.menu.combo_buy_panel));
        Assert.Equal("Broom", BuyPowerUp.instance!.combo_buy_text.text);

        f.TapAndSettle(BuyPowerUp.instance.buy_button.gameObject);
        Assert.Equal(1, Read(StoreKeys.PowerupCount(1)));
        Assert.Equal(1, Read(StoreKeys.Powerup(1)));
        Assert.True(Shown(starters[1].tick_go));
        Assert.Equal(0, Read(StoreKeys.Coins));
        Assert.Equal("0", f.menu.coin_text.text);
        Assert.False(Shown(f.menu.combo_buy_panel));
        f.AssertNoErrors();
    }

    [Fact]
    public void A_purchase_adds_to_a_base_of_3_and_keeps_the_other_choices()
    {
        var (f, starters) = Opened(5, () => Store(StoreKeys.Coins, 12000));
        f.TapAndSettle(starters[2].button.gameObject);
        f.menu.open_combo_panel(0);
        f.menu.buy_combo();
        f.Settle();
        Assert.Equal(4, Read(StoreKeys.PowerupCount(0)));
        Assert.Equal(1, Read(StoreKeys.Powerup(0)));
        Assert.Equal(1, Read(StoreKeys.Powerup(2)));
        Assert.Equal(0, Read(StoreKeys.Powerup(1)));
        Assert.Equal(7000, Read(StoreKeys.Coins));
    }

    [Fact]
    public void Without_5000_coins_the_purchase_opens_the_shop_and_changes_no_count()
    {
        var (f, starters) = Opened(5, () =>
        {
            Store(StoreKeys.PowerupCount(0), 0);
            Store(StoreKeys.Coins, 4999);
        });
        f.TapAndSettle(starters[0].button.gameObject);
        f.TapAndSettle(BuyPowerUp.instance!.buy_button.gameObject);
        Assert.Single(f.madeShops);
        Assert.Equal(0, Read(StoreKeys.PowerupCount(0)));
        Assert.Equal(4999, Read(StoreKeys.Coins));
        Assert.False(Shown(f.menu.combo_buy_panel));
    }

    [Fact]
    public void Closing_the_reward_popup_clears_every_choice()
    {
        var (f, starters) = Opened(5);
        foreach (var s in starters) f.TapAndSettle(s.button.gameObject);
        Assert.All(starters, s => Assert.Equal(1, Read(StoreKeys.Powerup(s.index))));

        f.creator.enable_rewards(false);
        f.Settle();
        f.TapAndSettle(RewardPopup.instance!.close_button.gameObject);
        Assert.All(starters, s =>
        {
            Assert.Equal(0, Read(StoreKeys.Powerup(s.index)));
            Assert.False(Shown(s.tick_go));
        });
        f.AssertNoErrors();
    }
}
