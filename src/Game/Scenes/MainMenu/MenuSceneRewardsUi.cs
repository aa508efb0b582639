using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>What the reward panels share: a panel over a dimmed backdrop, and the green claim button.</summary>
static class MenuSceneRewardsUi
{
    static readonly Color backdrop = Color.Black.WithAlpha(0.6f);

    /// <summary>A hidden panel whose backdrop dims the menu and takes every tap beside the panel.</summary>
    public static (Button backdrop, Transform body) DimmedPanel(Transform parent, string name, float width)
    {
        var (root, body) = MenuSceneUi.Panel(parent, name, width);
        root.GetComponent<Image>()!.Color = backdrop;
        return (root, body);
    }

    /// <summary>A big green button on the panel's lower edge: the panel's main action, so Enter presses it.</summary>
    public static Button GreenButton(Transform body, string name, string key, string english, float y = -280)
    {
        var button = MenuSceneUi.Wide(body, name, MenuSprites.PlayButton, new Vector2(0, y), new Vector2(440, 124));
        button.IsDefault = true;
        MenuSceneUi.Caption(button, key, 1, english, 56, MenuSceneUi.HeadlineInk).Outline = MenuSceneUi.GreenOutline;
        return button;
    }

    public static Button ClaimButton(Transform body) => GreenButton(body, "ClaimButton", TextKeys.Claim, "CLAIM");
}
