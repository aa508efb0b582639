using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Hosting;

/// <summary>Screen bounds of world and UI objects, as the backend places them.</summary>
static class SnapshotGeometry
{
    /// <summary>Tenths of a pixel: finer than anyone reads, coarse enough that float noise does not look like a change.</summary>
    public static double Round(float v) => Math.Round(v, 1);

    /// <summary>
    /// The unscaled box a world object covers in its own space: its sprite (centred), else its collider,
    /// else its label's box.
    /// </summary>
    public static (Vector2 centre, Vector2 size)? WorldBox(GameObject go)
    {
        if (go.GetComponent<SpriteRenderer>() is { } sprite) return (Vector2.Zero, sprite.Size);
        if (go.GetComponent<BoxCollider2D>() is { } box) return (box.Offset, box.Size);
        if (go.GetComponent<Label>() is { } label) return (Vector2.Zero, label.Size);
        return null;
    }

    public static SnapshotRect WorldBounds(Transform t, (Vector2 centre, Vector2 size) box, Camera camera)
    {
        var m = t.LocalToWorldMatrix;
        var (c, h) = (box.centre, box.size / 2);
        Span<Vector2> corners =
        [
            camera.WorldToScreenPoint(Vector3.Transform(new Vector3(c.X - h.X, c.Y - h.Y, 0), m)),
            camera.WorldToScreenPoint(Vector3.Transform(new Vector3(c.X + h.X, c.Y - h.Y, 0), m)),
            camera.WorldToScreenPoint(Vector3.Transform(new Vector3(c.X + h.X, c.Y + h.Y, 0), m)),
            camera.WorldToScreenPoint(Vector3.Transform(new Vector3(c.X - h.X, c.Y + h.Y, 0), m)),
        ];
        return bounds(corners);
    }

    public static SnapshotRect? UiBounds(UiRect rect)
    {
        var canvas = rect.FindCanvas();
        if (canvas == null) return null;
        var (min, max) = rect.LocalRect();
        var m = rect.Transform.LocalToWorldMatrix * canvas.Transform.WorldToLocalMatrix;
        Span<Vector2> corners =
        [
            canvas.CanvasToScreen(Vector3.Transform(new Vector3(min.X, min.Y, 0), m)),
            canvas.CanvasToScreen(Vector3.Transform(new Vector3(max.X, min.Y, 0), m)),
            canvas.CanvasToScreen(Vector3.Transform(new Vector3(max.X, max.Y, 0), m)),
            canvas.CanvasToScreen(Vector3.Transform(new Vector3(min.X, max.Y, 0), m)),
        ];
        return bounds(corners);
    }

    static SnapshotRect bounds(ReadOnlySpan<Vector2> corners)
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
