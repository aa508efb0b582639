using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Boosters;
using Varnholt.Game.Scenes;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Services.Shop;

/// <summary>
/// Makes the shop panel under a parent, for whichever scene it belongs to: a clear backdrop and a close
/// button that return to the scene, two watch-ad buttons, and a scrolling list of the bundles and the
/// coin packs, each row showing what the pack holds and, on its button, what it would cost. The panel
/// is made hidden at scale 0, for the scene to pop in.
/// </summary>
public static class ShopPanel
{
    static readonly Color buttonOutline = Color.FromBytes(0x1E, 0x4A, 0x12);

    static readonly Vector2 windowSize = new(1560, 980);
    static readonly Vector2 viewSize = new(1380, 660);
    static readonly Vector2 viewCentre = new(-25, -120);
    const float RowWidth = 1340;
    const float RowHeight = 150;
    const float RowGap = 14;
    const float HeaderHeight = 72;

    public static GameObject Build(Transform parent, IShopScene scene)
    {
        var root = new GameObject("ShopPanel", parent);
        root.AddComponent<UiRect>(r => r.Stretch());
        root.transform.localScale = Vector3.Zero;

        var backdrop = GameSceneUi.Picture(root.transform, "Backdrop", null, Vector2.Zero, Vector2.Zero, raycast: true);
        backdrop.GetComponent<UiRect>()!.Stretch();
        // The scene's own dimming panel darkens the screen; the backdrop only takes the taps around the window.
        backdrop.color = Color.black.WithAlpha(0);
        var backdropButton = backdrop.gameObject.AddComponent<Button>(b => b.transition = ButtonTransition.None);

        var window = GameSceneUi.Picture(root.transform, "Window", CardSprites.Panel, Vector2.Zero, windowSize, raycast: true);
        window.type = ImageType.Sliced;
        window.preserveAspect = false;
        var w = window.transform;
        var title = GameSceneUi.Text(w, "Title", "SHOP", new Vector2(0, 410), new Vector2(800, 110), 80);
        title.bold = true;
        title.color = PanelInk.Headline;
        title.outline = PanelInk.Outline;
        LocalizedLabel.Mark(title, TextKeys.Shop, 1);
        // Nothing in the shop is more the point than another pack: Enter closes it, as on the other panels without a main action.
        var close = PictureButton(w, "Close", BoosterSprites.Close, new Vector2(700, 415), new Vector2(96, 96));
        close.isDefault = true;

        var watchAd = AdButton(w, "WatchAd", TextKeys.WatchAd, "Watch ad", -330);
        var watchAd2 = AdButton(w, "FreeCoins", TextKeys.FreeCoins, "Free coins", 330);

        var (view, content) = List(w);
        var y = 0f;
        var bundles = Section(content, TextKeys.ShopBundles, "BUNDLES", ShopPacks.Bundles, BundleRow, scene, ref y);
        var coinPacks = Section(content, TextKeys.ShopCoinPacks, "COIN PACKS", ShopPacks.CoinPacks, CoinRow, scene, ref y);
        content.SetSize(viewSize.X, y);
        var bar = ScrollBar(w, view, content);
        view.gameObject.AddComponent<ScrollCulling>(c =>
        {
            c.view = view;
            c.content = content;
            c.scrollbar = bar;
        });

        root.AddComponent<Shop>(s =>
        {
            s.scene = scene;
            s.packages_store_item = bundles;
            s.diamonds_store_item = coinPacks;
            s.close_button = close;
            s.panel_button = backdropButton;
            s.shop_scrollbar = bar;
            s.watch_ad_button = watchAd;
            s.watch_ad_button_2 = watchAd2;
        });
        root.SetActive(false);
        return root;
    }

    /// <summary>The shop is made after its scene has started, so its buttons get their click sound here.</summary>
    static Button Clicking(Button button)
    {
        button.onClick.AddListener(Platform.sound.PlayClick);
        return button;
    }

    /// <summary>A picture that clicks; the shop binds what it does when it starts.</summary>
    static Button PictureButton(Transform parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var image = GameSceneUi.Picture(parent, name, sprite, position, size, raycast: true);
        return Clicking(image.gameObject.AddComponent<Button>());
    }

