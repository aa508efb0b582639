using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Menus.Statistics;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Services;
using Varnholt.Game.Tests.Fixtures;
using Varnholt.Game.Tests.Rewards;
using MenuController = Varnholt.Game.Menus.Menu;
using ShopController = Varnholt.Game.Shops.Shop;

namespace Varnholt.Game.Tests.Menus;

/// <summary>
/// The menu's panels as a stack: whatever was made first, the panel shown last is drawn and tapped on
/// top, Back closes only it, and the dimming lies right under the topmost panel it dims.
/// </summary>
[Collection("host")]
public class PanelStackTests
{
    /// <summary>A spot beside every panel's body: only a backdrop or the dimming can be there.</summary>
    static readonly Vector2 beside = new(20, 540);

    sealed class Scene
    {
        public readonly MenuFixture F;

        public Scene()
        {
            RewardsFixture.ClearStatics();
            F = new MenuFixture(() => RewardsFixture.SetDate(StoreKeys.DailyDate, RewardsFixture.Noon), start: RewardsFixture.Noon,
                realPanels: true, addOns: [MenuSceneRewards.AddOn, MenuSceneStatistics.Build]);
        }

        public GameObject? Panel(string name) => name switch
        {
            "enter" => F.Menu.EnterPanel,
            "settings" => F.Menu.SettingsPanel,
            "shop" => F.Menu.ShopPanel,
            "wheel" => F.Menu.FortuneWheelPanel,
            "combo" => F.Menu.ComboBuyPanel,
            "stats" => F.Headless.Host.World.Components.OfType<StatisticsPanel>().Single().GameObject,
            _ => throw new ArgumentException(name),
        };

        /// <summary>Each step as the player does it, then the menu at rest.</summary>
        public void Do(string step)
        {
            switch (step)
            {
                case "enter": F.Menu.OpenEnterPanel(); break;
                case "settings": F.Menu.OpenSettingsPanel(); break;
                case "shop": F.Menu.OpenShopPanel(); break;
                case "wheel": F.Menu.OpenWheel(); break;
                case "stats": F.Headless.Tap(GameObject.Find("StatisticsButton")!); break;
                case "combo": F.Menu.OpenComboPanel(0); break;
                case "poor":
                    SettingsStore.SetInt(StoreKeys.Coins, 0);
                    F.Menu.CoinsToK();
                    break;
                case "play": F.Headless.Tap(F.Enter.PlayButton.GameObject); break;
                case "spin": F.Headless.Tap(F.Menu.FortuneWheel!.PushButton.GameObject); break;
                case "buy": F.Headless.Tap(F.Headless.Only<BuyPowerUp>().BuyButton.GameObject); break;
                case "shop-x": F.Headless.Tap(F.Headless.Only<ShopController>().CloseButton.GameObject); break;
                case "beside": F.Headless.Tap(beside); break;
                case "back": F.Headless.PressKey(Key.Escape); break;
                case "enter-x+enter":
                    F.Menu.CloseEnterPanel();
                    F.Menu.OpenEnterPanel();
                    break;
                default: throw new ArgumentException(step);
            }
            F.Headless.Step(2);
            F.Settle();
        }
    }

    [Theory]
    // The shop asked for by a panel comes over it even when it was made before that panel.
    [InlineData("shop shop-x enter poor play", "enter shop")]
    [InlineData("enter poor play", "enter shop")]
    [InlineData("shop shop-x wheel poor spin", "wheel shop")]
    [InlineData("shop shop-x enter combo poor buy", "enter shop")]
    [InlineData("enter settings shop", "enter settings shop")]
    // The first tap beside it, or Back, closes the shop and leaves the panel that asked, still dimmed.
    [InlineData("shop shop-x enter poor play beside", "enter")]
    [InlineData("shop shop-x enter poor play back", "enter")]
    [InlineData("shop shop-x enter poor play back back", "")]
    [InlineData("shop shop-x wheel poor spin back", "wheel")]
    [InlineData("enter settings shop back back", "enter")]
    [InlineData("enter combo back", "enter")]
    [InlineData("stats back", "")]
    // The wheel does not react to Back, nor lets it through to what is under it.
    [InlineData("wheel back", "wheel")]
    [InlineData("enter-x+enter", "enter")]
    // Back with nothing shown asks whether to quit; Back again takes the question away.
    [InlineData("back back", "")]
    public void Shown_panels_lie_in_the_order_shown_under_Back_and_taps_with_the_dimming_under_the_top_dimmed_one(string steps,
        string expected)
    {
        var m = new Scene();
        foreach (var step in steps.Split(' ')) m.Do(step);

        var names = expected.Length == 0 ? [] : expected.Split(' ');
        var shown = names.Select(n => m.Panel(n)!).ToList();
        foreach (var name in new[] { "enter", "settings", "shop", "wheel", "combo", "stats" })
        {
            var go = m.Panel(name);
            Assert.True(names.Contains(name) == (MenuFixture.Shown(go) && go!.Transform.LocalScale.X > 0.99f), $"{name} is not as expected");
        }
        Assert.Equal(shown.LastOrDefault(), m.F.Menu.Panels.Top);
        var order = shown.Select(p => p.Transform.GetSiblingIndex()).ToList();
        Assert.Equal(order.Order(), order);

        var dim = m.F.Menu.Panel;
        var dimmedBy = shown.LastOrDefault(p => p != m.Panel("wheel") && p != m.Panel("combo"));
        Assert.Equal(dimmedBy != null, dim.GameObject.ActiveInHierarchy && dim.RaycastTarget);
        if (dimmedBy != null)
        {
            Assert.Equal(dimmedBy.Transform.GetSiblingIndex() - 1, dim.Transform.GetSiblingIndex());
            Assert.Equal(MenuController.DimmedAlpha, dim.Color.A, 3);
        }
        m.F.AssertNoErrors();
    }
}
