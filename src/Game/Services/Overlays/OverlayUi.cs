using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Services.Overlays;

/// <summary>
/// Shorthands for the services' own overlays (the house advertisement, the rate prompt): centre-anchored
/// rectangles, pictures, labels and buttons in canvas units.
/// </summary>
static class OverlayUi
{
    public const string Rounded = "ui/rounded";
    public const string Circle = "ui/circle";
    public const string Star = "ui/star";
    public const string Coin = "ui/coin";
    /// <summary>Scene starts give every object with this tag the click sound.</summary>
    public const string ButtonTag = "Button";

    public static GameObject Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>(r => r.SizeDelta = size);
        go.Transform.LocalPosition = new Vector3(position, 0);
        return go;
    }

    /// <summary>A full-window colour that takes every tap, so nothing under the overlay is pressed.</summary>
    public static Image Backdrop(Transform parent, string name, Color color)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Stretch();
        return go.AddComponent<Image>(i => i.Color = color);
    }

    public static Image Picture(Transform parent, string name, string? sprite, Vector2 position, Vector2 size, Color color)
    {
        var image = Rect(parent, name, position, size).AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color;
            i.RaycastTarget = false;
        });
        if (sprite == Rounded) image.Type = ImageType.Sliced;
        return image;
    }

    public static Label Text(Transform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAlign alignment = TextAlign.Center)
    {
        return Rect(parent, name, position, size).AddComponent<Label>(l =>
        {
            l.FontSize = fontSize;
            l.Color = color;
            l.Alignment = alignment;
            l.AutoSize = true;
            l.MinFontSize = fontSize * 0.5f;
        });
    }

    /// <summary>A rounded (or, with <paramref name="sprite"/>, any) picture that clicks, with a caption filling it.</summary>
    public static (Button button, Label caption) Button(Transform parent, string name, Vector2 position, Vector2 size, Color face,
        Color ink, float fontSize, Action onClick, string sprite = Rounded)
    {
        var image = Picture(parent, name, sprite, position, size, face);
        image.RaycastTarget = true;
        image.GameObject.Tag = ButtonTag;
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var captionObject = new GameObject("Caption", image.Transform);
        captionObject.AddComponent<UiRect>().Stretch();
        var caption = captionObject.AddComponent<Label>(l =>
        {
            l.Color = ink;
            l.FontSize = fontSize;
            l.Bold = true;
            l.AutoSize = true;
            l.MinFontSize = fontSize * 0.5f;
        });
        return (button, caption);
    }
}
