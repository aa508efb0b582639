/*
 * Turns the running scene into a SceneSnapshot. Take first numbers the UI objects in drawing
 * order, then visits the tree from the roots, adding parents before their children. Each object is
 * described as UI if it received a number, and otherwise as a world object placed through the main
 * camera. Both walks stop at destroyed or inactive objects, so the two agree on what is live.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Hosting;

/// <summary>Walks the live object tree in hierarchy order and describes each active object.</summary>
static class SnapshotCapture
{
    public static SceneSnapshot Take(GameHost host)
    {
        var uiOrder = uiDrawingOrder(host);
        var camera = Camera.Main;
        var objects = new List<SnapshotObject>();
        foreach (var root in host.World.Roots())
            visit(root, camera, uiOrder, objects);
        return new SceneSnapshot(host.Scenes.ActiveScene, host.FrameCount,
            new SnapshotSize(host.ScreenWidth, host.ScreenHeight), objects);
    }

    static void visit(GameObject go, Camera? camera, Dictionary<GameObject, int> uiOrder, List<SnapshotObject> into)
    {
        // Returning here drops the whole subtree, which is why ActiveSelf is enough: the ancestors
        // were checked on the way down.
        if (go.Destroyed || !go.ActiveSelf) return;
        into.Add(describe(go, camera, uiOrder));
        foreach (var child in go.Transform.Children) visit(child.GameObject, camera, uiOrder, into);
    }

    static SnapshotObject describe(GameObject go, Camera? camera, Dictionary<GameObject, int> uiOrder)
    {
        var label = go.GetComponent<Label>();
        var button = go.GetComponent<Button>();
        var o = new SnapshotObject(go.Transform.Path, go.Tag, Label: label?.Text,
            Interactable: button == null ? null : button.Interactable && button.IsActiveAndEnabled, Fields: fields(go));

        // Only rectangles reached from an enabled canvas have a number; others fall through to the
        // world branch.
        if (uiOrder.TryGetValue(go, out var depth))
            return o with { Layer = "ui", Rect = SnapshotGeometry.UiBounds(go.GetComponent<UiRect>()!), Order = depth };

        var box = SnapshotGeometry.WorldBox(go);
        o = o with { Order = go.GetComponent<SpriteRenderer>()?.SortingOrder ?? label?.SortingOrder };
        if (box != null || o.Order != null) o = o with { Layer = "world" };
        // Without a camera the layer and order are still reported, but no rectangle or point.
        if (camera == null) return o;
        if (box is { } b) return o with { Rect = SnapshotGeometry.WorldBounds(go.Transform, b, camera) };
        var p = camera.WorldToScreenPoint(go.Transform.Position);
        return o with { Point = new SnapshotPoint(SnapshotGeometry.Round(p.X), SnapshotGeometry.Round(p.Y)) };
    }

    static Dictionary<string, string>? fields(GameObject go)
    {
        Dictionary<string, string>? fields = null;
        // The dictionary is made at the first contributor, so objects with none keep null and the
        // field is left out of the JSON.
        foreach (var c in go.Components)
            if (!c.Destroyed && c is ISnapshotFields f) f.AddSnapshotFields(fields ??= new Dictionary<string, string>());
        return fields;
    }

    /// <summary>
    /// UI objects in the order they are drawn: canvases by sorting order, then each tree depth-first
    /// with later siblings over earlier ones.
    /// </summary>
    static Dictionary<GameObject, int> uiDrawingOrder(GameHost host)
    {
        var canvases = new List<Canvas>();
        // A canvas whose parent rectangle already belongs to a canvas is skipped, because the
        // outer canvas's walk numbers it.
        foreach (var c in host.World.All<Canvas>())
            if (c.IsActiveAndEnabled && c.Transform.Parent?.GameObject.GetComponent<UiRect>()?.FindCanvas() == null)
                canvases.Add(c);
        // List.Sort is not stable, so creation order settles equal sorting orders and keeps the
        // numbering repeatable.
        canvases.Sort((a, b) => a.SortingOrder != b.SortingOrder
            ? a.SortingOrder.CompareTo(b.SortingOrder)
            : a.GameObject.CreationIndex.CompareTo(b.GameObject.CreationIndex));
        var order = new Dictionary<GameObject, int>();
        foreach (var c in canvases) number(c.GameObject, order);
        return order;
    }

    static void number(GameObject go, Dictionary<GameObject, int> order)
    {
        if (go.Destroyed || !go.ActiveSelf) return;
        // The count before insertion is the next number: a panel with two buttons gets 0, 1 and 2.
        // Objects without a rectangle take no number, but their children are still walked.
        if (go.GetComponent<UiRect>() != null) order[go] = order.Count;
        foreach (var child in go.Transform.Children) number(child.GameObject, order);
    }
}
