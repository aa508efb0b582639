using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Game.Menus;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Shops;
using Varnholt.Game.Tests.Fixtures;
using Varnholt.Game.Tests.Rewards;

namespace Varnholt.Game.Tests.Menus;

/// <summary>
/// Taps quicker than the menu's panels: a click on a panel that is shrinking away, and clicks that come
/// faster than a panel closes. Whatever the taps, the store ends as the one tap that counts leaves it.
/// </summary>
[Collection("host")]
public class QuickTapTests
{
    /// <summary>The whole menu as the game builds it, rich enough for every price, its daily reward taken an hour ago.</summary>
    static MenuFixture menu(Action? store = null)
    {
        var f = new MenuFixture(() =>
        {
            RewardsFixture.Store(StoreKeys.Coins, 20000);
            RewardsFixture.Store(StoreKeys.MaxLevel, 12);
            RewardsFixture.SetDate(StoreKeys.DailyDate, RewardsFixture.Noon.AddHours(-1));
            store?.Invoke();
        }, start: RewardsFixture.Noon, realPanels: true, addOns: [MenuSceneRewards.AddOn, MenuSceneStatistics.Build]);
        f.Settle();
        return f;
    }

    static void tap(MenuFixture f, GameObject go)
    {
        f.Headless.Tap(go);
        f.Headless.Step(3);
    }

    /// <summary>Opens a panel; returns its close control and a control of it that pays, grants or starts something.</summary>
    static (GameObject close, GameObject acts) open(MenuFixture f, string panel)
    {
        switch (panel)
        {
            case "enter":
                f.Menu.OpenEnterPanel();
                f.Settle();
                return (f.Enter.CloseButton.GameObject, f.Enter.PlayButton.GameObject);
            case "wheel":
                f.Menu.OpenWheel();
                f.Settle();
                return (f.Menu.FortuneWheel!.Close!.GameObject, f.Menu.FortuneWheel.PushButton.GameObject);
            case "shop":
                f.Menu.OpenShopPanel();
                f.Settle();
                var shop = f.Headless.Only<Shop>();
                return (shop.CloseButton.GameObject, shop.PackagesStoreItem[0].Button.GameObject);
            default:
                f.Menu.OpenSettingsPanel();
                f.Settle();
                var body = f.Menu.SettingsPanel!.Transform.Find("Body")!;
                return (body.Find("Close")!.GameObject, body.Find("ApplyButton")!.GameObject);
        }
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("wheel")]
    [InlineData("shop")]
    [InlineData("settings")]
    public void A_tap_on_a_panel_shrinking_away_does_nothing(string panel)
    {
        var f = menu();
        var (close, acts) = open(f, panel);
        var before = StoreDump.All();
        tap(f, close);
        tap(f, acts);
        f.Settle();
        Assert.Equal(MenuScene.Name, f.Scene);
        Assert.Equal(before, StoreDump.All());
        f.AssertNoErrors();
    }

    /// <summary>
    /// The store and the scene after clicks on a panel's button that closes it at once, over the enter
    /// panel (its PLAY lies right under the button): the power-up's BUY, the daily reward's CLAIM coming by
    /// itself at the menu's start, the special offer's BUY popping up there too.
    /// </summary>
    static string afterBurst(string panel, int clicks, int framesApart)
    {
        var f = menu(() =>
        {
            RewardsFixture.Store(StoreKeys.OpenEnterPanel, 1);
            RewardsFixture.Store(StoreKeys.PowerupCount(1), 0);
            if (panel == "daily") RewardsFixture.SetDate(StoreKeys.DailyDate, RewardsFixture.Noon.AddHours(-30));
        });
        GameObject target;
        switch (panel)
        {
            case "purchase":
                tap(f, f.Enter.ComboStarters[1].Button.GameObject);
                target = f.Headless.Only<Varnholt.Game.Menus.Rewards.BuyPowerUp>().BuyButton.GameObject;
                break;
            case "daily":
                target = f.Headless.Only<Varnholt.Game.Menus.Rewards.DailyRewardPanel>().ClaimButton.GameObject;
                break;
            default:
                f.Menu.ShowSpecialOffer();
                f.Settle();
                target = f.Headless.Only<SpecialOffer>().BuyButton.GameObject;
                break;
        }
        var at = HeadlessHost.ScreenPointOf(target);
        if (framesApart == 0) f.Headless.ScriptedInput.Clicks(at, clicks);
        else
            for (var i = 0; i < clicks; i++)
            {
                f.Headless.ScriptedInput.Clicks(at);
                f.Headless.Step(framesApart);
            }
        f.Headless.RunFor(1);
        f.Settle();
        f.AssertNoErrors();
        return f.Scene + " " + string.Join(' ', StoreDump.All());
    }

    [Theory]
    [InlineData("purchase", 3, 0)]
    [InlineData("purchase", 2, 6)]
    [InlineData("daily", 2, 0)]
    [InlineData("daily", 2, 6)]
    [InlineData("offer", 3, 0)]
    [InlineData("offer", 2, 6)]
    public void Clicks_quicker_than_a_panel_closes_count_once_and_press_nothing_under_it(string panel, int clicks, int framesApart) =>
        Assert.Equal(afterBurst(panel, 1, 0), afterBurst(panel, clicks, framesApart));

    [Theory]
    [InlineData("wheel")]
    [InlineData("offer")]
    public void A_tap_beside_a_panel_still_growing_reaches_nothing_it_is_about_to_cover(string panel)
    {
        var f = menu(() => RewardsFixture.Store(StoreKeys.MaxLevel, 20));
        var chest = f.Headless.Only<Varnholt.Game.Menus.Rewards.ChestScript>().LevelButton;
        Assert.True(chest.Interactable);
        var before = StoreDump.All();
        if (panel == "wheel") f.Menu.OpenWheel();
        else f.Menu.ShowSpecialOffer();
        f.Headless.Step();
        tap(f, chest.GameObject);
        f.Settle();
        Assert.Equal(before, StoreDump.All());
        f.AssertNoErrors();
    }
}
