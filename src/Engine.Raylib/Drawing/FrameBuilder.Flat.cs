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
    /// then places the picture where the group's rectangle is. False if it cannot be drawn flat.
    /// </summary>
    bool visitFlat(Transform t, DrawnAsOne group, in Matrix3x2 m, float canvasScale)
    {
        if (t.UiRect is not { } rect) return false;
        var (min, max) = rect.LocalRect();
        var s = chainScale(t, canvasScale);
        var (w, h) = ((max.X - min.X) * s, (max.Y - min.Y) * s);
        if (!(w >= 1 && h >= 1 && w <= MostFlatPixels && h <= MostFlatPixels)) return false;
        var picture = flats.For(group);
        var outer = list;
        list = picture.Building;
        list.Begin((int)MathF.Ceiling(w), (int)MathF.Ceiling(h), 0);
        flattening = true;
        var localToPicture = new Matrix3x2(s, 0, 0, -s, -min.X * s, max.Y * s);
        drawComponents(t.GameObject, localToPicture);
        foreach (var child in t.children) visitInside(child, localToPicture);
        flattening = false;
        list = outer;
        picture.Bring(fonts.Version);
        var (tw, th) = picture.TextureSize;
        ImageMesh.Simple(min, max, new UvRect(0, 0, w / tw, h / th), scratch);
        var white = Premultiplied.Pack(Color.White);
        list.Add(picture.TextureId, scratch[0], m, white, white, white, white);
        return true;
    }

    void visitInside(Transform t, in Matrix3x2 parentToPicture)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.Destroyed) return;
        var m = to2D(t.LocalMatrix) * parentToPicture;
        drawComponents(go, m);
        foreach (var child in t.children) visitInside(child, m);
    }

    /// <summary>Screen pixels per unit of the object's space, from the scales on its way up alone (turns leave it exact).</summary>
    static float chainScale(Transform t, float canvasScale)
    {
        var s = canvasScale;
        for (var at = t; at != null; at = at.Parent)
        {
            var scale = at.LocalScale;
            s *= Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        }
        return s;
    }

    public void Dispose() => flats.Dispose();
}
