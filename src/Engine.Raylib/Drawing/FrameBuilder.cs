using System.Numerics;
using System.Runtime.CompilerServices;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Raylib.Text;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// Turns the scene into a frame's quads: the world through the main camera (sprites and world labels
/// in drawing order), then each canvas over it, depth first, later siblings on top, and last the ring
/// around the button the keyboard focus is on. Inactive objects and disabled components are left out.
/// Reuses its buffers: building a frame allocates nothing.
/// </summary>
sealed class FrameBuilder(Fonts fonts)
{
    readonly ConditionalWeakTable<Label, TextMesh> meshes = new();
    readonly LocalQuad[] scratch = new LocalQuad[ImageMesh.MaxQuads];
    WorldItem[] world = new WorldItem[256];
    CanvasRoot[] canvases = new CanvasRoot[8];
    int worldCount;
    int canvasCount;
    DrawList list = null!;
    double now;

    public void Build(GameHost host, DrawList into, double time)
    {
        list = into;
        now = time;
        int w = host.screenWidth, h = host.screenHeight;
        var camera = Collect(host.world);
        list.Begin(w, h, Premultiplied.Opaque(camera?.backgroundColor ?? Color.black));
        if (camera != null && camera.orthographicSize > 0)
        {
            var ppu = h / (2f * camera.orthographicSize);
            var c = camera.transform.position;
            var view = new Matrix3x2(ppu, 0, 0, -ppu, w / 2f - c.X * ppu, h / 2f + c.Y * ppu);
            // A comparison of our own: the default comparer allocates on every sort in the native build.
            world.AsSpan(0, worldCount).Sort(static (a, b) => a.CompareTo(b));
            for (var i = 0; i < worldCount; i++)
            {
                ref var item = ref world[i];
                var m = To2D(item.matrix) * view;
                if (item.component is SpriteRenderer sr) DrawSprite(sr, m);
                else if (item.component is Label label) DrawLabel(label, m);
            }
        }
        var sf = h / Canvas.CanvasSize(w, h).Y;
        var canvasToScreen = new Matrix3x2(sf, 0, 0, -sf, w / 2f, h / 2f);
        canvases.AsSpan(0, canvasCount).Sort(static (a, b) => a.CompareTo(b));
        for (var i = 0; i < canvasCount; i++) Visit(canvases[i].canvas.transform, canvasToScreen);
        if (host.input.focusedButton is { } focused) DrawFocusRing(focused, canvasToScreen);
        Array.Clear(world, 0, worldCount);
        Array.Clear(canvases, 0, canvasCount);
    }

