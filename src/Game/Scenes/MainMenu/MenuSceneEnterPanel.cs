/*
 * Builds the enter panel once as a template and returns its backdrop object, which carries the
 * EnterPanel component. Build lays out the fixed parts from top to bottom and stores in that
 * component the labels, slots and buttons it has to reach later. The title and stake start as
 * empty text, while the other captions come from text keys with an English wording beside them.
 * powerupSlot makes one locked place per power-up, and the slots are collected in the order of the
 * key array.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// The enter panel's template: the level's title on the band, the stake, the three power-up places
/// and the play button. The menu makes it on first use under its panels' parent.
/// </summary>
static class MenuSceneEnterPanel
{
    const float Width = 900;
    const float SlotSize = 140;
    /// <summary>
    /// Paired by index with the English names below: a key without a name at the same index would
    /// make powerupSlot read past the end of that array.
    /// </summary>
    static readonly string[] powerupKeys = [TextKeys.PowerupCut, TextKeys.PowerupClear, TextKeys.PowerupWilds];
    static readonly string[] powerupEnglish = ["Scissors", "Broom", "Triple Wild"];

    public static GameObject Build(Transform parent, Menu menu, SceneLocalizationHandler texts)
    {
        var (backdrop, body) = MenuSceneUi.Panel(parent, "EnterPanel", Width);
        var panel = backdrop.GameObject.AddComponent<EnterPanel>(p =>
        {
            p.Wire(menu, texts);
            // The backdrop itself serves as a second close button, next to the one made in the
            // panel's corner at the end.
            p.CloseButton1 = backdrop;
        });

        panel.PopupLevelText = MenuSceneUi.Headline(Widgets.Text(body, "Title", "", new Vector2(0, MenuSceneUi.HeadlineY), new Vector2(780, 110), 76));
        MenuSceneUi.Text(body, TextKeys.Entry, 1, "ENTRY", new Vector2(0, 190), new Vector2(600, 56), 40).Color = MenuSceneUi.Ink;
        panel.BetText = Widgets.Text(body, "Stake", "", new Vector2(0, 120), new Vector2(700, 84), 64);
        panel.BetText.Bold = true;
        panel.BetText.Color = MenuSceneUi.Ink;

        MenuSceneUi.Text(body, TextKeys.Powerups, 1, "POWER-UPS", new Vector2(0, 45), new Vector2(600, 50), 36).Color = MenuSceneUi.Ink;
        for (var i = 0; i < powerupKeys.Length; i++) panel.ComboSlots.Add(powerupSlot(body, i));
        MenuSceneUi.Text(body, TextKeys.PowerupsLocked, 0, "Unlocks at level 5", new Vector2(0, -192), new Vector2(700, 40), 30).Color =
            MenuSceneUi.Ink.WithAlpha(0.7f);

        panel.PlayButton = MenuSceneUi.Wide(body, "PlayButton", MenuSprites.PlayButton, new Vector2(0, -285), new Vector2(440, 124));
        panel.PlayButton.IsDefault = true;
        panel.PlayText = MenuSceneUi.Caption(panel.PlayButton, TextKeys.Play, 1, "PLAY", 56, MenuSceneUi.HeadlineInk);
        panel.PlayText.Outline = MenuSceneUi.GreenOutline;
        panel.CloseButton = MenuSceneUi.CloseButton(body, Width);
        return backdrop.GameObject;
    }

    /// <summary>A locked power-up place with the power-up's name under it; the power-up selection gives it its behaviour.</summary>
    static Button powerupSlot(Transform body, int i)
    {
        // Centres three slots on the panel: x is -230, 0 and 230, which leaves 90 between slots
        // 140 wide. A fourth would sit at 460, off centre and past the panel's edge at 450.
        var x = (i - 1) * 230f;
        var slot = Widgets.Button(body, "PowerupSlot", MenuSprites.Tile, new Vector2(x, -45), new Vector2(SlotSize, SlotSize));
        slot.Interactable = false;
        Widgets.Picture(slot.Transform, "Lock", MenuSprites.Lock, Vector2.Zero, new Vector2(90, 90));
        var name = MenuSceneUi.Text(body, powerupKeys[i], 0, powerupEnglish[i], new Vector2(x, -140), new Vector2(220, 40), 30);
        name.Color = MenuSceneUi.Ink;
        return slot;
    }
}
