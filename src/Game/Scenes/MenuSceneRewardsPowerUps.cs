/*
 * Fits the menu with its pre-level power-ups by giving it names, icons and two panel templates.
 * Bind wraps the enter panel's existing template, so each panel it makes passes through Starters,
 * which puts a ComboStarter on every slot. Purchase is the template for buying a power-up. The
 * names and icons arrays are matched by index, and the same index identifies a slot, so their
 * order must stay in step.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Boosters;
using Varnholt.Game.Menu;
using Varnholt.Game.Menu.Rewards;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes;

/// <summary>
/// The pre-level power-ups: each place on the enter panel becomes a button with the power-up's icon,
/// its count, a tick while chosen and a plus when none is owned (the padlock and the unlock note stay
/// for locked ones), and the purchase panel that sells one for coins.
/// </summary>
static class MenuSceneRewardsPowerUps
{
    const float PurchaseWidth = 760;
    static readonly string[] names = [TextKeys.PowerupCut, TextKeys.PowerupClear, TextKeys.PowerupWilds];
    static readonly string[] icons = [BoosterSprites.Scissors, BoosterSprites.Broom, BoosterSprites.TripleWild];

    /// <summary>
    /// Needs enter_panel_template to be set already, since it wraps whatever is there. A second
    /// call would wrap the wrapper and dress each slot twice.
    /// </summary>
    public static void Bind(MenuSceneRefs refs)
    {
        var menu = refs.menu;
        // The spreads give the menu its own copies, so changes to its collections leave these
        // static arrays alone.
        menu.combo_names = [.. names];
        menu.combo_icons = [.. icons];
        menu.buy_combo_template = Purchase;
        // Kept in a local because the lambda replaces the field; reading the field inside it would
        // make the template call itself without end.
        var plain = menu.enter_panel_template;
        menu.enter_panel_template = parent =>
        {
            var go = plain(parent);
            // A panel without an EnterPanel on its root is returned unchanged.
            if (go.GetComponent<EnterPanel>() is { } entry) Starters(entry, go.transform);
            return go;
        };
    }

    static void Starters(EnterPanel entry, Transform panel)
    {
        // One unlock note serves the whole panel, so every starter gets the same object in its
        // lock list. It is found by the name its text key gives it, and may be absent.
        var note = panel.Find("Body/" + LocalizedLabel.Name(TextKeys.PowerupsLocked, 0))?.gameObject;
        // Each slot takes icons[i], so more than three slots would run past the end of the array.
        for (var i = 0; i < entry.combo_slots.Count; i++)
        {
            var slot = entry.combo_slots[i];
            var t = slot.transform;
            var padlock = t.Find("Lock")?.gameObject;
            GameSceneUi.Picture(t, "Icon", icons[i], Vector2.Zero, new Vector2(112, 112));
            // The icon was just added above the padlock, so the padlock is moved last to be drawn
            // over it. The badge, tick and plus come later and lie above both.
            padlock?.transform.SetAsLastSibling();
            var badge = GameSceneUi.Picture(t, "Count", BoosterSprites.Badge, new Vector2(58, 58), new Vector2(58, 58));
            var count = GameSceneUi.Text(badge.transform, "Number", "", Vector2.Zero, new Vector2(50, 44), 34);
            count.bold = true;
            // The callback has run by the time AddComponent returns, as the use of tick_go below
            // relies on; that also makes it safe to read the loop variable i inside it.
            var starter = slot.gameObject.AddComponent<ComboStarter>(c =>
            {
                c.index = i;
                c.button = slot;
                c.count_go = badge.gameObject;
                c.count_text = count;
                c.tick_go = GameSceneUi.Picture(t, "Tick", RewardSprites.Tick, new Vector2(58, -58), new Vector2(64, 64)).gameObject;
                // The plus shares the count badge's corner at (58, 58), while the tick has the one
                // below. Tick and plus start hidden; the badge does not.
                c.plus_go = GameSceneUi.Picture(t, "Plus", MenuSprites.Plus, new Vector2(58, 58), new Vector2(58, 58)).gameObject;
                if (padlock != null) c.lock_go.Add(padlock);
                if (note != null) c.lock_go.Add(note);
            });
            starter.tick_go.SetActive(false);
            starter.plus_go.SetActive(false);
            entry.comboStarters.Add(starter);
        }
    }

    /// <summary>The purchase panel: the power-up's icon and name, its price, the buy button and a close button.</summary>
    static GameObject Purchase(Transform parent)
    {
        var (root, body) = MenuSceneRewardsUi.DimmedPanel(parent, nameof(BuyPowerUp), PurchaseWidth);
        // The dimmed root doubles as a close button, beside the round one set at the end.
        var buy = root.gameObject.AddComponent<BuyPowerUp>(b => b.close_button_1 = root);
        MenuSceneUi.Headline(MenuSceneUi.Text(body, TextKeys.BuyPowerup, 1, "BUY A POWER-UP", new Vector2(0, MenuSceneUi.HeadlineY),
            new Vector2(620, 110), 64));
        var tile = GameSceneUi.Picture(body, "Tile", MenuSprites.Tile, new Vector2(0, 90), new Vector2(230, 230));
        tile.type = ImageType.Sliced;
        tile.preserveAspect = false;
        // The first icon and the empty name are only starting values; the panel is not told here
        // which power-up it sells.
        buy.combo_buy_icon = GameSceneUi.Picture(tile.transform, "Icon", icons[0], Vector2.Zero, new Vector2(170, 170));
        buy.combo_buy_text = GameSceneUi.Text(body, "Name", "", new Vector2(0, -65), new Vector2(600, 64), 48);
        buy.combo_buy_text.bold = true;
        buy.combo_buy_text.color = MenuSceneUi.ink;
        // The price is written once, when the panel is built, and is the same for every power-up.
        var price = GameSceneUi.Text(body, "Price", CoinText.WithIcon(Menu.Menu.ComboPrice), new Vector2(0, -145), new Vector2(400, 60), 46);
        price.bold = true;
        price.color = MenuSceneUi.ink;
        buy.buy_button = MenuSceneRewardsUi.GreenButton(body, "BuyButton", TextKeys.Buy, "BUY");
        buy.close_button = MenuSceneUi.CloseButton(body, PurchaseWidth);
        return root.gameObject;
    }
}
