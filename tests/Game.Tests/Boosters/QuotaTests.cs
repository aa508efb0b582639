using Varnholt.Engine.Persistence;
using Varnholt.Game.Services;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Boosters;

[Collection("host")]
public class QuotaTests
{
    /// <summary>Over an opening 7: an 8 lying on a 9, and a separate 6.</summary>
    static TableFixture Table(Action? store = null) =>
        BoosterTable.Playing(Repeat(3, () => Of(20, 107, Slot(-4, 0, 0, 409), Slot(-4, 1, 1, 108), Slot(4, 0, 2, 106))), store: store);

    static void NoFreeUses()
    {
        for (var i = 0; i < 3; i++) SettingsStore.SetInt(StoreKeys.IngamePu(i), 0);
    }

    [Fact]
    public void A_new_player_has_one_free_use_of_each_booster_and_then_sees_the_price()
    {
        var f = Table();
        for (var i = 0; i < 3; i++)
        {
            var quota = f.Quota(i);
            Assert.True(quota.count_go.activeSelf);
            Assert.False(quota.price_go.activeSelf);
            Assert.Equal("1", quota.count_text.text);
        }
        Assert.True(f.Quota(0).use());
        Assert.Equal(0, f.Store(StoreKeys.IngamePu(0), 1));
        Assert.False(f.Quota(0).count_go.activeSelf);
        Assert.True(f.Quota(0).price_go.activeSelf);
        Assert.Equal("<sprite=0> 50", f.Quota(0).price_text.text);
    }

    [Fact]
    public void Uses_bought_with_coins_cost_50_then_100_then_150()
    {
        var f = Table(() =>
        {
            NoFreeUses();
            SettingsStore.SetInt(StoreKeys.Coins, 1000);
        });
        var quota = f.Quota(0);
        var paid = new List<int>();
        var shown = new List<string> { quota.price_text.text };
        for (var i = 0; i < 3; i++)
        {
            var before = f.Store(StoreKeys.Coins);
            Assert.True(quota.use());
            paid.Add(before - f.Store(StoreKeys.Coins));
            shown.Add(quota.price_text.text);
        }
        Assert.Equal([50, 100, 150], paid);
        Assert.Equal(["<sprite=0> 50", "<sprite=0> 100", "<sprite=0> 150", "<sprite=0> 200"], shown);
        Assert.Equal("<sprite=0> 700", f.manager.coin_text!.text);
    }

    [Fact]
    public void With_60_coins_one_use_is_paid_and_the_next_opens_the_shop_and_gives_nothing()
    {
        var f = Table(() =>
        {
            NoFreeUses();
            SettingsStore.SetInt(StoreKeys.Coins, 60);
        });
        var quota = f.Quota(1);
        Assert.True(quota.use());
        Assert.Equal(10, f.Store(StoreKeys.Coins));
        Assert.Equal("<sprite=0> 100", quota.price_text.text);
        Assert.Null(f.creator.shop_panel);

        Assert.False(quota.use());
        Assert.Equal(10, f.Store(StoreKeys.Coins));
        Assert.Equal("<sprite=0> 100", quota.price_text.text);
        Assert.True(f.creator.shop_panel is { activeSelf: true });
    }

    [Fact]
    public void Two_free_uses_run_out_after_two_uses()
    {
        var f = Table(() => SettingsStore.SetInt(StoreKeys.IngamePu(2), 2));
        var quota = f.Quota(2);
        Assert.Equal("2", quota.count_text.text);
        Assert.True(quota.use());
        Assert.Equal("1", quota.count_text.text);
        Assert.True(quota.use());
        Assert.Equal(0, f.Store(StoreKeys.IngamePu(2), 1));
        Assert.True(quota.price_go.activeSelf);
    }

    [Fact]
    public void Undo_is_charged_to_the_third_button_and_a_refused_undo_changes_nothing_on_the_table()
    {
        var f = Table(() =>
        {
            SettingsStore.SetInt(StoreKeys.IngamePu(2), 1);
            SettingsStore.SetInt(StoreKeys.Coins, 40);
        });
        f.TapAndSettle(f.TableCard(108).gameObject);
        f.manager.undo();
        f.Settle();
        Assert.Equal(0, f.Store(StoreKeys.IngamePu(2), 1));
        Assert.Contains(f.TableCard(108), f.creator.cards_on_table);

        // No free use is left, and the price is 50.
        f.TapAndSettle(f.TableCard(108).gameObject);
        SettingsStore.SetInt(StoreKeys.Coins, 40);
        var stack = f.manager.stack.Count;
        var current = f.manager.current_number;
        f.manager.undo();
        f.Settle();
        Assert.Equal(stack, f.manager.stack.Count);
        Assert.Equal(current, f.manager.current_number);
        Assert.Equal(40, f.Store(StoreKeys.Coins));
        Assert.True(f.creator.shop_panel is { activeSelf: true });
        Assert.Single(f.events, "design Undo_Used");
    }
}
