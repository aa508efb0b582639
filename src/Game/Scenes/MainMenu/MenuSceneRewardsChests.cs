/*
 * Dresses the two chest buttons of the menu and gathers their parts in one ChestScript on a new
 * object of its own. Build first hands over the buttons, sprites, glows, highlights and icons,
 * then adds two state groups to each tile: a waiting one (goal text or star bar) and a ready one
 * from open. Only the ready groups are hidden here, so both tiles start out waiting. The caller
 * still has to wire the returned script to the reward creator.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>The level and star chests on the menu's left tiles: the goal or the star bar while they wait, "OPEN" once ready.</summary>
static class MenuSceneRewardsChests
{
    const float ClosedScale = 1.3f;
    const float IconSize = 72;

    public static ChestScript Build(MenuSceneRefs refs)
    {
        var level = refs.LevelChestButton;
        var star = refs.StarChestButton;
        var chests = new GameObject(nameof(ChestScript)).AddComponent<ChestScript>(c =>
        {
            c.LevelButton = level;
            c.StarChestButton = star;
            c.CloseSprite = MenuSprites.LevelChest;
            c.FullSprite = RewardSprites.LevelChestFull;
            c.StarCloseSprite = MenuSprites.StarChest;
            c.StarFullSprite = RewardSprites.StarChestFull;
            c.LeftLight = MenuSceneRewardsTile.Glow(level);
            c.RightLight = MenuSceneRewardsTile.Glow(star);
            c.LevelGreenBgGo = MenuSceneRewardsTile.Highlight(level);
            c.StarChestGreenBgGo = MenuSceneRewardsTile.Highlight(star);
            c.LeftIcon = icon(level);
            c.RightIcon = icon(star);
        });

        // The goal label starts empty and is kept apart from its group, so the text can be set
        // through one reference and the whole state shown or hidden through the other.
        var reach = MenuSceneRewardsTile.State(level, "Reach");
        chests.LevelReachGo = reach.GameObject;
        chests.LevelReachText = Widgets.Text(reach, "Goal", "", Vector2.Zero, new Vector2(MenuSceneRewardsTile.StateWidth, 80), 30);
        chests.LevelReachText.Color = MenuSceneUi.HeadlineInk;
        chests.LevelReadyGo = open(level);

        var bar = MenuSceneRewardsTile.State(star, "Bar");
        chests.StarChestBarGo = bar.GameObject;
        // The track, the fill and the star count share the centre (0, -4), so they have to be
        // moved together. The fill is 12 narrower and 12 lower than the track, which leaves a rim
        // of 6 on every side.
        var track = Widgets.Picture(bar, "Track", RewardSprites.BarTrack, new Vector2(0, -4), new Vector2(MenuSceneRewardsTile.StateWidth, 44));
        track.Type = ImageType.Sliced;
        track.PreserveAspect = false;
        chests.BarImage = Widgets.Picture(bar, "Fill", RewardSprites.BarFill, new Vector2(0, -4), new Vector2(MenuSceneRewardsTile.StateWidth - 12, 32));
        chests.BarImage.PreserveAspect = false;
        // A horizontal fill reveals the picture by a fraction of its width, so progress changes
        // FillAmount and not the size. It starts at 0, an empty bar.
        chests.BarImage.Type = ImageType.Filled;
        chests.BarImage.FillMethod = FillMethod.Horizontal;
        chests.BarImage.FillAmount = 0;
        chests.TotalStarText = Widgets.Text(bar, "Stars", "", new Vector2(0, -4), new Vector2(MenuSceneRewardsTile.StateWidth, 40), 28);
        chests.TotalStarText.Bold = true;
        chests.TotalStarText.Outline = MenuSceneUi.OutlineInk;
        chests.StarChestReadyGo = open(star);
        return chests;
    }

    /// <summary>The tile's sign becomes the chest's icon, shown closed until the chest is ready.</summary>
    static Image icon(Button tile)
    {
        var icon = MenuSceneRewardsTile.Lay(tile);
        icon.GetComponent<UiRect>()!.SizeDelta = new Vector2(IconSize, IconSize);
        // The scale multiplies the size set above: 72 × 1.3 makes the closed chest about 94
        // across.
        icon.Transform.LocalScale = new Vector3(ClosedScale);
        return icon;
    }

    /// <summary>The ready state: "OPEN" on a raised pill, hidden until the chest is ready.</summary>
    static GameObject open(Button tile)
    {
        var group = MenuSceneRewardsTile.State(tile, "Ready");
        var pill = Widgets.Picture(group, "OpenPill", MenuSprites.PlayButton, new Vector2(0, -4), new Vector2(MenuSceneRewardsTile.StateWidth, 70));
        // Sliced without a kept aspect lets the play button's picture stretch to the pill's width
        // and height of 70.
        pill.Type = ImageType.Sliced;
        pill.PreserveAspect = false;
        var caption = LocalizedLabel.Mark(Widgets.Caption(pill.Transform, "OPEN", 40, MenuSceneUi.HeadlineInk), TextKeys.Open, 1);
        caption.Outline = MenuSceneUi.GreenOutline;
        // Hides the whole group, pill and caption together, so showing the ready state takes a
        // single SetActive on the returned object.
        group.GameObject.SetActive(false);
        return group.GameObject;
    }
}
