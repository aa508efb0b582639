/*
 * Turns the level and star chest buttons into working reward tiles and wires their parts into one
 * ChestScript. Build first hands over the buttons, sprites, glows, highlights and icons, then adds
 * what each tile shows while it waits and its ready pill. Nothing here decides when a chest is
 * ready: glows, highlights and pills are left hidden, and ChestScript holds the references to
 * them.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Menu;
using Varnholt.Game.Menu.Rewards;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Scenes;

/// <summary>The level and star chests on the menu's left tiles: the goal or the star bar while they wait, "OPEN" once ready.</summary>
static class MenuSceneRewardsChests
{
    const float ClosedScale = 1.3f;
    const float IconSize = 72;

    public static ChestScript Build(MenuSceneRefs refs)
    {
        var level = refs.level_chest_button;
        var star = refs.star_chest_button;
        // The script sits on an object of its own because it serves two tiles; the left_ fields
        // belong to the level tile and the right_ ones to the star tile.
        var chests = new GameObject(nameof(ChestScript)).AddComponent<ChestScript>(c =>
        {
            c.level_button = level;
            c.star_chest_button = star;
            c.close_sprite = MenuSprites.LevelChest;
            c.full_sprite = RewardSprites.LevelChestFull;
            c.star_close_sprite = MenuSprites.StarChest;
            c.star_full_sprite = RewardSprites.StarChestFull;
            c.left_light = MenuSceneRewardsTile.Glow(level);
            c.right_light = MenuSceneRewardsTile.Glow(star);
            c.level_green_bg_go = MenuSceneRewardsTile.Highlight(level);
            c.star_chest_green_bg_go = MenuSceneRewardsTile.Highlight(star);
            c.left_icon = Icon(level);
            c.right_icon = Icon(star);
        });

        // State puts each group at the same spot in its tile, so this goal and the "OPEN" pill
        // made below overlap. Only the pill starts hidden.
        var reach = MenuSceneRewardsTile.State(level, "Reach");
        chests.level_reach_go = reach.gameObject;
        chests.level_reach_text = GameSceneUi.Text(reach, "Goal", "", Vector2.Zero, new Vector2(MenuSceneRewardsTile.StateWidth, 80), 30);
        chests.level_reach_text.color = MenuSceneUi.headlineInk;
        chests.level_ready_go = Open(level);

        var bar = MenuSceneRewardsTile.State(star, "Bar");
        chests.star_chest_bar_go = bar.gameObject;
        // Track, fill and star count are made in drawing order, so the count stays readable on top
        // of the bar.
        var track = GameSceneUi.Picture(bar, "Track", RewardSprites.BarTrack, new Vector2(0, -4), new Vector2(MenuSceneRewardsTile.StateWidth, 44));
        track.type = ImageType.Sliced;
        track.preserveAspect = false;
        // The fill is 12 narrower and 12 lower than its track (156 by 32 inside 168 by 44), which
        // leaves a rim of 6 on each side.
        chests.bar_image = GameSceneUi.Picture(bar, "Fill", RewardSprites.BarFill, new Vector2(0, -4), new Vector2(MenuSceneRewardsTile.StateWidth - 12, 32));
        chests.bar_image.preserveAspect = false;
        // A horizontally filled image shows progress through fillAmount from 0 to 1 without
        // resizing; it starts empty.
        chests.bar_image.type = ImageType.Filled;
        chests.bar_image.fillMethod = FillMethod.Horizontal;
        chests.bar_image.fillAmount = 0;
        chests.total_star_text = GameSceneUi.Text(bar, "Stars", "", new Vector2(0, -4), new Vector2(MenuSceneRewardsTile.StateWidth, 40), 28);
        chests.total_star_text.bold = true;
        chests.total_star_text.outline = MenuSceneUi.outlineInk;
        chests.star_chest_ready_go = Open(star);
        return chests;
    }

    /// <summary>The tile's sign becomes the chest's icon, shown closed until the chest is ready.</summary>
    static Image Icon(Button tile)
    {
        // Lay must run first: it moves the sign and name and sizes the sign to 100, which the next
        // lines replace with 72 at a scale of 1.3, about 94 on screen.
        var icon = MenuSceneRewardsTile.Lay(tile);
        icon.GetComponent<UiRect>()!.sizeDelta = new Vector2(IconSize, IconSize);
        icon.transform.localScale = new Vector3(ClosedScale);
        return icon;
    }

    /// <summary>The ready state: "OPEN" on a raised pill, hidden until the chest is ready.</summary>
    static GameObject Open(Button tile)
    {
        var group = MenuSceneRewardsTile.State(tile, "Ready");
        var pill = GameSceneUi.Picture(group, "OpenPill", MenuSprites.PlayButton, new Vector2(0, -4), new Vector2(MenuSceneRewardsTile.StateWidth, 70));
        pill.type = ImageType.Sliced;
        pill.preserveAspect = false;
        var caption = LocalizedLabel.Mark(GameSceneUi.Caption(pill.transform, "OPEN", 40, MenuSceneUi.headlineInk), TextKeys.Open, 1);
        caption.outline = Color.FromBytes(0x0E, 0x4A, 0x12);
        // Hidden only after its pill and caption are built; the caller keeps the group, not the
        // pill, to switch the whole state.
        group.gameObject.SetActive(false);
        return group.gameObject;
    }
}
