/*
 * Build fills two arrays through collect, sorts them, then draws the world items and walks down
 * from each canvas. The draw methods below pair an object's matrix with quads that ImageMesh
 * writes in local space, or with a label's TextMesh, and append the result to the current list.
 * That list, the frame time and the scratch quads are shared fields, so Build has to set the first
 * two before anything draws, and two frames cannot be built at once on one instance. A group drawn
 * as one redirects the same drawing code by swapping the list for a while.
 */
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
sealed partial class FrameBuilder(Fonts fonts) : IDisposable
{
    /// <summary>
    /// Keyed weakly, so a label's mesh is kept between frames yet does not keep the label alive.
    /// </summary>
    readonly ConditionalWeakTable<Label, TextMesh> meshes = new();
    /// <summary>
    /// Overwritten by the next ImageMesh call, so its quads must be added to the list before
    /// another picture is shaped.
    /// </summary>
    readonly LocalQuad[] scratch = new LocalQuad[ImageMesh.MaxQuads];
    WorldItem[] world = new WorldItem[256];
    CanvasRoot[] canvases = new CanvasRoot[8];
    int worldCount;
    int canvasCount;
    /// <summary>
    /// Null until the first Build; buildFlat points it at a picture's own list and puts the outer
    /// one back.
    /// </summary>
    DrawList list = null!;
    double now;

    public void Build(GameHost host, DrawList into, double time)
    {
        list = into;
        now = time;
        flats.BeginFrame();
        int w = host.ScreenWidth, h = host.ScreenHeight;
        var camera = collect(host.World);
        list.Begin(w, h, Premultiplied.Opaque(camera?.BackgroundColor ?? Color.Black));
        // Without a camera, or with a size that would divide by zero below, the world is skipped
        // but the canvases are still drawn.
        if (camera != null && camera.OrthographicSize > 0)
        {
            var ppu = h / (2f * camera.OrthographicSize);
            var c = camera.Transform.Position;
            // Puts the camera's position at the window's centre and turns y downwards. At 1920 x
            // 1080 with size 5, ppu is 108; a camera at (2, 1) gives offsets 744 and 648, so the
            // point (2, 1) lands on (216 + 744, -108 + 648) = (960, 540).
            var view = new Matrix3x2(ppu, 0, 0, -ppu, w / 2f - c.X * ppu, h / 2f + c.Y * ppu);
            // A comparison of our own: the default comparer allocates on every sort in the native build.
            world.AsSpan(0, worldCount).Sort(static (a, b) => a.CompareTo(b));
            for (var i = 0; i < worldCount; i++)
            {
                ref var item = ref world[i];
                var m = to2D(item.Matrix) * view;
                if (item.Component is SpriteRenderer sr) drawSprite(sr, m);
                else if (item.Component is Label label) drawLabel(label, m);
            }
        }
        // Window pixels per canvas unit, taken from the height and used for both axes; the canvas
        // origin falls on the window's centre.
        var sf = h / Canvas.CanvasSize(w, h).Y;
        var canvasToScreen = new Matrix3x2(sf, 0, 0, -sf, w / 2f, h / 2f);
        canvases.AsSpan(0, canvasCount).Sort(static (a, b) => a.CompareTo(b));
        for (var i = 0; i < canvasCount; i++) visit(canvases[i].Canvas.Transform, canvasToScreen);
        if (host.Input.FocusedButton is { } focused) drawFocusRing(focused, canvasToScreen);
        // Must follow the canvas walk, which marks the group pictures in use; earlier, it would
        // free pictures still to be drawn.
        flats.EndFrame();
        // Drops the references to components, so the reused arrays do not keep removed objects
        // alive until the slots are overwritten.
        Array.Clear(world, 0, worldCount);
        Array.Clear(canvases, 0, canvasCount);
    }

