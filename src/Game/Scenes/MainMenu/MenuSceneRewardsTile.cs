using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// A reward tile of the menu's side columns, taken over from its greyed-out placeholder: the name goes
/// across the top, on up to two lines, the sign to the lower left, and the lower right is left for the
/// tile's own state (a goal, a bar, a countdown). A glow behind the tile lights it while its reward waits.
/// </summary>
static class MenuSceneRewardsTile
{
    public const float SignX = -82;
    public const float SignY = -30;
    public const float SignSize = 100;
    /// <summary>Two lines of the name's size, across the tile inside its rim.</summary>
    static readonly Vector2 nameSize = new(280, 78);
    const float NameY = 56;
    /// <summary>The right half, where the state goes: clear of the sign on its left and of the rim on its right,
    /// so a long countdown word ("BEREIT!") or a goal on two lines stays inside the tile.</summary>
    public const float StateX = 56;
    public const float StateWidth = 150;
    public static readonly Color Ready = Color.FromBytes(0x3E, 0x9E, 0x2A);

    /// <summary>Moves the sign and the name; returns the sign.</summary>
    public static Image Lay(Button tile)
    {
        // Waiting is a state of the tile, not a fault: it keeps its face while it cannot be tapped.
        tile.DisabledColor = tile.NormalColor;
        var sign = tile.Transform.Find("Sign")!.GameObject.GetComponent<Image>()!;
        sign.Transform.LocalPosition = new Vector3(SignX, SignY, 0);
        sign.GetComponent<UiRect>()!.SizeDelta = new Vector2(SignSize, SignSize);
        var name = tile.GetComponentInChildren<Label>(includeInactive: true)!;
        name.Transform.LocalPosition = new Vector3(0, NameY, 0);
        name.GetComponent<UiRect>()!.SizeDelta = nameSize;
        name.Color = MenuSceneUi.HeadlineInk;
        name.FontSize = 32;
        // The longest one-word names (German "TAGESBELOHNUNG") shrink a little to stay whole.
        name.MinFontSize = 20;
        return sign;
    }

    /// <summary>A hidden glow behind the tile.</summary>
    public static GameObject Glow(Button tile)
    {
        var t = tile.Transform;
        var glow = Widgets.Picture(t.Parent!, tile.Name + "Glow", Menus.Rewards.RewardSprites.Glow, new Vector2(0, 0), new Vector2(460, 380));
        glow.PreserveAspect = false;
        var glowRect = glow.GetComponent<UiRect>()!;
        var tileRect = tile.GetComponent<UiRect>()!;
        glowRect.AnchorMin = tileRect.AnchorMin;
        glowRect.AnchorMax = tileRect.AnchorMax;
        glowRect.Pivot = new Vector2(0.5f);
        glow.Transform.LocalPosition = t.LocalPosition + new Vector3((0.5f - tileRect.Pivot.X) * tileRect.SizeDelta.X,
            (0.5f - tileRect.Pivot.Y) * tileRect.SizeDelta.Y, 0);
        glow.Transform.SetSiblingIndex(t.GetSiblingIndex());
        glow.GameObject.SetActive(false);
        return glow.GameObject;
    }

    /// <summary>A green highlight laid over the tile's own face, under its sign and texts.</summary>
    public static GameObject Highlight(Button tile)
    {
        // The tile's own picture is dark glass, which a tint cannot turn green: a white rounded box takes the colour.
        var face = Widgets.Picture(tile.Transform, "Highlight", Services.Overlays.OverlaySprites.Rounded, Vector2.Zero,
            tile.GetComponent<UiRect>()!.SizeDelta - new Vector2(8, 8));
        face.Type = ImageType.Sliced;
        face.PreserveAspect = false;
        face.Color = Ready.WithAlpha(0.55f);
        face.Transform.SetSiblingIndex(0);
        face.GameObject.SetActive(false);
        return face.GameObject;
    }

    /// <summary>An empty group in the right half, for one of the tile's states.</summary>
    public static Transform State(Button tile, string name)
    {
        var go = Widgets.Rect(tile.Transform, name, new Vector2(StateX, -30), new Vector2(StateWidth, 90));
        return go.Transform;
    }
}
