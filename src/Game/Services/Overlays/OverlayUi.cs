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
        go.AddComponent<UiRect>(r => r.sizeDelta = size);
        go.transform.localPosition = new Vector3(position, 0);
        return go;
    }

    /// <summary>A full-window colour that takes every tap, so nothing under the overlay is pressed.</summary>
    public static Image Backdrop(Transform parent, string name, Color color)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Stretch();
        return go.AddComponent<Image>(i => i.color = color);
    }

    public static Image Picture(Transform parent, string name, string? sprite, Vector2 position, Vector2 size, Color color)
    {
        var image = Rect(parent, name, position, size).AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.color = color;
            i.raycastTarget = false;
        });
        if (sprite == Rounded) image.type = ImageType.Sliced;
        return image;
    }

    public static Label Text(Transform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAlign alignment = TextAlign.Center)
    {
        return Rect(parent, name, position, size).AddComponent<Label>(l =>
        {
            l.fontSize = fontSize;
            l.color = color;
            l.alignment = alignment;
            l.autoSize = true;
            l.minFontSize = fontSize * 0.5f;
        });
    }

    /// <summary>A rounded (or, with <paramref name="sprite"/>, any) picture that clicks, with a caption filling it.</summary>
    public static (Button button, Label caption) Button(Transform parent, string name, Vector2 position, Vector2 size, Color face,
        Color ink, float fontSize, Action onClick, string sprite = Rounded)
    {
        var image = Picture(parent, name, sprite, position, size, face);
        image.raycastTarget = true;
        image.gameObject.tag = ButtonTag;
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        var captionObject = new GameObject("Caption", image.transform);
        captionObject.AddComponent<UiRect>().Stretch();
        var caption = captionObject.AddComponent<Label>(l =>
        {
            l.color = ink;
            l.fontSize = fontSize;
            l.bold = true;
            l.autoSize = true;
            l.minFontSize = fontSize * 0.5f;
        });
        return (button, caption);
    }
}