    /// <summary>Gathers world items and top-level canvases; returns the main camera (the first active one).</summary>
    Camera? collect(GameWorld gameWorld)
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
                case SpriteRenderer sr when sr.Sprite != null && sr.IsActiveAndEnabled:
                    addWorld(sr, sr.SortingOrder);
                    break;
                // A label under a canvas is drawn by the canvas walk; taking it here too would
                // draw it twice.
                case Label label when label.IsActiveAndEnabled && !underCanvas(label.Transform):
                    addWorld(label, label.SortingOrder);
                    break;
                // The test starts at the parent because the canvas's own rectangle may already
                // name a canvas. A nested canvas is left to the walk from the outer one.
                case Canvas canvas when canvas.IsActiveAndEnabled && !underCanvas(canvas.Transform.Parent):
                    if (canvasCount == canvases.Length) Array.Resize(ref canvases, canvasCount * 2);
                    canvases[canvasCount++] = new CanvasRoot(canvas, canvas.SortingOrder, canvas.Order);
                    break;
                case Camera cam when camera == null && cam.IsActiveAndEnabled:
                    camera = cam;
                    break;
            }
        }
        return camera;
    }

    void addWorld(Component c, int sortingOrder)
    {
        if (worldCount == world.Length) Array.Resize(ref world, worldCount * 2);
        world[worldCount++] = new WorldItem { Component = c, Matrix = c.Transform.LocalToWorldMatrix, SortingOrder = sortingOrder, Order = c.Order };
    }

    /// <summary>
    /// Looks at the given transform itself as well as its ancestors; null, the parent of a root,
    /// gives false.
    /// </summary>
    static bool underCanvas(Transform? t)
    {
        for (; t != null; t = t.Parent)
            if (t.UiRect?.Canvas != null) return true;
        return false;
    }

    void visit(Transform t, in Matrix3x2 canvasToScreen)
    {
        var go = t.GameObject;
        // Checking the object's own flag is enough, since an inactive parent ends the walk before
        // its children are reached.
        if (!go.ActiveSelf || go.Destroyed) return;
        var m = to2D(t.LocalToWorldMatrix) * canvasToScreen;
        // On success the children are already inside the group's picture, so the walk stops here;
        // on false they are drawn one by one as usual.
        if (flatGroup(go) is { } group && visitFlat(t, group, m, canvasToScreen.M11)) return;
        drawComponents(go, m);
        foreach (var child in t.children) visit(child, canvasToScreen);
    }

    /// <summary>
    /// Runs before the children are visited, which puts an object's own pictures beneath theirs.
    /// Both the canvas walk and the walk inside a group use it.
    /// </summary>
    void drawComponents(GameObject go, in Matrix3x2 m)
    {
        foreach (var c in go.Components)
        {
            if (!c.Enabled || c.Destroyed) continue;
            if (c is Image image) drawImage(image, m);
            else if (c is Label label) drawLabel(label, m);
        }
    }

    void drawSprite(SpriteRenderer sr, in Matrix3x2 m)
    {
        var half = sr.Size / 2;
        var art = ArtLibrary.Resolve(sr.Sprite, now, need(m, -half, half, sr.Sprite));
        // Art that does not resolve is replaced by a flat colour, if there is one, tinted by the
        // sprite's own; with neither, nothing is drawn.
        var standIn = art == null ? ArtLibrary.StandIn(sr.Sprite) : null;
        if (art == null && standIn == null) return;
        ImageMesh.Simple(-half, half, sr.FlipX ? UvRect.Mirrored : UvRect.Full, scratch);
        var c = Premultiplied.Pack(standIn is { } flat ? Premultiplied.Multiply(sr.Color, flat) : sr.Color);
        // The default texture is plain white, so the corner colours alone decide what shows.
        list.Add(art?.TextureId ?? Raylib_cs.Rlgl.GetTextureIdDefault(), scratch[0], m, c, c, c, c);
    }

    void drawImage(Image image, in Matrix3x2 m)
    {
        if (image.Transform.UiRect is not { } rect || image.Color.A <= 0) return;
        var (min, max) = rect.LocalRect();
        ArtEntry? art = null;
        if (image.Sprite != null)
        {
            // Sliced corners keep their size in local units, so their sharpness depends on the
            // matrix scale and not on how far the whole picture is stretched.
            var need = image.Type == ImageType.Sliced ? axisScale(m) : FrameBuilder.need(m, min, max, image.Sprite);
            // An image that names a sprite draws nothing until it resolves; only one without a
            // sprite becomes a plain coloured rectangle.
            if ((art = ArtLibrary.Resolve(image.Sprite, now, need)) == null) return;
        }
        if (image.PreserveAspect && art != null && image.Type != ImageType.Sliced)
            (min, max) = ImageMesh.FitAspect(min, max, art.Recipe.Width / art.Recipe.Height);
        // A sliced image without art falls through to a single quad. A filled one may give no
        // quads at all, when its amount is zero.
        var n = image.Type switch
        {
            ImageType.Sliced when art != null => ImageMesh.Sliced(min, max, art.Recipe.Border, art.DesignSize, UvRect.Full, scratch),
            ImageType.Filled => ImageMesh.Filled(min, max, image.FillMethod, image.FillAmount, UvRect.Full, scratch),
            _ => ImageMesh.Simple(min, max, UvRect.Full, scratch),
        };
        var texture = art?.TextureId ?? Raylib_cs.Rlgl.GetTextureIdDefault();
        var c = Premultiplied.Pack(image.Color);
        for (var i = 0; i < n; i++) list.Add(texture, scratch[i], m, c, c, c, c);
    }

    void drawLabel(Label label, in Matrix3x2 m)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        var (min, max) = label.Transform.UiRect is { } rect ? rect.LocalRect() : (-label.Size / 2, label.Size / 2);
        // Text is laid out from the box's top-left corner with y down: (0, 0) maps to (min.X,
        // max.Y) before the element's matrix applies.
        var boxToScreen = new Matrix3x2(1, 0, 0, -1, min.X, max.Y) * m;
        var pixelsPerUnit = new Vector2(boxToScreen.M21, boxToScreen.M22).Length();
        // A label scaled to nothing has no size to lay text out at; the finite check also catches
        // NaN, which passes the first comparison.
        if (pixelsPerUnit <= 0 || !float.IsFinite(pixelsPerUnit)) return;
        var settings = new TextSettings(max.X - min.X, max.Y - min.Y, label.FontSize, label.Alignment, label.Bold, label.AutoSize, label.MinFontSize);
        var mesh = meshes.GetValue(label, static _ => new TextMesh());
        mesh.Update(label.Text, label.RichText, settings, pixelsPerUnit, fonts, now);
        mesh.Emit(list, boxToScreen, label.Color, label.Gradient, label.Outline);
    }

    /// <summary>
    /// Over everything, since the focused button is by its definition the one on top where it stands;
    /// the ring stands a little outside the button and turns and scales with it.
    /// </summary>
    void drawFocusRing(Button button, in Matrix3x2 canvasToScreen)
    {
        const float margin = 10;
        // The ring is skipped when the button has no rectangle or, below, when its art does not
        // resolve.
        if (button.Transform.UiRect is not { } rect) return;
        var m = to2D(button.Transform.LocalToWorldMatrix) * canvasToScreen;
        if (ArtLibrary.Resolve(BuiltinArt.FocusRing, now, axisScale(m)) is not { } art) return;
        var (min, max) = rect.LocalRect();
        var n = ImageMesh.Sliced(min - new Vector2(margin), max + new Vector2(margin), art.Recipe.Border, art.DesignSize, UvRect.Full, scratch);
        var c = Premultiplied.Pack(Color.White);
        for (var i = 0; i < n; i++) list.Add(art.TextureId, scratch[i], m, c, c, c, c);
    }

    /// <summary>Screen pixels per design unit of a picture stretched over [min, max] (the larger of the two axes).</summary>
    static float need(in Matrix3x2 m, Vector2 min, Vector2 max, string? sprite)
    {
        var design = ArtLibrary.DesignSize(sprite);
        // Zero stands for an unknown design size and avoids dividing by it.
        if (design.X <= 0 || design.Y <= 0) return 0;
        var size = max - min;
        // Row lengths give the scale of each axis even under rotation. With scale 2, a 50 x 100
        // rectangle and a 100 x 100 design, x is 1 and y is 2, so 2 is returned and neither axis
        // falls short of detail.
        var x = new Vector2(m.M11, m.M12).Length() * Math.Abs(size.X) / design.X;
        var y = new Vector2(m.M21, m.M22).Length() * Math.Abs(size.Y) / design.Y;
        return Math.Max(x, y);
    }

    /// <summary>Screen pixels per local unit (nine-slice borders are in local units).</summary>
    static float axisScale(in Matrix3x2 m) => Math.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    /// <summary>
    /// Keeps the x and y axes and the translation, dropping depth. Vectors are rows here, so in a
    /// product the left matrix applies first.
    /// </summary>
    static Matrix3x2 to2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
