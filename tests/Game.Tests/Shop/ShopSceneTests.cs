/*
 * Drives the shop panel inside a running game, using taps and stepped time on a headless host.
 * Each test deals a table with Table, opens the panel with Open and then acts on the shop
 * component it returns. Results are read from the store, the labels, the recorded cues and the
 * advertisement double.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Shop;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Boosters;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Shop;

[Collection("host")]
public class ShopSceneTests
{
    static TableFixture Table(Action? store = null) => BoosterTable.Playing(Repeat(3, () => Row(20, 101, 102, 207, 307)), store: store);

    static Services.Shop.Shop Open(TableFixture f)
    {
        // The panel is given 0.6 s of host time after opening, so that taps land on a shop that
        // has arrived.
        f.creator.open_shop_panel();
        f.headless.RunFor(0.6);
        return f.creator.shop_panel!.GetComponent<Services.Shop.Shop>()!;
    }

    [Fact]
    public void A_pack_bought_in_the_game_is_granted_and_shown_on_the_boosters_and_the_coin_counter()
    {
        var f = Table();
        var shop = Open(f);
        var starter = shop.packages_store_item[0];
        Assert.True(starter.button.gameObject.activeInHierarchy);

        f.headless.Tap(starter.button.gameObject);
        f.headless.Step(2);
        Assert.Equal(10_000, f.Store(StoreKeys.Coins));
        Assert.Equal("<sprite=0> 10,000", f.manager.coin_text!.text);
        // The labels are read in slot order 0, 1, 2, so a grant landing in the wrong slot fails
        // here.
        Assert.Equal(["5", "4", "6"], Enumerable.Range(0, 3).Select(i => f.Quota(i).count_text.text));
        Assert.Contains("coin_fill", f.cues);
    }

    [Fact]
    public void Closing_the_shop_returns_to_play()
    {
        var f = Table();
        var shop = Open(f);
        f.headless.Tap(shop.close_button.gameObject);
        f.headless.RunFor(0.6);
        Assert.False(f.creator.shop_panel!.activeSelf);
        Assert.False(f.creator.panel!.gameObject.activeSelf);
        Assert.Equal(GameState.PLAYING, f.manager.state);
        // Hidden panels and a playing state don't prove that input works again, so a table card is
        // really played.
        f.TapAndSettle(f.TableCard(102).gameObject);
        Assert.True(f.TableCardGone(102));
    }

    [Fact]
    public void A_watch_ad_button_shows_a_rewarded_advertisement()
    {
        var f = Table();
        new GameObject("Ads").AddComponent<AdsManager>();
        f.headless.Step();
        // Order matters: the manager exists, initialising finishes, and then each rewarded ad
        // loads, all before the tap that needs one.
        f.headless.ads.FinishInitializing();
        foreach (var ad in f.headless.ads.rewardedAds) ad.FinishLoading();
        var shop = Open(f);
        f.headless.Tap(shop.watch_ad_button_2.gameObject);
        f.headless.Step(2);
        // The sum over all ads demands one showing in total, whichever ad served it.
        Assert.Equal(1, f.headless.ads.rewardedAds.Sum(a => a.showCount));
    }

    [Fact]
    public void Only_the_rows_wholly_inside_the_list_are_shown_as_it_scrolls()
    {
        var f = Table();
        var shop = Open(f);
        var first = shop.packages_store_item[0].gameObject;
        var last = shop.diamonds_store_item[^1].gameObject;
        Assert.True(first.activeSelf);
        Assert.False(last.activeSelf);

        // No step follows this, so the rows must be shown and hidden within the assignment itself.
        shop.shop_scrollbar.value = 1;
        Assert.False(first.activeSelf);
        Assert.True(last.activeSelf);
        f.AssertNoErrors();
    }
}
