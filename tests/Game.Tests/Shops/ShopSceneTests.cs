/*
 * Plays through the in-game shop from opening to purchase, closing, advertisement and scrolling.
 * The table helper deals a game and open brings up the panel and hands back its controller, so
 * each test starts with a shop ready to tap. Checks go past the shop itself to the table behind
 * it: coin counter, booster counts, game state and cards.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Shops;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Boosters;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;
using ShopController = Varnholt.Game.Shops.Shop;

namespace Varnholt.Game.Tests.Shops;

[Collection("host")]
public class ShopSceneTests
{
    static TableFixture table(Action? store = null) => BoosterTable.Playing(Repeat(3, () => Row(20, 101, 102, 207, 307)), store: store);

    static ShopController open(TableFixture f)
    {
        // The controller is fetched only after the panel has been opened and 0.6 s has run.
        f.Creator.OpenShopPanel();
        f.Headless.RunFor(0.6);
        return f.Creator.ShopPanel!.GetComponent<ShopController>()!;
    }

    [Fact]
    public void A_pack_bought_in_the_game_is_granted_and_shown_on_the_boosters_and_the_coin_counter()
    {
        var f = table();
        var shop = open(f);
        var starter = shop.PackagesStoreItem[0];
        // Checked first, so that a failed purchase below can't be put down to a hidden button.
        Assert.True(starter.Button.GameObject.ActiveInHierarchy);

        f.Headless.Tap(starter.Button.GameObject);
        f.Headless.Step(2);
        // The grant is checked in the store and then in the counter's text, since either could be
        // right without the other.
        Assert.Equal(10_000, f.Store(StoreKeys.Coins));
        Assert.Equal("<sprite=0> 10,000", f.Manager.CoinText!.Text);
        Assert.Equal(["5", "4", "6"], Enumerable.Range(0, 3).Select(i => f.Quota(i).CountText.Text));
        Assert.Contains("coin_fill", f.Cues);
    }

    [Fact]
    public void Closing_the_shop_returns_to_play()
    {
        var f = table();
        var shop = open(f);
        f.Headless.Tap(shop.CloseButton.GameObject);
        f.Headless.RunFor(0.6);
        Assert.False(f.Creator.ShopPanel!.ActiveSelf);
        Assert.False(f.Creator.Panel!.GameObject.ActiveSelf);
        Assert.Equal(GameState.Playing, f.Manager.State);
        // Card 102 leaving the table shows that taps reach the cards again after the panel has
        // gone.
        f.TapAndSettle(f.TableCard(102).GameObject);
        Assert.True(f.TableCardGone(102));
    }

    [Fact]
    public void A_watch_ad_button_shows_a_rewarded_advertisement()
    {
        var f = table();
        f.Headless.Step();
        // Rewarded ads can finish loading only after initialising, and both come before the shop
        // is opened and tapped.
        f.Headless.Ads.FinishInitializing();
        foreach (var ad in f.Headless.Ads.RewardedAds) ad.FinishLoading();
        var shop = open(f);
        f.Headless.Tap(shop.WatchAdButton2.GameObject);
        f.Headless.Step(2);
        Assert.Equal(1, f.Headless.Ads.RewardedAds.Sum(a => a.ShowCount));
    }

    [Fact]
    public void Only_the_rows_wholly_inside_the_list_are_shown_as_it_scrolls()
    {
        var f = table();
        var shop = open(f);
        var first = shop.PackagesStoreItem[0].GameObject;
        // The first pack and the last diamond item stand at opposite ends of the list, so they
        // swap visibility between the two ends of the scrollbar.
        var last = shop.DiamondsStoreItem[^1].GameObject;
        Assert.True(first.ActiveSelf);
        Assert.False(last.ActiveSelf);

        shop.ShopScrollbar.Value = 1;
        Assert.False(first.ActiveSelf);
        Assert.True(last.ActiveSelf);
        f.AssertNoErrors();
    }
}
