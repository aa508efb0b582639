/*
 * Builds UI objects under a parent the caller supplies and hands back what it made, so the caller
 * can go on setting it. Rect makes the sized, positioned object that Picture and Text put their
 * component on; Button starts from a Picture, and Caption stretches over its parent. No state is
 * kept between calls.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Scenes.Play;

/// <summary>Shorthands for the game scene's UI: centre-anchored rectangles, pictures, labels and buttons in canvas units.</summary>
static class GameSceneUi
{
    public const string ButtonTag = "Button";

    public static GameObject Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>(r => r.SizeDelta = size);
        go.Transform.LocalPosition = new Vector3(position, 0);
        return go;
    }

    /// <summary>
    /// A picture is a raycast target only on request, as Button does.
    /// </summary>
    public static Image Picture(Transform parent, string name, string? sprite, Vector2 position, Vector2 size, bool raycast = false)
    {
        var go = Rect(parent, name, position, size);
        return go.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = raycast;
            // Without a sprite there are no proportions to keep.
            i.PreserveAspect = sprite != null;
        });
    }

    public static Label Text(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize,
        TextAlign alignment = TextAlign.Center)
    {
        var go = Rect(parent, name, position, size);
        return go.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Alignment = alignment;
            l.AutoSize = true;
            // Auto-sizing may shrink the text to half the requested size, so 40 goes no lower than
            // 20.
            l.MinFontSize = fontSize * 0.5f;
        });
    }

    /// <summary>A picture that clicks, tagged so the game manager gives it the click sound.</summary>
    public static Button Button(Transform parent, string name, string sprite, Vector2 position, Vector2 size, Action onClick)
    {
        var image = Picture(parent, name, sprite, position, size, raycast: true);
        // Picture has just turned this on for the non-null sprite; off again, the image fills the
        // given size even if that distorts it.
        image.PreserveAspect = false;
        image.GameObject.Tag = ButtonTag;
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A label filling its parent (a button's caption).</summary>
    public static Label Caption(Transform parent, string text, float fontSize, Color color)
    {
        // Bypasses Rect because the size follows the parent instead of a fixed width and height.
        var go = new GameObject("Caption", parent);
        go.AddComponent<UiRect>(r => r.Stretch());
        return go.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color;
            l.Bold = true;
            l.AutoSize = true;
            l.MinFontSize = fontSize * 0.5f;
        });
    }
}
