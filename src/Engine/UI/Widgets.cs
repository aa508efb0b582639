using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.UI;

/// <summary>
/// The one place the UI's widgets are made: canvases, rectangles, pictures, labels, buttons and their
/// captions, in canvas units and centred on their parent (<see cref="Pin"/> hangs one from an edge or a
/// corner instead). Scenes and panels dress them in their own looks.
/// </summary>
public static class Widgets
{
    /// <summary>Every button made here carries this tag, so a scene can find them all (the game gives them the click sound).</summary>
    public const string ButtonTag = "Button";
    /// <summary>Labels shrink to fit their box down to this share of their font size, so a long translation never spills out.</summary>
    const float SmallestFontShare = 0.5f;

    public static GameObject Canvas(string name = "Canvas")
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>();
        return go;
    }

    public static GameObject Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>(r => r.SizeDelta = size);
        go.Transform.LocalPosition = new Vector3(position, 0);
        return go;
    }

    /// <summary>
    /// Pins the widget's rectangle to a point of its parent (0..1 each way), the same point of the widget
    /// on it (a widget pinned to the top-left corner hangs from its own top-left corner); its position is
    /// then the offset from there.
    /// </summary>
    public static GameObject Pin(GameObject widget, float x, float y)
    {
        var p = widget.Transform.LocalPosition;
        widget.GetComponent<UiRect>()!.Anchor(x, y);
        widget.Transform.LocalPosition = p;
        return widget;
    }

    public static T Pin<T>(T widget, float x, float y) where T : Component
    {
        Pin(widget.GameObject, x, y);
        return widget;
    }

    /// <summary>A colour over the whole parent that takes every tap, so nothing under it is pressed.</summary>
    public static Image Backdrop(Transform parent, string name, Color color)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Stretch();
        return go.AddComponent<Image>(i => i.Color = color);
    }

    /// <summary>A picture that keeps its sprite's proportions; without a sprite, a plain colour.</summary>
    public static Image Picture(Transform parent, string name, string? sprite, Vector2 position, Vector2 size, bool raycast = false) =>
        Rect(parent, name, position, size).AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = raycast;
            i.PreserveAspect = sprite != null;
        });

    /// <summary>The picture's sprite stretched by its border (a panel or a wide button), not kept in proportion.</summary>
    public static Image Sliced(this Image image)
    {
        image.Type = ImageType.Sliced;
        image.PreserveAspect = false;
        return image;
    }

    public static Image Tinted(this Image image, Color color)
    {
        image.Color = color;
        return image;
    }

    public static Label Inked(this Label label, Color color)
    {
        label.Color = color;
        return label;
    }

    public static Label Text(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize,
        TextAlign alignment = TextAlign.Center) =>
        Rect(parent, name, position, size).AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Alignment = alignment;
            l.AutoSize = true;
            l.MinFontSize = fontSize * SmallestFontShare;
        });

    /// <summary>A picture that clicks, stretched to its rectangle and tagged <see cref="ButtonTag"/>; without an action, its controller binds it when it starts.</summary>
    public static Button Button(Transform parent, string name, string sprite, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var image = Picture(parent, name, sprite, position, size, raycast: true);
        image.PreserveAspect = false;
        image.GameObject.Tag = ButtonTag;
        var button = image.GameObject.AddComponent<Button>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A bold label filling its parent (a button's caption).</summary>
    public static Label Caption(Transform parent, string text, float fontSize, Color color)
    {
        var go = new GameObject("Caption", parent);
        go.AddComponent<UiRect>(r => r.Stretch());
        return go.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color;
            l.Bold = true;
            l.AutoSize = true;
            l.MinFontSize = fontSize * SmallestFontShare;
        });
    }
}
