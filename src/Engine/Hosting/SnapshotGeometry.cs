using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Hosting;

/// <summary>Screen bounds of world and UI objects, as the backend places them.</summary>
static class SnapshotGeometry
{
    /// <summary>Tenths of a pixel: finer than anyone reads, coarse enough that float noise does not look like a change.</summary>
    public static double Round(float v) => Math.Round(v, 1);

    /// <summary>The unscaled size a world object covers, centred on its position: its sprite, else its collider, else its label box.</summary>
    public static Vector2? WorldSize(GameObject go)
    {
        if (go.GetComponent<SpriteRenderer>() is { } sprite) return sprite.size;
        if (go.GetComponent<Label>() is { } label) return label.size;
        return null;
    }

    public static SnapshotRect WorldBounds(Transform t, Vector2 size, Camera camera)
    {
        var m = t.localToWorldMatrix;
        var h = size / 2;
        Span<Vector2> corners =
        [
            camera.WorldToScreenPoint(Vector3.Transform(new Vector3(-h.X, -h.Y, 0), m)),
            camera.WorldToScreenPoint(Vector3.Transform(new Vector3(h.X, -h.Y, 0), m)),
            camera.WorldToScreenPoint(Vector3.Transform(new Vector3(h.X, h.Y, 0), m)),
            camera.WorldToScreenPoint(Vector3.Transform(new Vector3(-h.X, h.Y, 0), m)),
        ];
        return Bounds(corners);
    }

    public static SnapshotRect? UiBounds(UiRect rect)
    {
        var canvas = rect.FindCanvas();
        if (canvas == null) return null;
        var (min, max) = rect.LocalRect();
        var m = rect.transform.localToWorldMatrix * canvas.transform.worldToLocalMatrix;
        Span<Vector2> corners =
        [
            canvas.CanvasToScreen(Vector3.Transform(new Vector3(min.X, min.Y, 0), m)),
            canvas.CanvasToScreen(Vector3.Transform(new Vector3(max.X, min.Y, 0), m)),
            canvas.CanvasToScreen(Vector3.Transform(new Vector3(max.X, max.Y, 0), m)),
            canvas.CanvasToScreen(Vector3.Transform(new Vector3(min.X, max.Y, 0), m)),
        ];
        return Bounds(corners);
    }

    static SnapshotRect Bounds(ReadOnlySpan<Vector2> corners)
    {
        var lo = corners[0];
        var hi = corners[0];
        foreach (var c in corners)
        {
            lo = Vector2.Min(lo, c);
            hi = Vector2.Max(hi, c);
        }
        return new SnapshotRect(Round(lo.X), Round(lo.Y), Round(hi.X - lo.X), Round(hi.Y - lo.Y));
    }
}
