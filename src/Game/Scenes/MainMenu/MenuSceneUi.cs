using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// The menu's and loading scene's looks on top of the widget factory: localized labels and captions,
/// wide and placeholder buttons, headlines, choice rows, and panels over a backdrop.
/// </summary>
static class MenuSceneUi
{
    public static readonly Color Ink = PanelInk.Text;
    public static readonly Color HeadlineInk = PanelInk.Headline;
    public static readonly Color OutlineInk = PanelInk.Outline;
    /// <summary>The outline of captions on the green buttons.</summary>
    public static readonly Color GreenOutline = Color.FromBytes(0x0E, 0x4A, 0x12);
    /// <summary>Height of a panel; its headline sits on the band at the top.</summary>
    public const float PanelHeight = 780;
    public const float HeadlineY = 295;
    /// <summary>Where the headline sits on a panel of another height: as far below its top edge.</summary>
    public static float HeadlineYOf(float height) => HeadlineY + (height - PanelHeight) / 2;
    const float PlaceholderAlpha = 0.45f;

    /// <summary>A label whose name asks for a key's text; <paramref name="english"/> shows until the scene fills it.</summary>
    public static Label Text(Transform parent, string key, int mode, string english, Vector2 position, Vector2 size, float fontSize)
    {
        var label = Widgets.Text(parent, "Text", english, position, size, fontSize);
        return LocalizedLabel.Mark(label, key, mode);
    }

    /// <summary>A bold caption filling the button, in a key's text.</summary>
    public static Label Caption(Button button, string key, int mode, string english, float fontSize, Color color) =>
        LocalizedLabel.Mark(Widgets.Caption(button.Transform, english, fontSize, color), key, mode);

    /// <summary>A nine-sliced button (for a caption).</summary>
    public static Button Wide(Transform parent, string name, string sprite, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var button = Widgets.Button(parent, name, sprite, position, size, onClick);
        button.GetComponent<Image>()!.Sliced();
        return button;
    }

    /// <summary>
    /// A button whose behaviour comes with a later part of the menu (a chest, a reward, the wheel): shown
    /// greyed out with its sign and name, and not interactable until that part takes it over (and
    /// lights its sign and name again).
    /// </summary>
    public static Button Placeholder(Transform parent, string name, string sign, string key, string english, Vector2 position, Vector2 size)
    {
        var button = Wide(parent, name, MenuSprites.Tile, position, size);
        button.Interactable = false;
        var signSize = Math.Min(size.X, size.Y) * 0.62f;
        var picture = Widgets.Picture(button.Transform, "Sign", sign, new Vector2(0, size.Y / 2 - signSize / 2 - 12), new Vector2(signSize, signSize));
        picture.Color = Color.White.WithAlpha(PlaceholderAlpha);
        var label = Text(button.Transform, key, 1, english, new Vector2(0, -size.Y / 2 + 34), new Vector2(size.X - 20, 48), 34);
        label.Bold = true;
        label.Color = Color.White.WithAlpha(PlaceholderAlpha);
        return button;
    }

    /// <summary>A headline with an outline, for the title and the panels' bands.</summary>
    public static Label Headline(Label label)
    {
        label.Bold = true;
        label.Color = HeadlineInk;
        label.Outline = OutlineInk;
        return label;
    }

    /// <summary>
    /// A panel over a see-through backdrop that fills the screen; a tap on the backdrop runs
    /// <paramref name="onBackdrop"/> (or what the panel's controller binds). The panel starts hidden and shrunk to nothing, ready to pop in.
    /// Returns the backdrop's button (the panel's root) and the panel's body.
    /// </summary>
    public static (Button backdrop, Transform body) Panel(Transform parent, string name, float width, Action? onBackdrop = null,
        float height = PanelHeight)
    {
        var root = new GameObject(name, parent);
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Image>().Color = Color.White.WithAlpha(0);
        var backdrop = root.AddComponent<Button>();
        backdrop.Transition = ButtonTransition.None;
        if (onBackdrop != null) backdrop.OnClick.AddListener(onBackdrop);
        var body = Widgets.Picture(root.Transform, "Body", CardSprites.Panel, Vector2.Zero, new Vector2(width, height), raycast: true).Sliced();
        // It pops in and out by its own scale or the root's: one picture of it a frame while it does.
        body.GameObject.AddComponent<DrawnAsOne>(d => d.WhileScaled = root.Transform);
        root.Transform.LocalScale = Vector3.Zero;
        root.SetActive(false);
        return (backdrop, body.Transform);
    }

    /// <summary>A row of choice buttons on the object, lit green for the chosen one; add its buttons with <see cref="ChoiceButton"/>.</summary>
    public static LitChoice LitChoice(GameObject on, Action<int> choose, Func<int> chosen) =>
        on.AddComponent<LitChoice>(c =>
        {
            c.Choose = choose;
            c.Chosen = chosen;
            c.ChosenLook = (MenuSprites.PlayButton, HeadlineInk, GreenOutline);
            c.OtherLook = (CardSprites.PanelButton, Ink, null);
        });

    /// <summary>One button of a <see cref="LitChoice"/>, with its caption kept off the rim.</summary>
    public static (Button, Label) ChoiceButton(Transform parent, string name, string key, string english, Vector2 position, Vector2 size)
    {
        var button = Wide(parent, name, CardSprites.PanelButton, position, size);
        var caption = Caption(button, key, 1, english, 34, Ink);
        caption.GetComponent<UiRect>()!.SizeDelta = new Vector2(-24, -16);
        return (button, caption);
    }

    /// <summary>The round close button at a panel's top-right corner.</summary>
    public static Button CloseButton(Transform body, float width, Action? onClick = null, float height = PanelHeight) =>
        Widgets.Button(body, "Close", MenuSprites.Close, new Vector2(width / 2 - 40, height / 2 - 40), new Vector2(110, 110), onClick);

    /// <summary>Gives every label under the root that is named after a text key its text when the scene starts.</summary>
    public static void Localize(GameObject root, SceneLocalizationHandler handler)
    {
        foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true))
            if (label.Tag is LocalizedLabel.TextTag or LocalizedLabel.RichTextUiTag) handler.Add(label);
    }
}