    static Button GreenButton(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var button = PictureButton(parent, name, ShopSprites.GreenButton, position, size);
        var image = button.GetComponent<Image>()!;
        image.type = ImageType.Sliced;
        image.preserveAspect = false;
        return button;
    }

    static Button AdButton(Transform window, string name, string key, string english, float x)
    {
        var button = GreenButton(window, name, new Vector2(x, 290), new Vector2(600, 116));
        var t = button.transform;
        GameSceneUi.Picture(t, "Icon", ShopSprites.WatchAd, new Vector2(-225, 0), new Vector2(88, 88));
        var caption = GameSceneUi.Text(t, "Caption", english, new Vector2(45, 22), new Vector2(400, 54), 42);
        caption.bold = true;
        caption.outline = buttonOutline;
        LocalizedLabel.Mark(caption, key);
        var reward = GameSceneUi.Text(t, "Reward", CoinText.Icon + "+" + CoinText.Amount(AdsManager.RewardCoins), new Vector2(45, -28), new Vector2(400, 46), 36);
        reward.outline = buttonOutline;
        return button;
    }

    /// <summary>The list's view, and its content anchored and pivoted at the view's top.</summary>
    static (UiRect view, UiRect content) List(Transform window)
    {
        var view = GameSceneUi.Rect(window, "List", viewCentre, viewSize).GetComponent<UiRect>()!;
        var content = new GameObject("Content", view.transform).AddComponent<UiRect>(r =>
        {
            r.anchorMin = r.anchorMax = r.pivot = new Vector2(0.5f, 1f);
            r.sizeDelta = viewSize;
        });
        return (view, content);
    }

    static Scrollbar ScrollBar(Transform window, UiRect view, UiRect content)
    {
        var x = viewCentre.X + viewSize.X / 2 + 40;
        var track = GameSceneUi.Picture(window, "ScrollBar", ShopSprites.Track, new Vector2(x, viewCentre.Y), new Vector2(30, viewSize.Y), raycast: true);
        track.type = ImageType.Sliced;
        track.preserveAspect = false;
        var handle = new GameObject("Handle", track.transform);
        handle.AddComponent<Image>(i =>
        {
            i.sprite = ShopSprites.Handle;
            i.type = ImageType.Sliced;
            i.raycastTarget = false;
        });
        return track.gameObject.AddComponent<Scrollbar>(s =>
        {
            s.direction = ScrollbarDirection.TopToBottom;
            s.handle = handle.GetComponent<UiRect>();
            s.scrollView = view;
            s.content = content;
        });
    }

    /// <summary>A header and a row per pack, from <paramref name="y"/> down; returns the packs' items.</summary>
    static List<StoreItem> Section(UiRect content, string key, string english, IReadOnlyList<ShopPack> packs,
        Func<Transform, ShopPack, IShopScene, StoreItem> row, IShopScene scene, ref float y)
    {
        var header = TopRow(content.transform, "Header", y, HeaderHeight);
        var text = header.AddComponent<Label>(l =>
        {
            l.text = english;
            l.fontSize = 48;
            l.bold = true;
            l.color = PanelInk.Headline;
            l.outline = PanelInk.Outline;
            l.autoSize = true;
            l.minFontSize = 24;
        });
        LocalizedLabel.Mark(text, key, 1);
        y += HeaderHeight;
        var items = new List<StoreItem>();
        foreach (var pack in packs)
        {
            var go = TopRow(content.transform, "Pack", y, RowHeight);
            var background = go.AddComponent<Image>(i =>
            {
                i.sprite = ShopSprites.Row;
                i.type = ImageType.Sliced;
                i.raycastTarget = false;
            });
            items.Add(row(background.transform, pack, scene));
            y += RowHeight + RowGap;
        }
        return items;
    }