    /// <summary>Gathers world items and top-level canvases; returns the main camera (the first active one).</summary>
    Camera? Collect(GameWorld gameWorld)
    {
        worldCount = 0;
        canvasCount = 0;
        Camera? camera = null;
        var all = gameWorld.Components;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            switch (c)
            {
                case SpriteRenderer sr when sr.sprite != null && sr.isActiveAndEnabled:
                    AddWorld(sr, sr.sortingOrder);
                    break;
                case Label label when label.isActiveAndEnabled && !UnderCanvas(label.transform):
                    AddWorld(label, label.sortingOrder);
                    break;
                case Canvas canvas when canvas.isActiveAndEnabled && !UnderCanvas(canvas.transform.parent):
                    if (canvasCount == canvases.Length) Array.Resize(ref canvases, canvasCount * 2);
                    canvases[canvasCount++] = new CanvasRoot(canvas, canvas.sortingOrder, canvas.order);
                    break;
                case Camera cam when camera == null && cam.isActiveAndEnabled:
                    camera = cam;
                    break;
            }
        }
        return camera;
    }

    void AddWorld(Component c, int sortingOrder)
    {
        if (worldCount == world.Length) Array.Resize(ref world, worldCount * 2);
        world[worldCount++] = new WorldItem { component = c, matrix = c.transform.localToWorldMatrix, sortingOrder = sortingOrder, order = c.order };
    }

    static bool UnderCanvas(Transform? t)
    {
        for (; t != null; t = t.parent)
            if (t.uiRect?.canvas != null) return true;
        return false;
    }

    void Visit(Transform t, in Matrix3x2 canvasToScreen)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.destroyed) return;
        var m = To2D(t.localToWorldMatrix) * canvasToScreen;
        foreach (var c in go.components)
        {
            if (!c.enabled || c.destroyed) continue;
            if (c is Image image) DrawImage(image, m);
            else if (c is Label label) DrawLabel(label, m);
        }
        foreach (var child in t.children) Visit(child, canvasToScreen);
    }

    void DrawSprite(SpriteRenderer sr, in Matrix3x2 m)
    {
        var half = sr.size / 2;
        if (ArtLibrary.Resolve(sr.sprite, now, Need(m, -half, half, sr.sprite)) is not { } art) return;
        ImageMesh.Simple(-half, half, sr.flipX ? UvRect.mirrored : UvRect.full, scratch);
        var c = Premultiplied.Pack(sr.color);
        list.Add(art.textureId, scratch[0], m, c, c, c, c);
    }

    void DrawImage(Image image, in Matrix3x2 m)
    {
        if (image.transform.uiRect is not { } rect || image.color.a <= 0) return;
        var (min, max) = rect.LocalRect();
        ArtEntry? art = null;
        if (image.sprite != null)
        {
            var need = image.type == ImageType.Sliced ? AxisScale(m) : Need(m, min, max, image.sprite);
            if ((art = ArtLibrary.Resolve(image.sprite, now, need)) == null) return;
        }
        if (image.preserveAspect && art != null && image.type != ImageType.Sliced)
            (min, max) = ImageMesh.FitAspect(min, max, art.recipe.width / art.recipe.height);
        var n = image.type switch
        {
            ImageType.Sliced when art != null => ImageMesh.Sliced(min, max, art.recipe.border, art.designSize, UvRect.full, scratch),
            ImageType.Filled => ImageMesh.Filled(min, max, image.fillMethod, image.fillAmount, UvRect.full, scratch),
            _ => ImageMesh.Simple(min, max, UvRect.full, scratch),
        };
        var texture = art?.textureId ?? Raylib_cs.Rlgl.GetTextureIdDefault();
        var c = Premultiplied.Pack(image.color);
        for (var i = 0; i < n; i++) list.Add(texture, scratch[i], m, c, c, c, c);
    }

    void DrawLabel(Label label, in Matrix3x2 m)
    {
        if (string.IsNullOrEmpty(label.text)) return;
        var (min, max) = label.transform.uiRect is { } rect ? rect.LocalRect() : (-label.size / 2, label.size / 2);
        var boxToScreen = new Matrix3x2(1, 0, 0, -1, min.X, max.Y) * m;
        var pixelsPerUnit = new Vector2(boxToScreen.M21, boxToScreen.M22).Length();
        if (pixelsPerUnit <= 0 || !float.IsFinite(pixelsPerUnit)) return;
        var settings = new TextSettings(max.X - min.X, max.Y - min.Y, label.fontSize, label.alignment, label.bold, label.autoSize, label.minFontSize);
        var mesh = meshes.GetValue(label, static _ => new TextMesh());
        mesh.Update(label.text, label.richText, settings, pixelsPerUnit, fonts, now);
        mesh.Emit(list, boxToScreen, label.color, label.gradient, label.outline);
    }

    /// <summary>
    /// Over everything, since the focused button is by its definition the one on top where it stands;
    /// the ring stands a little outside the button and turns and scales with it.
    /// </summary>
    void DrawFocusRing(Button button, in Matrix3x2 canvasToScreen)
    {
        const float margin = 10;
        if (button.transform.uiRect is not { } rect) return;
        var m = To2D(button.transform.localToWorldMatrix) * canvasToScreen;
        if (ArtLibrary.Resolve(BuiltinArt.FocusRing, now, AxisScale(m)) is not { } art) return;
        var (min, max) = rect.LocalRect();
        var n = ImageMesh.Sliced(min - new Vector2(margin), max + new Vector2(margin), art.recipe.border, art.designSize, UvRect.full, scratch);
        var c = Premultiplied.Pack(Color.white);
        for (var i = 0; i < n; i++) list.Add(art.textureId, scratch[i], m, c, c, c, c);
    }

    /// <summary>Screen pixels per design unit of a picture stretched over [min, max] (the larger of the two axes).</summary>
    static float Need(in Matrix3x2 m, Vector2 min, Vector2 max, string? sprite)
    {
        var design = ArtLibrary.DesignSize(sprite);
        if (design.X <= 0 || design.Y <= 0) return 0;
        var size = max - min;
        var x = new Vector2(m.M11, m.M12).Length() * Math.Abs(size.X) / design.X;
        var y = new Vector2(m.M21, m.M22).Length() * Math.Abs(size.Y) / design.Y;
        return Math.Max(x, y);
    }

    /// <summary>Screen pixels per local unit (nine-slice borders are in local units).</summary>
    static float AxisScale(in Matrix3x2 m) => Math.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
