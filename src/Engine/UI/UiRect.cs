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
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 SizeDelta = new(100, 100);
    internal Canvas? Canvas;

    internal override void OnAttached() => GameObject.Transform.UiRect = this;

    UiRect? parentRect => Transform.Parent?.UiRect;

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (Canvas != null) return Canvas.Size;
            var p = parentRect;
            return p == null ? SizeDelta : p.Size * (AnchorMax - AnchorMin) + SizeDelta;
        }
    }

    /// <summary>Sets a fixed size with both anchors at one point.</summary>
    public void SetSize(float width, float height) => SizeDelta = new Vector2(width, height) - (parentRect?.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    /// <summary>Anchors to a point of the parent (0..1 each way); the pivot goes to the same point.</summary>
    public void Anchor(float x, float y)
    {
        AnchorMin = AnchorMax = Pivot = new Vector2(x, y);
    }

    /// <summary>Fills the parent's rectangle.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
    }

    internal Vector3 AnchorOffset()
    {
        if (Canvas != null) return Vector3.Zero;
        var p = parentRect;
        if (p == null) return Vector3.Zero;
        var ps = p.Size;
        var origin = -p.Pivot * ps;
        var anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        var point = origin + ps * anchor;
        return new Vector3(point, 0);
    }

    /// <summary>The rectangle in its own local space: from -pivot*size to (1-pivot)*size.</summary>
    public (Vector2 min, Vector2 max) LocalRect()
    {
        var s = Size;
        return (-Pivot * s, (Vector2.One - Pivot) * s);
    }

    public Canvas? FindCanvas()
    {
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }
}
