/*
 * Adds the pre-level power-ups to the menu by setting templates rather than building objects at
 * once. Bind gives the menu the names and icons, a maker for the purchase panel, and a wrapper
 * around the existing enter panel template. When that wrapper runs, it builds the plain panel
 * first and then starters dresses each combo slot with a ComboStarter. One index identifies a
 * power-up throughout: in the names, the icons, the slots and ComboStarter.Index.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Boosters;
using Varnholt.Game.Menus;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// The pre-level power-ups: each place on the enter panel becomes a button with the power-up's icon,
/// its count, a tick while chosen and a plus when none is owned (the padlock and the unlock note stay
/// for locked ones), and the purchase panel that sells one for coins.
/// </summary>
static class MenuSceneRewardsPowerUps
{
    const float PurchaseWidth = 760;
    /// <summary>
    /// Names and icons are parallel arrays: entry i of both describes the same power-up, so reorder
    /// or extend them together.
    /// </summary>
    static readonly string[] names = [TextKeys.PowerupCut, TextKeys.PowerupClear, TextKeys.PowerupWilds];
    static readonly string[] icons = [BoosterSprites.Scissors, BoosterSprites.Broom, BoosterSprites.TripleWild];

    public static void Bind(MenuSceneRefs refs)
    {
        var menu = refs.Menu;
        menu.ComboNames = [.. names];
        menu.ComboIcons = [.. icons];
        menu.BuyComboTemplate = parent => purchase(parent, menu, refs.Texts);
        // The plain template must already be set when Bind runs, and is kept in a local because a
        // wrapper reading the property would call itself without end. Binding twice would wrap
        // twice and dress every slot twice.
        var plain = menu.EnterPanelTemplate;
        menu.EnterPanelTemplate = parent =>
        {
            var go = plain(parent);
            // A panel without an EnterPanel component is returned as the plain template made it.
            if (go.GetComponent<EnterPanel>() is { } entry) starters(entry, go.Transform, menu);
            return go;
        };
    }

    static void starters(EnterPanel entry, Transform panel, Menu menu)
    {
        // There is one note for the whole panel, so every starter gets the same object in its
        // LockGo. If the note or a padlock is not found, it is simply left out of that list.
        var note = panel.Find("Body/" + LocalizedLabel.Name(TextKeys.PowerupsLocked, 0))?.GameObject;
        // Each slot takes icons[i], so the panel may have at most three slots.
        for (var i = 0; i < entry.ComboSlots.Count; i++)
        {
            var slot = entry.ComboSlots[i];
            var t = slot.Transform;
            var padlock = t.Find("Lock")?.GameObject;
            Widgets.Picture(t, "Icon", icons[i], Vector2.Zero, new Vector2(112, 112));
            // The icon was added after the padlock and would cover it, so the padlock moves to the
            // end. The badge, tick and plus come later still and lie above both.
            padlock?.Transform.SetAsLastSibling();
            var badge = Widgets.Picture(t, "Count", BoosterSprites.Badge, new Vector2(58, 58), new Vector2(58, 58));
            var count = Widgets.Text(badge.Transform, "Number", "", Vector2.Zero, new Vector2(50, 44), 34);
            count.Bold = true;
            // The setup has to run within this call: TickGo and PlusGo are used right below, and
            // the loop's i is one shared variable that a later run would read after it had moved
            // on.
            var starter = slot.GameObject.AddComponent<ComboStarter>(c =>
            {
                c.Wire(menu);
                c.Index = i;
                c.Button = slot;
                c.CountGo = badge.GameObject;
                c.CountText = count;
                c.TickGo = Widgets.Picture(t, "Tick", RewardSprites.Tick, new Vector2(58, -58), new Vector2(64, 64)).GameObject;
                // The plus takes the count badge's exact place and size, so only one of the two
                // should be visible at a time. The badge starts shown and the plus hidden.
                c.PlusGo = Widgets.Picture(t, "Plus", MenuSprites.Plus, new Vector2(58, 58), new Vector2(58, 58)).GameObject;
                if (padlock != null) c.LockGo.Add(padlock);
                if (note != null) c.LockGo.Add(note);
            });
            starter.TickGo.SetActive(false);
            starter.PlusGo.SetActive(false);
            entry.ComboStarters.Add(starter);
        }
    }

    /// <summary>The purchase panel: the power-up's icon and name, its price, the buy button and a close button.</summary>
    static GameObject purchase(Transform parent, Menu menu, SceneLocalizationHandler texts)
    {
        var (root, body) = MenuSceneRewardsUi.DimmedPanel(parent, nameof(BuyPowerUp), PurchaseWidth);
        var buy = root.GameObject.AddComponent<BuyPowerUp>(b =>
        {
            b.Wire(menu, texts);
            // The dimmed backdrop is itself a button, so a tap beside the panel reaches BuyPowerUp
            // as a second way to close.
            b.CloseButton1 = root;
        });
        MenuSceneUi.Headline(MenuSceneUi.Text(body, TextKeys.BuyPowerup, 1, "BUY A POWER-UP", new Vector2(0, MenuSceneUi.HeadlineY),
            new Vector2(620, 110), 64));
        var tile = Widgets.Picture(body, "Tile", MenuSprites.Tile, new Vector2(0, 90), new Vector2(230, 230));
        tile.Type = ImageType.Sliced;
        tile.PreserveAspect = false;
        buy.ComboBuyIcon = Widgets.Picture(tile.Transform, "Icon", icons[0], Vector2.Zero, new Vector2(170, 170));
        buy.ComboBuyText = Widgets.Text(body, "Name", "", new Vector2(0, -65), new Vector2(600, 64), 48);
        buy.ComboBuyText.Bold = true;
        buy.ComboBuyText.Color = MenuSceneUi.Ink;
        // The price is the same for every power-up and is written once, when the panel is built;
        // the icon and name above are handed to BuyPowerUp so they can change.
        var price = Widgets.Text(body, "Price", CoinText.WithIcon(Menu.ComboPrice), new Vector2(0, -145), new Vector2(400, 60), 46);
        price.Bold = true;
        price.Color = MenuSceneUi.Ink;
        buy.BuyButton = MenuSceneRewardsUi.GreenButton(body, "BuyButton", TextKeys.Buy, "BUY");
        buy.CloseButton = MenuSceneUi.CloseButton(body, PurchaseWidth);
        return root.GameObject;
    }
}
