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
        var label = go.GetComponent<Label>()?.text;
        bool? interactable = null;
        var fields = Fields(go);
        var path = go.transform.Path;

        if (uiOrder.TryGetValue(go, out var depth))
            return new SnapshotObject(path, go.tag, "ui", SnapshotGeometry.UiBounds(go.GetComponent<UiRect>()!),
                null, depth, label, interactable, fields);

        var sprite = go.GetComponent<SpriteRenderer>();
        var worldLabel = go.GetComponent<Label>();
        int? order = sprite?.sortingOrder ?? worldLabel?.sortingOrder;
        var size = SnapshotGeometry.WorldSize(go);
        if (camera == null)
            return new SnapshotObject(path, go.tag, order == null ? null : "world", null, null, order, label, interactable, fields);
        if (size is { } s)
            return new SnapshotObject(path, go.tag, "world", SnapshotGeometry.WorldBounds(go.transform, s, camera),
                null, order, label, interactable, fields);
        var p = camera.WorldToScreenPoint(go.transform.position);
        return new SnapshotObject(path, go.tag, order == null ? null : "world", null,
            new SnapshotPoint(SnapshotGeometry.Round(p.X), SnapshotGeometry.Round(p.Y)), order, label, interactable, fields);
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
