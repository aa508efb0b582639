using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.UI;

/// <summary>
/// A UI rectangle: anchors into the parent's rectangle (0..1 each way), a pivot and a size delta.
/// The transform's local position is the pivot's offset from the anchor point, so a widget anchored
/// to a corner stays in that corner whatever the window's shape.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100, 100);
    internal Canvas? canvas;

    internal override void OnAttached() => gameObject.transform.uiRect = this;

    UiRect? parentRect => transform.parent?.uiRect;

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 size
    {
        get
        {
            if (canvas != null) return canvas.size;
            var p = parentRect;
            return p == null ? sizeDelta : p.size * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>Sets a fixed size with both anchors at one point.</summary>
    public void SetSize(float width, float height) => sizeDelta = new Vector2(width, height) - (parentRect?.size ?? Vector2.Zero) * (anchorMax - anchorMin);

    /// <summary>Anchors to a point of the parent (0..1 each way); the pivot goes to the same point.</summary>
    public void Anchor(float x, float y)
    {
        anchorMin = anchorMax = pivot = new Vector2(x, y);
    }

    /// <summary>Fills the parent's rectangle.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
    }

    internal Vector3 AnchorOffset()
    {
        if (canvas != null) return Vector3.Zero;
        var p = parentRect;
        if (p == null) return Vector3.Zero;
        var ps = p.size;
        var origin = -p.pivot * ps;
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        var point = origin + ps * anchor;
        return new Vector3(point, 0);
    }

    /// <summary>The rectangle in its own local space: from -pivot*size to (1-pivot)*size.</summary>
    public (Vector2 min, Vector2 max) LocalRect()
    {
        var s = size;
        return (-pivot * s, (Vector2.One - pivot) * s);
    }

    public Canvas? FindCanvas()
    {
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }
}
