using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Input;

/// <summary>
/// Finds the UI image under a window pixel. Canvases go by sorting order (later ones on top of equal
/// ones); inside a canvas, children are over their parent and later siblings over earlier ones. An
/// element's canvas-space matrix is its world matrix relative to its canvas's object, so turned and
/// scaled panels are hit where they are drawn, and a panel scaled to nothing catches nothing.
/// </summary>
internal static class UiRaycaster
{
    public static Image? Raycast(GameWorld world, Vector2 screen)
    {
        Image? best = null;
        Canvas? bestCanvas = null;
        var all = world.Components;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not Canvas canvas || !canvas.IsActiveAndEnabled || isNested(canvas)) continue;
            if (bestCanvas != null && canvas.SortingOrder < bestCanvas.SortingOrder) continue;
            if (!Matrix4x4.Invert(canvas.Transform.LocalToWorldMatrix, out var worldToCanvas)) continue;
            var hit = topmostIn(canvas.Transform, worldToCanvas, canvas.ScreenToCanvas(screen));
            if (hit == null) continue;
            best = hit;
            bestCanvas = canvas;
        }
        return best;
    }

    /// <summary>The widget that takes a press on this image: the nearest one up the tree.</summary>
    public static IUiPointerHandler? HandlerOf(Image image)
    {
        for (var t = image.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IUiPointerHandler handler && components[i].IsActiveAndEnabled) return handler;
        }
        return null;
    }

    static Image? topmostIn(Transform t, in Matrix4x4 worldToCanvas, Vector2 point)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.Destroyed) return null;
        var children = t.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = topmostIn(children[i], worldToCanvas, point);
            if (hit != null) return hit;
        }
        var image = go.GetComponent<Image>();
        if (image is not { Enabled: true, RaycastTarget: true }) return null;
        return go.GetComponent<UiRect>() is { } rect && toLocal(t.LocalToWorldMatrix * worldToCanvas, point, out var local) &&
               Contains(rect, local) ? image : null;
    }

    static bool isNested(Canvas canvas)
    {
        for (var p = canvas.Transform.Parent; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    /// <summary>Edges included, as for world colliders.</summary>
    public static bool Contains(UiRect rect, Vector2 local)
    {
        var (min, max) = rect.LocalRect();
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>
    /// Inverts the 2D part of a canvas-space matrix. Only x and y matter on a flat canvas, so a panel
    /// whose z scale is 0 still catches taps, while one squashed in x or y does not.
    /// </summary>
    static bool toLocal(in Matrix4x4 m, Vector2 p, out Vector2 local)
    {
        var det = m.M11 * m.M22 - m.M21 * m.M12;
        if (MathF.Abs(det) < 1e-12f || !float.IsFinite(det))
        {
            local = default;
            return false;
        }
        var dx = p.X - m.M41;
        var dy = p.Y - m.M42;
        local = new Vector2((dx * m.M22 - dy * m.M21) / det, (dy * m.M11 - dx * m.M12) / det);
        return true;
    }

    /// <summary>A window pixel in the local space of a UI object (false when it is squashed flat or on no canvas).</summary>
    public static bool ScreenToLocal(Transform t, Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!canvasOf(t, out var canvas, out var toCanvas)) return false;
        return toLocal(toCanvas, canvas.ScreenToCanvas(screen), out local);
    }

    /// <summary>The window pixel of a point in a UI object's local space.</summary>
    public static bool LocalToScreen(Transform t, Vector2 local, out Vector2 screen)
    {
        screen = default;
        if (!canvasOf(t, out var canvas, out var toCanvas)) return false;
        var p = Vector3.Transform(new Vector3(local, 0), toCanvas);
        screen = canvas.CanvasToScreen(p);
        return true;
    }

    static bool canvasOf(Transform t, out Canvas canvas, out Matrix4x4 toCanvas)
    {
        canvas = null!;
        toCanvas = default;
        if (t.GameObject.GetComponent<UiRect>()?.FindCanvas() is not { } found) return false;
        if (!Matrix4x4.Invert(found.Transform.LocalToWorldMatrix, out var worldToCanvas)) return false;
        canvas = found;
        toCanvas = t.LocalToWorldMatrix * worldToCanvas;
        return true;
    }
}
