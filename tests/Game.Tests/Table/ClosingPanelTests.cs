/*
 * Makes sure that a panel on its way out ignores taps. Each case opens the pause panel or the
 * shop, taps its closing button, and a few frames later taps a button that would otherwise act.
 * The game manager, its state and the whole store must come out unchanged.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;
using Varnholt.Game.Shops;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Boosters;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

/// <summary>The game scene's panels take no tap while they shrink away: a quick second tap lands on a panel going away.</summary>
[Collection("host")]
public class ClosingPanelTests
{
    /// <summary>
    /// Inactive buttons are searched too, and First throws if no button has the name.
    /// </summary>
    static GameObject button(GameObject panel, string name) =>
        panel.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.GameObject.Name == name).GameObject;

    [Theory]
    [InlineData("pause", "Restart")]
    [InlineData("pause", "Menu")]
    [InlineData("shop", "Buy")]
    public void A_tap_on_a_panel_shrinking_away_does_nothing(string panel, string tapped)
    {
        var f = BoosterTable.Playing(SixAndEightOnNine(), maxLevel: 3);
        // Coins well above the bet, so a lack of coins can't be what stops a tap.
        SettingsStore.SetInt(StoreKeys.Coins, 5000);
        SettingsStore.SetInt(StoreKeys.Bet, 500);
        GameObject close, acts;
        if (panel == "pause")
        {
            f.Creator.OpenPausePanel();
            f.Settle();
            close = button(f.Creator.PausePanel!, "Resume");
            acts = button(f.Creator.PausePanel!, tapped);
        }
        else
        {
            f.Creator.OpenShopPanel();
            f.Settle();
            var shop = f.Headless.Only<Shop>();
            close = shop.CloseButton.GameObject;
            acts = shop.PackagesStoreItem[0].Button.GameObject;
        }
        var game = f.Manager;
        // Taken with the panel open, so any later write, such as a purchase, shows as a
        // difference.
        var before = StoreDump.All();
        f.Headless.Tap(close);
        // Four steps let closing begin while the panel is still there to be tapped.
        f.Headless.Step(4);
        f.Headless.Tap(acts);
        f.Headless.Step(4);
        f.Settle();
        // Restart or Menu would load a scene and leave a different manager or none.
        Assert.Same(game, GameManager.Instance);
        Assert.Equal(GameState.Playing, game.State);
        Assert.Equal(before, StoreDump.All());
        f.AssertNoErrors();
    }
}
