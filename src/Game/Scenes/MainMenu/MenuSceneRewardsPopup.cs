/*
 * Builds the popup that shows granted rewards: a dimmed panel with a RewardPopup component wired
 * to the RewardCreator that supplies it. Each pass of the slot loop adds one icon, one label and
 * one slot object to the popup's three lists, so the same index in all three means the same slot.
 * The claim button doubles as the popup's close button.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// The reward popup's template: three reward slots under the title and the claim button. The first
/// slot is the middle one, so the hourly popup's single reward stands centred.
/// </summary>
static class MenuSceneRewardsPopup
{
    const float Width = 1180;
    /// <summary>
    /// The order matters, not just the positions: index 0 is the middle slot, 1 the left and 2 the
    /// right. Centres 350 apart leave 40 between slots 310 wide.
    /// </summary>
    static readonly float[] slotX = [0, -350, 350];
    static readonly Vector2 slotSize = new(310, 340);

    public static GameObject Build(Transform parent, RewardCreator creator, SceneLocalizationHandler texts)
    {
        var (root, body) = MenuSceneRewardsUi.DimmedPanel(parent, nameof(RewardPopup), Width);
        var popup = root.GameObject.AddComponent<RewardPopup>(p => p.Wire(creator, texts));
        MenuSceneUi.Headline(MenuSceneUi.Text(body, TextKeys.Rewards, 1, "REWARDS", new Vector2(0, MenuSceneUi.HeadlineY),
            new Vector2(800, 110), 76));
        foreach (var x in slotX)
        {
            var slot = Widgets.Picture(body, "Slot", MenuSprites.Tile, new Vector2(x, 25), slotSize);
            slot.Type = ImageType.Sliced;
            slot.PreserveAspect = false;
            Widgets.Picture(slot.Transform, "Glow", RewardSprites.Glow, new Vector2(0, 40), new Vector2(300, 300));
            // The icon has no sprite and the label no text yet, as the template does not know
            // which rewards will be shown.
            popup.RewardsImages.Add(Widgets.Picture(slot.Transform, "Icon", null, new Vector2(0, 40), new Vector2(170, 170)));
            var label = Widgets.Text(slot.Transform, "Amount", "", new Vector2(0, -112), new Vector2(290, 70), 44);
            label.Bold = true;
            label.Outline = MenuSceneUi.OutlineInk;
            popup.RewardsTexts.Add(label);
            popup.RewardsGo.Add(slot.GameObject);
        }
        popup.CloseButton = MenuSceneRewardsUi.ClaimButton(body);
        return root.GameObject;
    }
}