    /// <summary>A full-width row of the list, its top <paramref name="y"/> below the list's top.</summary>
    static GameObject TopRow(Transform content, string name, float y, float height)
    {
        var go = new GameObject(name, content);
        go.AddComponent<UiRect>(r =>
        {
            r.anchorMin = r.anchorMax = r.pivot = new Vector2(0.5f, 1f);
            r.sizeDelta = new Vector2(RowWidth, height);
        });
        go.transform.localPosition = new Vector3(0, -y, 0);
        return go;
    }

    static StoreItem BundleRow(Transform row, ShopPack pack, IShopScene scene)
    {
        GameSceneUi.Picture(row, "Icon", ShopSprites.Bundle, new Vector2(-605, 0), new Vector2(106, 106));
        // Wide enough for a long single word of a name (they break between letters, not shrink, when too wide).
        var name = GameSceneUi.Text(row, "Name", "", new Vector2(-398, 0), new Vector2(300, 110), 33);
        name.color = PanelInk.Text;
        name.bold = true;
        if (pack.nameKey != null) LocalizedLabel.Mark(name, pack.nameKey);

        var coins = Chip(row, CardSprites.Coin, -160, 150);
        var first = Chip(row, pack.extra_card_item > 0 ? BoosterSprites.ExtraCards : BoosterSprites.Scissors, -25, 110);
        var second = Chip(row, pack.wild_card_item > 0 ? BoosterSprites.WildCard : BoosterSprites.Broom, 95, 110);
        var third = Chip(row, pack.undo_item > 0 ? CardSprites.Undo : BoosterSprites.TripleWild, 215, 110);
        var hours = Chip(row, ShopSprites.Energy, 345, 130);
        var caption = GameSceneUi.Text(row, "FreePlay", "Free play", new Vector2(345, -55), new Vector2(140, 32), 24);
        caption.color = PanelInk.Text;
        LocalizedLabel.Mark(caption, TextKeys.FreePlay);
        return Item(row, pack, scene, coins, first, second, third, hours);
    }

    static StoreItem CoinRow(Transform row, ShopPack pack, IShopScene scene)
    {
        GameSceneUi.Picture(row, "Icon", ShopSprites.CoinPile, new Vector2(-598, 0), new Vector2(120, 120));
        var coins = GameSceneUi.Text(row, "Coins", "", new Vector2(-260, 0), new Vector2(460, 100), 64, TextAlign.Left);
        coins.color = PanelInk.Text;
        coins.bold = true;
        return Item(row, pack, scene, coins, null, null, null, null);
    }

    /// <summary>A content's picture over its amount.</summary>
    static Label Chip(Transform row, string icon, float x, float width)
    {
        GameSceneUi.Picture(row, "Icon", icon, new Vector2(x, 28), new Vector2(70, 70));
        var amount = GameSceneUi.Text(row, "Amount", "", new Vector2(x, -28), new Vector2(width, 44), 36);
        amount.color = PanelInk.Text;
        amount.bold = true;
        return amount;
    }

    /// <summary>
    /// The caption of a pack's button: what pressing it does. A price would promise a payment that never
    /// happens; the pack is granted at once.
    /// </summary>
    internal static Label FreeCaption(Transform button, float fontSize, Color color)
    {
        var caption = LocalizedLabel.Mark(GameSceneUi.Caption(button, "FREE", fontSize, color), TextKeys.ShopFree, 1);
        // Off the button's rim: the longer languages' word ("ÜCRETSİZ") shrinks instead of touching it.
        caption.GetComponent<UiRect>()!.sizeDelta = new Vector2(-28, -16);
        return caption;
    }

    static StoreItem Item(Transform row, ShopPack pack, IShopScene scene, Label coins, Label? first, Label? second, Label? third, Label? hours)
    {
        var button = GreenButton(row, "Buy", new Vector2(560, 0), new Vector2(210, 100));
        var price = FreeCaption(button.transform, 44, Color.white);
        price.outline = buttonOutline;
        return row.gameObject.AddComponent<StoreItem>(s =>
        {
            pack.Fill(s);
            s.coin_text = coins;
            s.first_text = first;
            s.second_text = second;
            s.third_text = third;
            s.hour_text = hours;
            s.button = button;
            s.button_text = price;
            s.scene = scene;
        });
    }
}
