/*
 * Builds the special offer panel and defines the pack it grants. Build first makes the content
 * chips and the buy button, then a StoreItem on the panel's body that takes the pack's amounts and
 * those labels, and last a SpecialOffer on the backdrop that takes the StoreItem. That order is
 * needed because each step uses references from the one before. The buy button and its price label
 * are shared by both components.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Boosters;
using Varnholt.Game.Menus;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Shops;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// The special offer's template: one generous pack for a player who has come far and is short of coins,
/// its contents in a row of pictures with their amounts, and the button that grants it.
/// </summary>
static class MenuSceneSpecialOffer
{
    const float Width = 1000;

    /// <summary>The offered pack.</summary>
    public static readonly ShopPack Pack = new(TextKeys.SpecialOffer, 25_000,
        ExtraCardItem: 3, WildCardItem: 2, UndoItem: 3, EnergyItem: 6);

    public static GameObject Build(Transform parent, Menu menu, SceneLocalizationHandler texts)
    {
        var (backdrop, body) = MenuSceneUi.Panel(parent, "SpecialOffer", Width, menu.CloseSpecialOffer);
        MenuSceneUi.Headline(MenuSceneUi.Text(body, TextKeys.SpecialOffer, 1, "SPECIAL OFFER", new Vector2(0, MenuSceneUi.HeadlineY),
            new Vector2(860, 110), 76));
        // Unlike the backdrop, this button is given no handler here; it is passed to SpecialOffer
        // below.
        var close = MenuSceneUi.CloseButton(body, Width);

        // The coins get a larger chip above the row, and only their icon's transform is kept, for
        // the StoreItem's GoldTransform.
        var (coins, coinIcon) = chip(body, CardSprites.Coin, new Vector2(0, 120), 120, 60);
        // The chips must keep the order of the label fields set below: extra cards, wild cards,
        // undos, then energy. For this pack the amounts are 3, 2, 3 and 6.
        var (first, _) = chip(body, BoosterSprites.ExtraCards, new Vector2(-300, -80), 110, 46);
        var (second, _) = chip(body, BoosterSprites.WildCard, new Vector2(-100, -80), 110, 46);
        var (third, _) = chip(body, CardSprites.Undo, new Vector2(100, -80), 110, 46);
        var (hours, _) = chip(body, ShopSprites.Energy, new Vector2(300, -80), 110, 46);

        var buy = MenuSceneUi.Wide(body, "BuyButton", MenuSprites.PlayButton, new Vector2(0, -270), new Vector2(440, 124));
        buy.IsDefault = true;
        var price = ShopPanel.FreeCaption(buy.Transform, 56, MenuSceneUi.HeadlineInk);
        price.Outline = MenuSceneUi.GreenOutline;

        var item = body.GameObject.AddComponent<StoreItem>(s =>
        {
            // Fill copies the pack into the item; the chip labels start empty and hold no amounts
            // of their own.
            Pack.Fill(s);
            s.GoldTransform = coinIcon;
            s.CoinText = coins;
            s.FirstText = first;
            s.SecondText = second;
            s.ThirdText = third;
            s.HourText = hours;
            s.Button = buy;
            s.ButtonText = price;
            s.Scene = menu;
        });
        backdrop.GameObject.AddComponent<SpecialOffer>(o =>
        {
            o.Wire(menu, texts);
            o.CloseButton = close;
            o.BuyButton = buy;
            o.BuyText = price;
            o.StoreItem = item;
        });
        return backdrop.GameObject;
    }

    /// <summary>A content's picture with its amount under it.</summary>
    static (Label amount, Transform icon) chip(Transform body, string icon, Vector2 at, float size, float fontSize)
    {
        // The height fits the icon above the amount. With size 110 and font size 46 the chip is
        // 150 by 166, the icon reaches from -27 to 83, and the amount from -82 to -28, so they do
        // not overlap. The label is 190 wide, wider than its chip, yet still clears neighbours
        // placed 200 apart.
        var chip = Widgets.Rect(body, "Chip", at, new Vector2(size + 40, size + fontSize + 10));
        var picture = Widgets.Picture(chip.Transform, "Icon", icon, new Vector2(0, fontSize / 2 + 5), new Vector2(size, size));
        var amount = Widgets.Text(chip.Transform, "Amount", "", new Vector2(0, -size / 2), new Vector2(size + 80, fontSize + 8), fontSize);
        amount.Color = MenuSceneUi.Ink;
        amount.Bold = true;
        return (amount, picture.Transform);
    }
}
