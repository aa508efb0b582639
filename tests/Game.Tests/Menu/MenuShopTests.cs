/*
 * Buys from the shop and the special offer as a player would, with the real panels in place of the
 * fixture's simple ones. Each test opens a panel through the menu, lets it settle and taps its
 * buttons, then compares the stored balance with the one the menu shows. One test follows a side
 * effect of buying: the grant creates the entry panel without opening it, which must not disturb
 * the back key.
 */
using Varnholt.Engine.Persistence;
using Varnholt.Engine.UI;
using Varnholt.Game.Menu;
using Varnholt.Game.Services;
using ShopController = Varnholt.Game.Services.Shop.Shop;

namespace Varnholt.Game.Tests.Menu;

/// <summary>The shop and the special offer as the menu opens them, with their real panels.</summary>
[Collection("host")]
public class MenuShopTests
{
    [Fact]
    public void The_shop_opens_over_the_menu_rolls_its_list_to_the_top_and_its_close_button_returns_to_the_menu()
    {
        var f = new MenuFixture(realPanels: true);
        f.menu.open_shop_panel();
        // Two steps make the shop and start its opening without finishing it, so the scrollbar can
        // be moved while the opening still runs.
        f.headless.Step(2);
        var shop = ShopController.instance!;
        Assert.Same(f.menu.shop_panel, shop.gameObject);
        Assert.Same(shop.shop_scrollbar, f.menu.shop_scrollbar);
        // Pushes the list away from its resting place; the opening must bring it back to 0, the
        // top, or the assertion below would pass without any rolling.
        shop.shop_scrollbar.value = 0.8f;
        f.Settle();
        Assert.Equal(0f, shop.shop_scrollbar.value, 3);
        Assert.Equal(1f, shop.transform.localScale.X, 3);

        f.TapAndSettle(shop.close_button.gameObject);
        Assert.False(MenuFixture.Shown(f.menu.shop_panel));
        Assert.False(MenuFixture.Shown(f.menu.panel.gameObject));
        f.AssertNoErrors();
    }

    [Fact]
    public void A_pack_bought_in_the_menu_flies_its_coins_in_and_shows_the_new_balance()
    {
        var f = new MenuFixture(realPanels: true);
        f.menu.open_shop_panel();
        f.Settle();
        var pack = ShopController.instance!.packages_store_item[0];
        // Forgets the sounds of opening the shop, so the coin cue found later belongs to the
        // purchase.
        f.headless.sounds.cues.Clear();
        f.TapAndSettle(pack.button.gameObject);
        Assert.Equal(5000 + pack.coin, MenuFixture.Store(StoreKeys.Coins));
        Assert.Equal(Game.Table.CoinText.Amount(5000 + pack.coin), f.menu.coin_text.text);
        Assert.Contains("coin_fill", f.headless.sounds.cues);
    }

    [Fact]
    public void After_a_grant_has_made_the_unopened_entry_panel_the_back_key_closes_the_shop_and_then_asks_to_quit()
    {
        var f = new MenuFixture(realPanels: true);
        f.menu.open_shop_panel();
        f.Settle();
        f.TapAndSettle(ShopController.instance!.packages_store_item[0].button.gameObject);
        // The grant has made the entry panel, but its scale of 0 shows that it was never opened.
        Assert.NotNull(f.menu.enter_panel);
        Assert.Equal(0f, f.menu.enter_panel!.transform.localScale.X);

        // If the hidden entry panel counted as open, the second Escape would be spent on closing
        // it and the quit question would not appear.
        f.headless.PressKey(Engine.Input.Key.Escape);
        f.headless.Step(2);
        f.Settle();
        Assert.False(MenuFixture.Shown(f.menu.shop_panel));
        f.headless.PressKey(Engine.Input.Key.Escape);
        f.headless.Step(2);
        f.Settle();
        Assert.Equal("QuitQuestion", f.menu.panels.top?.name);
        Assert.Equal(0f, f.menu.enter_panel.transform.localScale.X);
    }

    [Fact]
    public void The_special_offer_pops_in_shows_its_pack_and_buying_it_grants_the_pack_and_closes_it()
    {
        var f = new MenuFixture(realPanels: true);
        f.menu.show_special_offer();
        f.Settle();
        var offer = SpecialOffer.instance!;
        Assert.Same(offer.gameObject, f.menu.special_offer_go);
        Assert.Equal(1f, offer.transform.localScale.X, 3);
        var item = offer.storeItem;
        Assert.Equal("25,000", item.coin_text!.text);
        Assert.Equal(["x3", "x2", "x3", "6h"], new[] { item.first_text!.text, item.second_text!.text, item.third_text!.text, item.hour_text!.text });

        f.TapAndSettle(offer.buy_button.gameObject);
        Assert.False(MenuFixture.Shown(offer.gameObject));
        // The starting 5000 plus the 25,000 shown on the offer. The "6h" on the label likewise
        // matches the 6 stored as energy hours.
        Assert.Equal(30000, MenuFixture.Store(StoreKeys.Coins));
        Assert.Equal("30,000", f.menu.coin_text.text);
        Assert.Equal(6, MenuFixture.Store(StoreKeys.IngamePu(0)));
        Assert.Equal(6, MenuFixture.Store(StoreKeys.EnergyHour));
        Assert.True(f.menu.energy_date_control());
        f.AssertNoErrors();
    }

    [Fact]
    public void The_special_offer_closes_with_its_close_button_and_grants_nothing()
    {
        var f = new MenuFixture(realPanels: true);
        f.menu.show_special_offer();
        f.Settle();
        f.TapAndSettle(SpecialOffer.instance!.close_button.gameObject);
        Assert.False(MenuFixture.Shown(f.menu.special_offer_go));
        // The fallback equals the starting balance, so this holds whether or not the coins have
        // been written yet.
        Assert.Equal(5000, MenuFixture.Store(StoreKeys.Coins, 5000));
        // Getting the fallback of -1 back means that no energy hours were stored at all.
        Assert.Equal(-1, MenuFixture.Store(StoreKeys.EnergyHour, -1));
    }
}
