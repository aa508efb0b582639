using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Menus;

[Collection("host")]
public class EntryTests
{
    static void store(string key, int value) => SettingsStore.SetInt(key, value);

    static MenuFixture opened(Action? store = null, DateTime? start = null)
    {
        var f = new MenuFixture(store, start: start);
        f.Menu.OpenEnterPanel();
        f.Settle();
        return f;
    }

    [Fact]
    public void With_exactly_the_bet_the_play_button_pays_it_and_starts_the_level()
    {
        var f = opened(() => store(StoreKeys.Coins, 500));
        f.TapAndSettle(f.Enter.PlayButton.GameObject);
        Assert.Equal(LevelCreator.GameSceneName, f.Scene);
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, MenuFixture.Store(StoreKeys.Coins, -1));
        f.AssertNoErrors();
    }

    [Fact]
    public void Without_the_bet_the_play_button_opens_the_shop_and_pays_nothing()
    {
        var f = opened();
        // This is written after the start, since a start with 499 coins would add a bet of 500 and
        // make the level affordable.
        store(StoreKeys.Coins, 499);
        f.TapAndSettle(f.Enter.PlayButton.GameObject);
        Assert.Equal(MenuScene.Name, f.Scene);
        Assert.Equal(499, MenuFixture.Store(StoreKeys.Coins));
        Assert.Single(f.MadeShops);
        Assert.Same(f.MadeShops[0], f.Menu.ShopPanel);
        Assert.True(MenuFixture.Shown(f.Menu.ShopPanel));
        Assert.Equal(1f, f.Menu.ShopPanel!.Transform.LocalScale.X, 3);
        // The label read 5,000 at the start, so 499 shows that it was read again from the store on
        // the way to the shop.
        Assert.Equal("499", f.Menu.CoinText.Text);
    }

    [Fact]
    public void The_close_button_and_the_backdrop_both_shrink_the_panel_away_and_lift_the_dimming()
    {
        var f = opened();
        f.TapAndSettle(f.Enter.CloseButton.GameObject);
        Assert.False(MenuFixture.Shown(f.Menu.EnterPanel));
        Assert.Equal(0f, f.Menu.EnterPanel!.Transform.LocalScale.X, 3);
        Assert.False(MenuFixture.Shown(f.Menu.Panel.GameObject));

        f.Menu.OpenEnterPanelClassic();
        f.Settle();
        // A tap beside the panel lands on the backdrop.
        f.Headless.Tap(new System.Numerics.Vector2(20, 20));
        f.Headless.Step(2);
        f.Settle();
        Assert.False(MenuFixture.Shown(f.Menu.EnterPanel));
        Assert.Contains("whoop", f.Headless.Sounds.Cues);
    }

    [Fact]
    public void Closing_and_at_once_reopening_leaves_the_panel_and_the_dimming_shown()
    {
        var f = opened();
        f.Menu.CloseEnterPanel();
        // A single frame leaves the closing animation unfinished when the panel is opened again.
        // If the end of that animation still took effect, it would hide the panel or the dimming,
        // which the checks below would catch.
        f.Headless.Step();
        f.Menu.OpenEnterPanel();
        f.Settle();
        Assert.True(MenuFixture.Shown(f.Menu.EnterPanel));
        Assert.Equal(1f, f.Menu.EnterPanel!.Transform.LocalScale.X, 3);
        Assert.True(MenuFixture.Shown(f.Menu.Panel.GameObject));
        Assert.Equal(0.7f, f.Menu.Panel.Color.A, 3);
    }

    [Fact]
    public void Buttons_shown_at_the_start_click_and_the_greyed_out_ones_do_nothing()
    {
        var f = new MenuFixture();
        f.TapAndSettle(findPath("Canvas/PlayButton"));
        Assert.Equal(1, f.Headless.Sounds.ClickCount);
        Assert.True(MenuFixture.Shown(f.Menu.EnterPanel));
        f.Menu.CloseEnterPanel();
        f.Settle();
        f.TapAndSettle(findPath("Canvas/LevelChestButton"));
        // The count stays at 1 from the first button, so the greyed-out one made no click sound.
        Assert.Equal(1, f.Headless.Sounds.ClickCount);
        Assert.False(MenuFixture.Shown(f.Menu.Panel.GameObject));
    }

    [Fact]
    public void An_advertisement_watched_from_the_menu_pays_3000_coins_once_through_the_menu()
    {
        var f = new MenuFixture();
        // The property is read for its side effect, so that the advertisement service exists
        // before its initialization is finished. The first rewarded advertisement is taken after
        // that and must finish loading before the button is tapped.
        _ = f.Services.Ads;
        f.Headless.Step();
        f.Headless.Ads.FinishInitializing();
        var ad = f.Headless.Ads.RewardedAds[0];
        ad.FinishLoading();
        // Earlier cues are dropped so that the first one left afterwards belongs to the payout.
        f.Headless.Sounds.Cues.Clear();

        f.TapAndSettle(findPath("Canvas/FreeCoinsButton"));
        Assert.Equal(1, ad.ShowCount);
        // The amount of 1 reported here is not what the player gets: the balance goes from 5000 to
        // 8000, so the menu's own 3000 applies.
        ad.Reward(new Engine.Services.AdReward("coins", 1));
        ad.Close();
        f.Settle();
        Assert.Equal(8000, MenuFixture.Store(StoreKeys.Coins));
        Assert.Equal("8,000", f.Menu.CoinText.Text);
        Assert.Equal(["coin_fill"], f.Headless.Sounds.Cues.Take(1));
        Assert.Contains("ad RewardReceived RewardedVideo appodeal appodeal", f.Events);
        f.AssertNoErrors();
    }

    /// <summary>
    /// Looks the root up by name, then goes down one level of direct children for each part of the
    /// path. Single makes the test fail when a name is missing or occurs twice among siblings,
    /// instead of tapping the wrong object.
    /// </summary>
    static Engine.Core.GameObject findPath(string path)
    {
        var names = path.Split('/');
        var go = Engine.Core.GameObject.Find(names[0])!;
        foreach (var name in names.Skip(1)) go = go.Transform.Children.Select(t => t.GameObject).Single(c => c.Name == name);
        return go;
    }
}
