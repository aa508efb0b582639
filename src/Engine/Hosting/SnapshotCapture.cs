using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Hosting;

/// <summary>Walks the live object tree in hierarchy order and describes each active object.</summary>
static class SnapshotCapture
{
    public static SceneSnapshot Take(GameHost host)
    {
        var uiOrder = UiDrawingOrder(host);
        var camera = Camera.main;
        var objects = new List<SnapshotObject>();
        foreach (var root in host.world.Roots())
            Visit(root, camera, uiOrder, objects);
        return new SceneSnapshot(host.scenes.activeScene, host.frameCount,
            new SnapshotSize(host.screenWidth, host.screenHeight), objects);
    }

    static void Visit(GameObject go, Camera? camera, Dictionary<GameObject, int> uiOrder, List<SnapshotObject> into)
    {
        if (go.destroyed || !go.activeSelf) return;
        into.Add(Describe(go, camera, uiOrder));
        foreach (var child in go.transform.Children) Visit(child.gameObject, camera, uiOrder, into);
    }

    static SnapshotObject Describe(GameObject go, Camera? camera, Dictionary<GameObject, int> uiOrder)
    {
        var label = go.GetComponent<Label>();
        var button = go.GetComponent<Button>();
        var o = new SnapshotObject(go.transform.Path, go.tag, label: label?.text,
            interactable: button == null ? null : button.interactable && button.isActiveAndEnabled, fields: Fields(go));

        if (uiOrder.TryGetValue(go, out var depth))
            return o with { layer = "ui", rect = SnapshotGeometry.UiBounds(go.GetComponent<UiRect>()!), order = depth };

        var box = SnapshotGeometry.WorldBox(go);
        o = o with { order = go.GetComponent<SpriteRenderer>()?.sortingOrder ?? label?.sortingOrder };
        if (box != null || o.order != null) o = o with { layer = "world" };
        if (camera == null) return o;
        if (box is { } b) return o with { rect = SnapshotGeometry.WorldBounds(go.transform, b, camera) };
        var p = camera.WorldToScreenPoint(go.transform.position);
        return o with { point = new SnapshotPoint(SnapshotGeometry.Round(p.X), SnapshotGeometry.Round(p.Y)) };
    }

    static Dictionary<string, string>? Fields(GameObject go)
    {
        Dictionary<string, string>? fields = null;
        foreach (var c in go.components)
            if (!c.destroyed && c is ISnapshotFields f) f.AddSnapshotFields(fields ??= new Dictionary<string, string>());
        return fields;
    }

    /// <summary>
    /// UI objects in the order they are drawn: canvases by sorting order, then each tree depth-first
    /// with later siblings over earlier ones.
    /// </summary>
    static Dictionary<GameObject, int> UiDrawingOrder(GameHost host)
    {
        var canvases = new List<Canvas>();
        foreach (var c in host.world.All<Canvas>())
            if (c.isActiveAndEnabled && c.transform.parent?.gameObject.GetComponent<UiRect>()?.FindCanvas() == null)
                canvases.Add(c);
        canvases.Sort((a, b) => a.sortingOrder != b.sortingOrder
            ? a.sortingOrder.CompareTo(b.sortingOrder)
            : a.gameObject.creationIndex.CompareTo(b.gameObject.creationIndex));
        var order = new Dictionary<GameObject, int>();
        foreach (var c in canvases) Number(c.gameObject, order);
        return order;
    }

    static void Number(GameObject go, Dictionary<GameObject, int> order)
    {
        if (go.destroyed || !go.activeSelf) return;
        if (go.GetComponent<UiRect>() != null) order[go] = order.Count;
        foreach (var child in go.transform.Children) Number(child.gameObject, order);
    }
}
