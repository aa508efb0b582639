/*
 * Checks how the three in-game boosters are paid for: free uses first, then coins at a rising
 * price, and the shop when the coins do not reach. Free uses and coins are kept in the settings
 * store, while a quota object per button spends them in Use and shows either the count or the
 * price. The last test goes through the manager's Undo instead, to show that a refused payment
 * stops the action before it touches the table.
 */
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Boosters;

[Collection("host")]
public class QuotaTests
{
    /// <summary>Over an opening 7: an 8 lying on a 9, and a separate 6.</summary>
    static TableFixture table(Action? store = null) =>
        BoosterTable.Playing(Repeat(3, () => Of(20, 107, Slot(-4, 0, 0, 409), Slot(-4, 1, 1, 108), Slot(4, 0, 2, 106))), store: store);

    /// <summary>
    /// An explicit 0 is needed, because a count that was never stored reads as one free use.
    /// </summary>
    static void noFreeUses()
    {
        for (var i = 0; i < 3; i++) SettingsStore.SetInt(StoreKeys.IngamePu(i), 0);
    }

    [Fact]
    public void A_new_player_has_one_free_use_of_each_booster_and_then_sees_the_price()
    {
        // Nothing is stored beforehand, so the counts seen here are the defaults of a new player.
        var f = table();
        for (var i = 0; i < 3; i++)
        {
            var quota = f.Quota(i);
            Assert.True(quota.CountGo.ActiveSelf);
            Assert.False(quota.PriceGo.ActiveSelf);
            Assert.Equal("1", quota.CountText.Text);
        }
        Assert.True(f.Quota(0).Use());
        // The fallback of 1 makes sure that the 0 was really written and is not just a missing
        // key.
        Assert.Equal(0, f.Store(StoreKeys.IngamePu(0), 1));
        Assert.False(f.Quota(0).CountGo.ActiveSelf);
        Assert.True(f.Quota(0).PriceGo.ActiveSelf);
        Assert.Equal("<sprite=0> 50", f.Quota(0).PriceText.Text);
    }

    [Fact]
    public void Uses_bought_with_coins_cost_50_then_100_then_150()
    {
        var f = table(() =>
        {
            noFreeUses();
            SettingsStore.SetInt(StoreKeys.Coins, 1000);
        });
        var quota = f.Quota(0);
        var paid = new List<int>();
        // Holds the price before the first use and after each one, hence four prices for three
        // uses.
        var shown = new List<string> { quota.PriceText.Text };
        for (var i = 0; i < 3; i++)
        {
            var before = f.Store(StoreKeys.Coins);
            Assert.True(quota.Use());
            // The cost is measured from the stored coins, so a price shown but not charged would
            // be noticed.
            paid.Add(before - f.Store(StoreKeys.Coins));
            shown.Add(quota.PriceText.Text);
        }
        Assert.Equal([50, 100, 150], paid);
        Assert.Equal(["<sprite=0> 50", "<sprite=0> 100", "<sprite=0> 150", "<sprite=0> 200"], shown);
        // 1000 - (50 + 100 + 150) = 700; the coin display must follow the store.
        Assert.Equal("<sprite=0> 700", f.Manager.CoinText!.Text);
    }

    [Fact]
    public void With_60_coins_one_use_is_paid_and_the_next_opens_the_shop_and_gives_nothing()
    {
        var f = table(() =>
        {
            noFreeUses();
            SettingsStore.SetInt(StoreKeys.Coins, 60);
        });
        var quota = f.Quota(1);
        Assert.True(quota.Use());
        Assert.Equal(10, f.Store(StoreKeys.Coins));
        Assert.Equal("<sprite=0> 100", quota.PriceText.Text);
        // The shop does not exist until it is first opened, so null proves that a paid use did not
        // open it.
        Assert.Null(f.Creator.ShopPanel);

        // 10 coins do not reach the price of 100: nothing is taken, and the price does not rise,
        // since only a use that went through raises it.
        Assert.False(quota.Use());
        Assert.Equal(10, f.Store(StoreKeys.Coins));
        Assert.Equal("<sprite=0> 100", quota.PriceText.Text);
        Assert.True(f.Creator.ShopPanel is { ActiveSelf: true });
    }

    [Fact]
    public void Two_free_uses_run_out_after_two_uses()
    {
        var f = table(() => SettingsStore.SetInt(StoreKeys.IngamePu(2), 2));
        var quota = f.Quota(2);
        Assert.Equal("2", quota.CountText.Text);
        Assert.True(quota.Use());
        Assert.Equal("1", quota.CountText.Text);
        Assert.True(quota.Use());
        // The count falls 2, 1, 0, and at 0 the price takes its place.
        Assert.Equal(0, f.Store(StoreKeys.IngamePu(2), 1));
        Assert.True(quota.PriceGo.ActiveSelf);
    }

    [Fact]
    public void Undo_is_charged_to_the_third_button_and_a_refused_undo_changes_nothing_on_the_table()
    {
        var f = table(() =>
        {
            SettingsStore.SetInt(StoreKeys.IngamePu(2), 1);
            SettingsStore.SetInt(StoreKeys.Coins, 40);
        });
        // The eight goes on the opening seven, which gives the undo something to take back; the
        // one free use pays for it.
        f.TapAndSettle(f.TableCard(108).GameObject);
        f.Manager.Undo();
        f.Settle();
        Assert.Equal(0, f.Store(StoreKeys.IngamePu(2), 1));
        Assert.Contains(f.TableCard(108), f.Creator.CardsOnTable);

        // No free use is left, and the price is 50.
        f.TapAndSettle(f.TableCard(108).GameObject);
        // Plays pay coins too, so the balance is set back below the price just before the undo
        // that must be refused.
        SettingsStore.SetInt(StoreKeys.Coins, 40);
        var stack = f.Manager.Stack.Count;
        var current = f.Manager.CurrentNumber;
        f.Manager.Undo();
        f.Settle();
        // Stack and current number are compared with their values from just before, so even a
        // partial undo would show.
        Assert.Equal(stack, f.Manager.Stack.Count);
        Assert.Equal(current, f.Manager.CurrentNumber);
        Assert.Equal(40, f.Store(StoreKeys.Coins));
        Assert.True(f.Creator.ShopPanel is { ActiveSelf: true });
        // Only the undo that was paid for is logged; the refused one adds no second event.
        Assert.Single(f.Events, "design Undo_Used");
    }
}
