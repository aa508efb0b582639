using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Scenes;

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
    /// <summary>The middle of the right half, where the state goes.</summary>
    public const float StateX = 62;
    public const float StateWidth = 168;
    public static readonly Color ready = Color.FromBytes(0x3E, 0x9E, 0x2A);

    /// <summary>Moves the sign and the name; returns the sign.</summary>
    public static Image Lay(Button tile)
    {
        // Waiting is a state of the tile, not a fault: it keeps its face while it cannot be tapped.
        tile.disabledColor = tile.normalColor;
        var sign = tile.transform.Find("Sign")!.gameObject.GetComponent<Image>()!;
        sign.transform.localPosition = new Vector3(SignX, SignY, 0);
        sign.GetComponent<UiRect>()!.sizeDelta = new Vector2(SignSize, SignSize);
        var name = tile.GetComponentInChildren<Label>(includeInactive: true)!;
        name.transform.localPosition = new Vector3(0, NameY, 0);
        name.GetComponent<UiRect>()!.sizeDelta = nameSize;
        name.color = MenuSceneUi.headlineInk;
        name.fontSize = 32;
        // The longest one-word names (German "TAGESBELOHNUNG") shrink a little to stay whole.
        name.minFontSize = 20;
        return sign;
    }

    /// <summary>A hidden glow behind the tile.</summary>
    public static GameObject Glow(Button tile)
    {
        var t = tile.transform;
        var glow = GameSceneUi.Picture(t.parent!, tile.name + "Glow", Menu.Rewards.RewardSprites.Glow, new Vector2(0, 0), new Vector2(460, 380));
        glow.preserveAspect = false;
        var glowRect = glow.GetComponent<UiRect>()!;
        var tileRect = tile.GetComponent<UiRect>()!;
        glowRect.anchorMin = tileRect.anchorMin;
        glowRect.anchorMax = tileRect.anchorMax;
        glowRect.pivot = new Vector2(0.5f);
        glow.transform.localPosition = t.localPosition + new Vector3((0.5f - tileRect.pivot.X) * tileRect.sizeDelta.X,
            (0.5f - tileRect.pivot.Y) * tileRect.sizeDelta.Y, 0);
        glow.transform.SetSiblingIndex(t.GetSiblingIndex());
        glow.gameObject.SetActive(false);
        return glow.gameObject;
    }

    /// <summary>A green highlight laid over the tile's own face, under its sign and texts.</summary>
    public static GameObject Highlight(Button tile)
    {
        // The tile's own picture is dark glass, which a tint cannot turn green: a white rounded box takes the colour.
        var face = GameSceneUi.Picture(tile.transform, "Highlight", Services.Overlays.OverlayUi.Rounded, Vector2.Zero,
            tile.GetComponent<UiRect>()!.sizeDelta - new Vector2(8, 8));
        face.type = ImageType.Sliced;
        face.preserveAspect = false;
        face.color = ready.WithAlpha(0.55f);
        face.transform.SetSiblingIndex(0);
        face.gameObject.SetActive(false);
        return face.gameObject;
    }

    /// <summary>An empty group in the right half, for one of the tile's states.</summary>
    public static Transform State(Button tile, string name)
    {
        var go = GameSceneUi.Rect(tile.transform, name, new Vector2(StateX, -30), new Vector2(StateWidth, 90));
        return go.transform;
    }
}
