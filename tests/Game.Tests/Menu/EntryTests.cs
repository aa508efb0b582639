/*
 * Drives the menu's entry panel by taps: paying the bet, falling back to the shop, closing and
 * reopening, and earning coins from an advertisement. Most tests start from Opened, which builds a
 * fixture, opens the panel and lets it settle, so that taps meet a panel at rest. Results are read
 * from the stored coins, the current scene, the panel's scale and the recorded sounds.
 */
using Varnholt.Engine.Persistence;
using Varnholt.Game.Scenes;
using Varnholt.Game.Services;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Menu;

[Collection("host")]
public class EntryTests
{
    static void Store(string key, int value) => SettingsStore.SetInt(key, value);

    /// <summary>
    /// The optional action sets stored values for the fixture, and settling afterwards lets the
    /// opening animation end before the test taps anything.
    /// </summary>
    static MenuFixture Opened(Action? store = null, DateTime? start = null)
    {
        var f = new MenuFixture(store, start: start);
        f.menu.open_enter_panel();
        f.Settle();
        return f;
    }

    [Fact]
    public void With_exactly_the_bet_the_play_button_pays_it_and_starts_the_level()
    {
        // The boundary case: 500 coins against a bet of 500 must be accepted and leave 0. Reading
        // with -1 as the fallback keeps a missing entry from passing as that 0.
        var f = Opened(() => Store(StoreKeys.Coins, 500));
        f.TapAndSettle(f.enter.play_button.gameObject);
        Assert.Equal(LevelCreator.GameSceneName, f.scene);
        Assert.Equal(0, MenuFixture.Store(StoreKeys.Coins, -1));
        f.AssertNoErrors();
    }

    [Fact]
    public void Without_the_bet_the_play_button_opens_the_shop_and_pays_nothing()
    {
        var f = Opened();
        // One coin short of the bet, and written after the panel is open, so the balance shown at
        // opening must not decide the tap.
        Store(StoreKeys.Coins, 499);
        f.TapAndSettle(f.enter.play_button.gameObject);
        Assert.Equal(MenuScene.Name, f.scene);
        Assert.Equal(499, MenuFixture.Store(StoreKeys.Coins));
        Assert.Single(f.madeShops);
        Assert.Same(f.madeShops[0], f.menu.shop_panel);
        Assert.True(MenuFixture.Shown(f.menu.shop_panel));
        Assert.Equal(1f, f.menu.shop_panel!.transform.localScale.X, 3);
        Assert.Equal("499", f.menu.coin_text.text);
    }

    [Fact]
    public void The_close_button_and_the_backdrop_both_shrink_the_panel_away_and_lift_the_dimming()
    {
        var f = Opened();
        f.TapAndSettle(f.enter.close_button.gameObject);
        Assert.False(MenuFixture.Shown(f.menu.enter_panel));
        Assert.Equal(0f, f.menu.enter_panel!.transform.localScale.X, 3);
        Assert.False(MenuFixture.Shown(f.menu.panel.gameObject));

        f.menu.open_enter_panel_classic();
        f.Settle();
        // A tap beside the panel lands on the backdrop.
        f.headless.Tap(new System.Numerics.Vector2(20, 20));
        f.headless.Step(2);
        f.Settle();
        Assert.False(MenuFixture.Shown(f.menu.enter_panel));
        Assert.Contains("whoop", f.headless.sounds.cues);
    }

    [Fact]
    public void Closing_and_at_once_reopening_leaves_the_panel_and_the_dimming_shown()
    {
        var f = Opened();
        // Only one step lies between closing and reopening, so the shrinking is still under way.
        // Its end must not hide the panel or the dimming that the reopening has brought back.
        f.menu.close_enter_panel();
        f.headless.Step();
        f.menu.open_enter_panel();
        f.Settle();
        Assert.True(MenuFixture.Shown(f.menu.enter_panel));
        Assert.Equal(1f, f.menu.enter_panel!.transform.localScale.X, 3);
        Assert.True(MenuFixture.Shown(f.menu.panel.gameObject));
        Assert.Equal(0.7f, f.menu.panel.color.a, 3);
    }

    [Fact]
    public void Buttons_shown_at_the_start_click_and_the_greyed_out_ones_do_nothing()
    {
        var f = new MenuFixture();
        f.TapAndSettle(FindPath("Canvas/PlayButton"));
        Assert.Equal(1, f.headless.sounds.clickCount);
        Assert.True(MenuFixture.Shown(f.menu.enter_panel));
        f.menu.close_enter_panel();
        f.Settle();
        f.TapAndSettle(FindPath("Canvas/LevelChestButton"));
        // The count is still 1 from the play button, so the greyed-out button did not even make a
        // click sound.
        Assert.Equal(1, f.headless.sounds.clickCount);
        Assert.False(MenuFixture.Shown(f.menu.panel.gameObject));
    }

    [Fact]
    public void An_advertisement_watched_from_the_menu_pays_3000_coins_once_through_the_menu()
    {
        var f = new MenuFixture();
        // A static instance outlives a test, so it is cleared before this test adds a manager of
        // its own.
        Services.Ads.AdsManager.instance = null;
        new Engine.Core.GameObject("AdsManager").AddComponent<Services.Ads.AdsManager>();
        f.headless.Step();
        // The order matters: the ad at index 0 is there once initializing has finished, and it
        // must finish loading before the button can show it.
        f.headless.ads.FinishInitializing();
        var ad = f.headless.ads.rewardedAds[0];
        ad.FinishLoading();
        f.headless.sounds.cues.Clear();

        f.TapAndSettle(FindPath("Canvas/FreeCoinsButton"));
        Assert.Equal(1, ad.showCount);
        // The ad reports a reward of 1, yet the balance goes from 5000 to 8000: the amount paid is
        // the menu's 3000 and not the ad's figure.
        ad.Reward(new Engine.Services.AdReward("coins", 1));
        ad.Close();
        f.Settle();
        Assert.Equal(8000, MenuFixture.Store(StoreKeys.Coins));
        Assert.Equal("8,000", f.menu.coin_text.text);
        Assert.Equal(["coin_fill"], f.headless.sounds.cues.Take(1));
        Assert.Contains("ad RewardReceived RewardedVideo appodeal appodeal", f.events);
        f.AssertNoErrors();
    }

    static Engine.Core.GameObject FindPath(string path)
    {
        // Finds the root by name and then goes down through direct children. Single throws if a
        // step has no match or two, so an ambiguous path fails the test instead of tapping the
        // wrong button.
        var names = path.Split('/');
        var go = Engine.Core.GameObject.Find(names[0])!;
        foreach (var name in names.Skip(1)) go = go.transform.Children.Select(t => t.gameObject).Single(c => c.name == name);
        return go;
    }
}
