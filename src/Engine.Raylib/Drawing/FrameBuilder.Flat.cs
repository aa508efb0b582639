using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>Groups drawn as one picture (<see cref="DrawnAsOne"/>).</summary>
sealed partial class FrameBuilder
{
    const int MostFlatPixels = 4096;

    readonly FlatPictures flats = new();
    bool flattening;

    /// <summary>The group the object asks to be drawn as, unless it lies inside one already.</summary>
    DrawnAsOne? flatGroup(GameObject go)
    {
        if (flattening) return null;
        foreach (var c in go.Components)
            if (c is DrawnAsOne { Enabled: true, Destroyed: false } group)
                return group;
        return null;
    }

    /// <summary>
    /// Builds the group's quads in its picture's pixels from the transforms inside it alone, so a group
    /// that only turns or moves as a whole keeps the very same quads and its picture is not drawn again;
    /// then places the picture where the group stands. False if it is drawn as its parts.
    /// </summary>
    bool visitFlat(Transform t, DrawnAsOne group, in Matrix3x2 m, float canvasScale)
    {
        if (t.UiRect is not { } rect || FlatPictureScale.Of(t, group, canvasScale) is not { } s) return false;
        var (min, max) = rect.LocalRect();
        var (w, h) = ((max.X - min.X) * s, (max.Y - min.Y) * s);
        if (!(w >= 1 && h >= 1 && w <= MostFlatPixels && h <= MostFlatPixels)) return false;
        var picture = flats.For(group);
        var localToPicture = new Matrix3x2(s, 0, 0, -s, -min.X * s, max.Y * s);
        var (width, height) = ((int)MathF.Ceiling(w), (int)MathF.Ceiling(h));
        buildFlat(t, picture.Building, localToPicture, width, height);
        // A part reaching past the rectangle (a close button on the corner) widens the picture, built again to hold it.
        var (x0, y0, x1, y1) = reach(picture.Building.Items, width, height);
        if (x0 != 0 || y0 != 0 || x1 != width || y1 != height)
        {
            (width, height) = (x1 - x0, y1 - y0);
            if (width > MostFlatPixels || height > MostFlatPixels) return false;
            localToPicture *= Matrix3x2.CreateTranslation(-x0, -y0);
            buildFlat(t, picture.Building, localToPicture, width, height);
        }
        picture.Bring(fonts.Version, mayGrow: group.WhileScaled == null);
        var (tw, th) = picture.TextureSize;
        var cornerMin = new Vector2(min.X + x0 / s, max.Y - y1 / s);
        var cornerMax = new Vector2(min.X + x1 / s, max.Y - y0 / s);
        ImageMesh.Simple(cornerMin, cornerMax, new UvRect(0, 0, width / (float)tw, height / (float)th), scratch);
        var white = Premultiplied.Pack(Color.White);
        list.Add(picture.TextureId, scratch[0], m, white, white, white, white);
        return true;
    }

    void buildFlat(Transform t, DrawList into, in Matrix3x2 localToPicture, int width, int height)
    {
        var outer = list;
        list = into;
        list.Begin(width, height, 0);
        flattening = true;
        drawComponents(t.GameObject, localToPicture);
        foreach (var child in t.children) visitInside(child, localToPicture);
        flattening = false;
        list = outer;
    }

    /// <summary>The whole pixels the quads and the width x height rectangle cover, from its top-left corner.</summary>
    static (int x0, int y0, int x1, int y1) reach(ReadOnlySpan<Quad> quads, int width, int height)
    {
        var (lo, hi) = (Vector2.Zero, new Vector2(width, height));
        foreach (ref readonly var q in quads)
        {
            lo = Vector2.Min(lo, Vector2.Min(Vector2.Min(q.P0, q.P1), Vector2.Min(q.P2, q.P3)));
            hi = Vector2.Max(hi, Vector2.Max(Vector2.Max(q.P0, q.P1), Vector2.Max(q.P2, q.P3)));
        }
        return ((int)MathF.Floor(lo.X), (int)MathF.Floor(lo.Y), (int)MathF.Ceiling(hi.X), (int)MathF.Ceiling(hi.Y));
    }

    void visitInside(Transform t, in Matrix3x2 parentToPicture)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.Destroyed) return;
        var m = to2D(t.LocalMatrix) * parentToPicture;
        drawComponents(go, m);
        foreach (var child in t.children) visitInside(child, m);
    }

    public void Dispose() => flats.Dispose();
}
