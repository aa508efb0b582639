using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Boosters;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Shops;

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

    public static GameObject Build(Transform parent, IShopScene scene, AdsManager ads, SceneLocalizationHandler texts, ISoundManager sound)
    {
        var root = new GameObject("ShopPanel", parent);
        root.AddComponent<UiRect>(r => r.Stretch());
        root.Transform.LocalScale = Vector3.Zero;

        var backdrop = Widgets.Picture(root.Transform, "Backdrop", null, Vector2.Zero, Vector2.Zero, raycast: true);
        backdrop.GetComponent<UiRect>()!.Stretch();
        // The scene's own dimming panel darkens the screen; the backdrop only takes the taps around the window.
        backdrop.Color = Color.Black.WithAlpha(0);
        var backdropButton = backdrop.GameObject.AddComponent<Button>(b => b.Transition = ButtonTransition.None);

        var window = Widgets.Picture(root.Transform, "Window", CardSprites.Panel, Vector2.Zero, windowSize, raycast: true);
        window.Type = ImageType.Sliced;
        window.PreserveAspect = false;
        var w = window.Transform;
        var title = Widgets.Text(w, "Title", "SHOP", new Vector2(0, 410), new Vector2(800, 110), 80);
        title.Bold = true;
        title.Color = PanelInk.Headline;
        title.Outline = PanelInk.Outline;
        LocalizedLabel.Mark(title, TextKeys.Shop, 1);
        // Nothing in the shop is more the point than another pack: Enter closes it, as on the other panels without a main action.
        var close = pictureButton(w, "Close", BoosterSprites.Close, new Vector2(700, 415), new Vector2(96, 96));
        close.IsDefault = true;

        var watchAd = adButton(w, "WatchAd", TextKeys.WatchAd, "Watch ad", -330);
        var watchAd2 = adButton(w, "FreeCoins", TextKeys.FreeCoins, "Free coins", 330);

        var (view, content) = list(w);
        var y = 0f;
        var bundles = section(content, TextKeys.ShopBundles, "BUNDLES", ShopPacks.Bundles, bundleRow, scene, ref y);
        var coinPacks = section(content, TextKeys.ShopCoinPacks, "COIN PACKS", ShopPacks.CoinPacks, coinRow, scene, ref y);
        content.SetSize(viewSize.X, y);
        var bar = scrollBar(w, view, content);
        view.GameObject.AddComponent<ScrollCulling>(c =>
        {
            c.View = view;
            c.Content = content;
            c.Scrollbar = bar;
        });

        root.AddComponent<Shop>(s =>
        {
            s.Wire(scene, ads, texts, sound);
            s.PackagesStoreItem = bundles;
            s.DiamondsStoreItem = coinPacks;
            s.CloseButton = close;
            s.PanelButton = backdropButton;
            s.ShopScrollbar = bar;
            s.WatchAdButton = watchAd;
            s.WatchAdButton2 = watchAd2;
        });
        root.SetActive(false);
        return root;
    }

    /// <summary>A picture that clicks; the shop binds what it does when it starts.</summary>
    static Button pictureButton(Transform parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var image = Widgets.Picture(parent, name, sprite, position, size, raycast: true);
        return image.GameObject.AddComponent<Button>();
    }

    static Button greenButton(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var button = pictureButton(parent, name, ShopSprites.GreenButton, position, size);
        var image = button.GetComponent<Image>()!;
        image.Type = ImageType.Sliced;
        image.PreserveAspect = false;
        return button;
    }

    static Button adButton(Transform window, string name, string key, string english, float x)
    {
        var button = greenButton(window, name, new Vector2(x, 290), new Vector2(600, 116));
        var t = button.Transform;
        Widgets.Picture(t, "Icon", ShopSprites.WatchAd, new Vector2(-225, 0), new Vector2(88, 88));
        var caption = Widgets.Text(t, "Caption", english, new Vector2(45, 22), new Vector2(400, 54), 42);
        caption.Bold = true;
        caption.Outline = buttonOutline;
        LocalizedLabel.Mark(caption, key);
        var reward = Widgets.Text(t, "Reward", CoinText.Icon + "+" + CoinText.Amount(AdsManager.RewardCoins), new Vector2(45, -28), new Vector2(400, 46), 36);
        reward.Outline = buttonOutline;
        return button;
    }

    /// <summary>The list's view, and its content anchored and pivoted at the view's top.</summary>
    static (UiRect view, UiRect content) list(Transform window)
    {
        var view = Widgets.Rect(window, "List", viewCentre, viewSize).GetComponent<UiRect>()!;
        var content = new GameObject("Content", view.Transform).AddComponent<UiRect>(r =>
        {
            r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 1f);
            r.SizeDelta = viewSize;
        });
        return (view, content);
    }

    static Scrollbar scrollBar(Transform window, UiRect view, UiRect content)
    {
        var x = viewCentre.X + viewSize.X / 2 + 40;
        var track = Widgets.Picture(window, "ScrollBar", ShopSprites.Track, new Vector2(x, viewCentre.Y), new Vector2(30, viewSize.Y), raycast: true);
        track.Type = ImageType.Sliced;
        track.PreserveAspect = false;
        var handle = new GameObject("Handle", track.Transform);
        handle.AddComponent<Image>(i =>
        {
            i.Sprite = ShopSprites.Handle;
            i.Type = ImageType.Sliced;
            i.RaycastTarget = false;
        });
        return track.GameObject.AddComponent<Scrollbar>(s =>
        {
            s.Direction = ScrollbarDirection.TopToBottom;
            s.Handle = handle.GetComponent<UiRect>();
            s.ScrollView = view;
            s.Content = content;
        });
    }

    /// <summary>A header and a row per pack, from <paramref name="y"/> down; returns the packs' items.</summary>
    static List<StoreItem> section(UiRect content, string key, string english, IReadOnlyList<ShopPack> packs,
        Func<Transform, ShopPack, IShopScene, StoreItem> row, IShopScene scene, ref float y)
    {
        var header = topRow(content.Transform, "Header", y, HeaderHeight);
        var text = header.AddComponent<Label>(l =>
        {
            l.Text = english;
            l.FontSize = 48;
            l.Bold = true;
            l.Color = PanelInk.Headline;
            l.Outline = PanelInk.Outline;
            l.AutoSize = true;
            l.MinFontSize = 24;
        });
        LocalizedLabel.Mark(text, key, 1);
        y += HeaderHeight;
        var items = new List<StoreItem>();
        foreach (var pack in packs)
        {
            var go = topRow(content.Transform, "Pack", y, RowHeight);
            var background = go.AddComponent<Image>(i =>
            {
                i.Sprite = ShopSprites.Row;
                i.Type = ImageType.Sliced;
                i.RaycastTarget = false;
            });
            items.Add(row(background.Transform, pack, scene));
            y += RowHeight + RowGap;
        }
        return items;
    }

    /// <summary>A full-width row of the list, its top <paramref name="y"/> below the list's top.</summary>
    static GameObject topRow(Transform content, string name, float y, float height)
    {
        var go = new GameObject(name, content);
        go.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 1f);
            r.SizeDelta = new Vector2(RowWidth, height);
        });
        go.Transform.LocalPosition = new Vector3(0, -y, 0);
        return go;
    }

    static StoreItem bundleRow(Transform row, ShopPack pack, IShopScene scene)
    {
        Widgets.Picture(row, "Icon", ShopSprites.Bundle, new Vector2(-605, 0), new Vector2(106, 106));
        // Wide enough for a long single word of a name (they break between letters, not shrink, when too wide).
        var name = Widgets.Text(row, "Name", "", new Vector2(-398, 0), new Vector2(300, 110), 33);
        name.Color = PanelInk.Text;
        name.Bold = true;
        if (pack.NameKey != null) LocalizedLabel.Mark(name, pack.NameKey);

        var coins = chip(row, CardSprites.Coin, -160, 150);
        var first = chip(row, pack.ExtraCardItem > 0 ? BoosterSprites.ExtraCards : BoosterSprites.Scissors, -25, 110);
        var second = chip(row, pack.WildCardItem > 0 ? BoosterSprites.WildCard : BoosterSprites.Broom, 95, 110);
        var third = chip(row, pack.UndoItem > 0 ? CardSprites.Undo : BoosterSprites.TripleWild, 215, 110);
        var hours = chip(row, ShopSprites.Energy, 345, 130);
        var caption = Widgets.Text(row, "FreePlay", "Free play", new Vector2(345, -55), new Vector2(140, 32), 24);
        caption.Color = PanelInk.Text;
        LocalizedLabel.Mark(caption, TextKeys.FreePlay);
        return item(row, pack, scene, coins, first, second, third, hours);
    }

    static StoreItem coinRow(Transform row, ShopPack pack, IShopScene scene)
    {
        Widgets.Picture(row, "Icon", ShopSprites.CoinPile, new Vector2(-598, 0), new Vector2(120, 120));
        var coins = Widgets.Text(row, "Coins", "", new Vector2(-260, 0), new Vector2(460, 100), 64, TextAlign.Left);
        coins.Color = PanelInk.Text;
        coins.Bold = true;
        return item(row, pack, scene, coins, null, null, null, null);
    }

    /// <summary>A content's picture over its amount.</summary>
    static Label chip(Transform row, string icon, float x, float width)
    {
        Widgets.Picture(row, "Icon", icon, new Vector2(x, 28), new Vector2(70, 70));
        var amount = Widgets.Text(row, "Amount", "", new Vector2(x, -28), new Vector2(width, 44), 36);
        amount.Color = PanelInk.Text;
        amount.Bold = true;
        return amount;
    }

    /// <summary>
    /// The caption of a pack's button: what pressing it does. A price would promise a payment that never
    /// happens; the pack is granted at once.
    /// </summary>
    internal static Label FreeCaption(Transform button, float fontSize, Color color)
    {
        var caption = LocalizedLabel.Mark(Widgets.Caption(button, "FREE", fontSize, color), TextKeys.ShopFree, 1);
        // Off the button's rim: the longer languages' word ("ÜCRETSİZ") shrinks instead of touching it.
        caption.GetComponent<UiRect>()!.SizeDelta = new Vector2(-28, -16);
        return caption;
    }

    static StoreItem item(Transform row, ShopPack pack, IShopScene scene, Label coins, Label? first, Label? second, Label? third, Label? hours)
    {
        var button = greenButton(row, "Buy", new Vector2(560, 0), new Vector2(210, 100));
        var price = FreeCaption(button.Transform, 44, Color.White);
        price.Outline = buttonOutline;
        return row.GameObject.AddComponent<StoreItem>(s =>
        {
            pack.Fill(s);
            s.CoinText = coins;
            s.FirstText = first;
            s.SecondText = second;
            s.ThirdText = third;
            s.HourText = hours;
            s.Button = button;
            s.ButtonText = price;
            s.Scene = scene;
        });
    }
}
