/*
 * Builds the special offer's panel and connects it to the pack it sells. Chip makes each picture
 * with an amount under it, and Build passes those labels to a StoreItem that the pack fills. A
 * SpecialOffer on the backdrop then takes the close and buy buttons, the price label and that
 * StoreItem, so the item has to exist first.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Boosters;
using Varnholt.Game.Menu;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.Shop;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes;

/// <summary>
/// The special offer's template: one generous pack for a player who has come far and is short of coins,
/// its contents in a row of pictures with their amounts, and the button that grants it.
/// </summary>
static class MenuSceneSpecialOffer
{
    const float Width = 1000;

    /// <summary>The offered pack.</summary>
    public static readonly ShopPack pack = new(TextKeys.SpecialOffer, 25_000,
        extra_card_item: 3, wild_card_item: 2, undo_item: 3, energy_item: 6);

    public static GameObject Build(Transform parent, Menu.Menu menu)
    {
        // A tap on the backdrop goes straight to the menu, whereas the round close button gets no
        // handler here and is handed to SpecialOffer.
        var (backdrop, body) = MenuSceneUi.Panel(parent, "SpecialOffer", Width, menu.close_special_offer);
        MenuSceneUi.Headline(MenuSceneUi.Text(body, TextKeys.SpecialOffer, 1, "SPECIAL OFFER", new Vector2(0, MenuSceneUi.HeadlineY),
            new Vector2(860, 110), 76));
        var close = MenuSceneUi.CloseButton(body, Width);

        // Coins stand alone on top in a larger size. The four below are 200 apart with amount
        // labels 190 wide, so neighbours keep a gap of 10.
        var (coins, coinIcon) = Chip(body, CardSprites.Coin, new Vector2(0, 120), 120, 60);
        // The order matters: first, second, third and hours stand for extra cards, wild cards,
        // undos and energy, and go to the StoreItem fields of the same names below.
        var (first, _) = Chip(body, BoosterSprites.ExtraCards, new Vector2(-300, -80), 110, 46);
        var (second, _) = Chip(body, BoosterSprites.WildCard, new Vector2(-100, -80), 110, 46);
        var (third, _) = Chip(body, CardSprites.Undo, new Vector2(100, -80), 110, 46);
        var (hours, _) = Chip(body, ShopSprites.Energy, new Vector2(300, -80), 110, 46);

        var buy = MenuSceneUi.Wide(body, "BuyButton", MenuSprites.PlayButton, new Vector2(0, -270), new Vector2(440, 124));
        buy.isDefault = true;
        var price = ShopPanel.FreeCaption(buy.transform, 56, MenuSceneUi.headlineInk);
        price.outline = Color.FromBytes(0x0E, 0x4A, 0x12);

        // StoreItem sits on the body and SpecialOffer on the root, and both share the buy button
        // and its price label.
        var item = body.gameObject.AddComponent<StoreItem>(s =>
        {
            pack.Fill(s);
            s.gold_transform = coinIcon;
            s.coin_text = coins;
            s.first_text = first;
            s.second_text = second;
            s.third_text = third;
            s.hour_text = hours;
            s.button = buy;
            s.button_text = price;
            s.scene = menu;
        });
        backdrop.gameObject.AddComponent<SpecialOffer>(o =>
        {
            o.close_button = close;
            o.buy_button = buy;
            o.buy_text = price;
            o.storeItem = item;
        });
        // Panel leaves this root inactive and scaled to zero, so the caller gets a panel that is
        // not yet visible.
        return backdrop.gameObject;
    }

    /// <summary>A content's picture with its amount under it.</summary>
    static (Label amount, Transform icon) Chip(Transform body, string icon, Vector2 at, float size, float fontSize)
    {
        // The height is picture plus text plus 10. For size 120 and font 60 that is 190: the
        // picture spans -25 to 95 and the amount -94 to -26, so they do not overlap.
        var chip = GameSceneUi.Rect(body, "Chip", at, new Vector2(size + 40, size + fontSize + 10));
        var picture = GameSceneUi.Picture(chip.transform, "Icon", icon, new Vector2(0, fontSize / 2 + 5), new Vector2(size, size));
        var amount = GameSceneUi.Text(chip.transform, "Amount", "", new Vector2(0, -size / 2), new Vector2(size + 80, fontSize + 8), fontSize);
        amount.color = MenuSceneUi.ink;
        amount.bold = true;
        return (amount, picture.transform);
    }
}
