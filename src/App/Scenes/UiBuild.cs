using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.App.Scenes;

/// <summary>Shorthands for the app's own UI trees: anchored rectangles and labels in canvas units.</summary>
static class UiBuild
{
    public static GameObject Canvas(string name = "Canvas")
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>();
        return go;
    }

    /// <summary>A rectangle anchored (and pivoted) at a point of its parent, offset by <paramref name="position"/>.</summary>
    public static GameObject Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>(r =>
        {
            r.Anchor(anchor.X, anchor.Y);
            r.SizeDelta = size;
        });
        go.Transform.LocalPosition = new Vector3(position, 0);
        return go;
    }

    public static Label Text(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAlign alignment = TextAlign.Center)
    {
        var label = Rect(parent, name, anchor, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A label that fills its parent's rectangle (a button's caption).</summary>
    public static Label Caption(Transform parent, string text, float fontSize, Color color)
    {
        var go = new GameObject("Text", parent);
        go.AddComponent<UiRect>(r => r.Stretch());
        return go.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color;
        });
    }
}
