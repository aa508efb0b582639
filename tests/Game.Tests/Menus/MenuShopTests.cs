/*
 * Runs the menu with its real shop and special offer to check opening, buying and closing from end
 * to end. Each test opens a panel through the menu, finds its component on the host and taps its
 * buttons. The outcome is read from the stored coins and grants, from the menu's coin label and
 * from which panels are still shown. Unless a test says otherwise, the balance starts at the
 * default 5000.
 */
using Varnholt.Engine.Persistence;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Profile;
using Varnholt.Game.Shops;
using Varnholt.Game.Tests.Fixtures;
using ShopController = Varnholt.Game.Shops.Shop;

namespace Varnholt.Game.Tests.Menus;

/// <summary>The shop and the special offer as the menu opens them, with their real panels.</summary>
[Collection("host")]
public class MenuShopTests
{
    [Fact]
    public void The_shop_opens_over_the_menu_rolls_its_list_to_the_top_and_its_close_button_returns_to_the_menu()
    {
        var f = new MenuFixture(realPanels: true);
        f.Menu.OpenShopPanel();
        f.Headless.Step(2);
        var shop = f.Headless.Only<ShopController>();
        Assert.Same(f.Menu.ShopPanel, shop.GameObject);
        Assert.Same(shop.ShopScrollbar, f.Menu.ShopScrollbar);
        // The list is moved while the panel is still opening, so that the roll back to 0, its top,
        // can be seen.
        shop.ShopScrollbar.Value = 0.8f;
        f.Settle();
        Assert.Equal(0f, shop.ShopScrollbar.Value, 3);
        Assert.Equal(1f, shop.Transform.LocalScale.X, 3);

        f.TapAndSettle(shop.CloseButton.GameObject);
        Assert.False(MenuFixture.Shown(f.Menu.ShopPanel));
        Assert.False(MenuFixture.Shown(f.Menu.Panel.GameObject));
        f.AssertNoErrors();
    }

    [Fact]
    public void A_pack_bought_in_the_menu_flies_its_coins_in_and_shows_the_new_balance()
    {
        var f = new MenuFixture(realPanels: true);
        f.Menu.OpenShopPanel();
        f.Settle();
        var pack = f.Headless.Only<ShopController>().PackagesStoreItem[0];
        // Clearing the cues ties the later coin_fill to this purchase.
        f.Headless.Sounds.Cues.Clear();
        f.TapAndSettle(pack.Button.GameObject);
        // The expected balance uses the pack's own Coin, so a changed pack size doesn't break the
        // test.
        Assert.Equal(5000 + pack.Coin, MenuFixture.Store(StoreKeys.Coins));
        Assert.Equal(Game.Table.CoinText.Amount(5000 + pack.Coin), f.Menu.CoinText.Text);
        Assert.Contains("coin_fill", f.Headless.Sounds.Cues);
    }

    [Fact]
    public void After_a_grant_has_made_the_unopened_entry_panel_the_back_key_closes_the_shop_and_then_asks_to_quit()
    {
        var f = new MenuFixture(realPanels: true);
        f.Menu.OpenShopPanel();
        f.Settle();
        f.TapAndSettle(f.Headless.Only<ShopController>().PackagesStoreItem[0].Button.GameObject);
        Assert.NotNull(f.Menu.EnterPanel);
        // The grant has created the entry panel without opening it, so it exists at scale zero. If
        // Back took it for an open panel, the second Escape would be spent on it and the quit
        // question wouldn't appear.
        Assert.Equal(0f, f.Menu.EnterPanel!.Transform.LocalScale.X);

        f.Headless.PressKey(Engine.Input.Key.Escape);
        f.Headless.Step(2);
        f.Settle();
        Assert.False(MenuFixture.Shown(f.Menu.ShopPanel));
        // The shop is gone by now, so this press finds no open panel.
        f.Headless.PressKey(Engine.Input.Key.Escape);
        f.Headless.Step(2);
        f.Settle();
        Assert.Equal("QuitQuestion", f.Menu.Panels.Top?.Name);
        Assert.Equal(0f, f.Menu.EnterPanel.Transform.LocalScale.X);
    }

    [Fact]
    public void The_special_offer_pops_in_shows_its_pack_and_buying_it_grants_the_pack_and_closes_it()
    {
        var f = new MenuFixture(realPanels: true);
        f.Menu.ShowSpecialOffer();
        f.Settle();
        var offer = f.Headless.Only<SpecialOffer>();
        Assert.Same(offer.GameObject, f.Menu.SpecialOfferGo);
        Assert.Equal(1f, offer.Transform.LocalScale.X, 3);
        var item = offer.StoreItem;
        Assert.Equal("25,000", item.CoinText!.Text);
        Assert.Equal(["x3", "x2", "x3", "6h"], new[] { item.FirstText!.Text, item.SecondText!.Text, item.ThirdText!.Text, item.HourText!.Text });

        f.TapAndSettle(offer.BuyButton.GameObject);
        Assert.False(MenuFixture.Shown(offer.GameObject));
        // The 25,000 coins of the pack are added to the initial 5000.
        Assert.Equal(30000, MenuFixture.Store(StoreKeys.Coins));
        Assert.Equal("30,000", f.Menu.CoinText.Text);
        Assert.Equal(6, MenuFixture.Store(StoreKeys.IngamePu(0)));
        Assert.Equal(6, MenuFixture.Store(StoreKeys.EnergyHour));
        // The hours count from the purchase, so free play is already running.
        Assert.True(f.Menu.EnergyDateControl());
        f.AssertNoErrors();
    }

    [Fact]
    public void The_special_offer_closes_with_its_close_button_and_grants_nothing()
    {
        var f = new MenuFixture(realPanels: true);
        f.Menu.ShowSpecialOffer();
        f.Settle();
        f.TapAndSettle(f.Headless.Only<SpecialOffer>().CloseButton.GameObject);
        Assert.False(MenuFixture.Shown(f.Menu.SpecialOfferGo));
        // The default equals the starting balance, so this holds whether or not the key has been
        // written.
        Assert.Equal(5000, MenuFixture.Store(StoreKeys.Coins, 5000));
        // Reading back the default of -1 shows that no free hours were stored.
        Assert.Equal(-1, MenuFixture.Store(StoreKeys.EnergyHour, -1));
    }
}
