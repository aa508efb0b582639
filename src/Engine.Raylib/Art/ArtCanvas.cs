/*
 * Turns shapes and text given in design units into batched raylib geometry. Each shape method
 * writes its outline into the shared list rim (hollow ones fill inner too) and passes it on with
 * the shape's bounding box: solid shapes go to fan, hollow ones to band. Both ask the Paint for a
 * colour at each corner within that box and emit through vertex, where design units become pixels.
 * Text is laid out by a TextMesh instead and drawn as quads. As the lists are reused by the next
 * shape, one canvas can't build two shapes at once.
 */
using System.Numerics;
using Raylib_cs;
using Varnholt.Engine.Raylib.Drawing;
using Varnholt.Engine.Raylib.Text;
using Varnholt.Engine.Rendering;
using Color = Varnholt.Engine.Rendering.Color;

namespace Varnholt.Engine.Raylib.Art;

/// <summary>
/// What a painter draws on: coordinates in the picture's design units, origin top-left, y down.
/// The picture is painted several times larger than it is kept and then shrunk, so every edge comes
/// out anti-aliased. Shapes are filled from their centre, so they must be star-shaped around it
/// (rectangles, rounded rectangles, circles, rings, stars and convex polygons all are).
/// </summary>
public sealed class ArtCanvas
{
    /// <summary>Largest error allowed between a curve and its polygon, in target pixels.</summary>
    const float CurveTolerance = 0.25f;

    /// <summary>
    /// The picture's size in design units, for painters to lay out by; no drawing method here reads
    /// it or clips to it.
    /// </summary>
    public readonly float Width;
    public readonly float Height;
    /// <summary>Target pixels per design unit (supersampling included).</summary>
    public readonly float PixelsPerUnit;
    readonly Fonts fonts;
    readonly double now;
    /// <summary>
    /// Scratch outlines, overwritten by the next shape; fan and band read them fully before
    /// returning, so nothing may hold on to them.
    /// </summary>
    readonly List<Vector2> rim = new();
    readonly List<Vector2> inner = new();

    internal ArtCanvas(float width, float height, float pixelsPerUnit, Fonts fonts, double now)
    {
        this.Width = width;
        this.Height = height;
        this.PixelsPerUnit = pixelsPerUnit;
        this.fonts = fonts;
        this.now = now;
    }

    public void Clear(Color color) => Raylib_cs.Raylib.ClearBackground(toRaylib(color));

    public void Rect(float x, float y, float w, float h, Paint paint)
    {
        rim.Clear();
        rim.Add(new Vector2(x, y));
        rim.Add(new Vector2(x + w, y));
        rim.Add(new Vector2(x + w, y + h));
        rim.Add(new Vector2(x, y + h));
        // The paint is sampled only at the four corners and the centre; colours in between are
        // interpolated across the four triangles.
        fan(new Vector2(x + w / 2, y + h / 2), rim, paint, new Vector2(x, y), new Vector2(x + w, y + h));
    }

    public void RoundedRect(float x, float y, float w, float h, float radius, Paint paint)
    {
        roundedOutline(rim, x, y, w, h, radius);
        fan(new Vector2(x + w / 2, y + h / 2), rim, paint, new Vector2(x, y), new Vector2(x + w, y + h));
    }

    /// <summary>A band of the given thickness just inside the rounded rectangle's edge.</summary>
    public void RoundedRectOutline(float x, float y, float w, float h, float radius, float thickness, Paint paint)
    {
        // Counted once, from the outer radius, and used for both outlines: band pairs points by
        // index, and the smaller inner radius could give a different count.
        var segments = cornerSegments(radius);
        roundedOutline(rim, x, y, w, h, radius, segments);
        roundedOutline(inner, x + thickness, y + thickness, w - 2 * thickness, h - 2 * thickness, Math.Max(0, radius - thickness), segments);
        band(rim, inner, paint, new Vector2(x, y), new Vector2(x + w, y + h));
    }

    public void Circle(float cx, float cy, float r, Paint paint)
    {
        circleOutline(rim, cx, cy, r, circleSegments(r));
        fan(new Vector2(cx, cy), rim, paint, new Vector2(cx - r, cy - r), new Vector2(cx + r, cy + r));
    }

    public void Ring(float cx, float cy, float outer, float innerRadius, Paint paint)
    {
        // The hole takes the outer circle's count, so point i of both circles lies at the same
        // angle.
        var n = circleSegments(outer);
        circleOutline(rim, cx, cy, outer, n);
        circleOutline(inner, cx, cy, innerRadius, n);
        band(rim, inner, paint, new Vector2(cx - outer, cy - outer), new Vector2(cx + outer, cy + outer));
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up, turned by <paramref name="rotation"/> degrees.</summary>
    public void Star(float cx, float cy, float outer, float innerRadius, int points, Paint paint, float rotation = 0)
    {
        rim.Clear();
        // Tips and notches alternate: 5 points make 10 corners 36 degrees apart, even ones at the
        // outer radius and odd ones at the inner. Fewer than 2 points count as 2.
        var n = Math.Max(2, points) * 2;
        for (var i = 0; i < n; i++)
        {
            // With y down, -90 degrees points up: for 5 points the first tip is at -90 and the
            // first notch at -54.
            var angle = (rotation - 90 + i * 360f / n) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : innerRadius;
            rim.Add(new Vector2(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle)));
        }
        fan(new Vector2(cx, cy), rim, paint, new Vector2(cx - outer, cy - outer), new Vector2(cx + outer, cy + outer));
    }

    /// <summary>A polygon filled from the average of its corners.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        if (points.Length < 3) return;
        rim.Clear();
        Vector2 min = points[0], max = points[0], sum = Vector2.Zero;
        foreach (var p in points)
        {
            rim.Add(p);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
            sum += p;
        }
        fan(sum / points.Length, rim, paint, min, max);
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Paint paint)
    {
        var along = to - from;
        // A line without length has no direction, and normalizing a zero vector would give NaN
        // corners.
        if (along.LengthSquared() <= 0) return;
        // Half the thickness to either side, with flat ends: from (0,0) to (10,0) at thickness 4,
        // side is (0,2) and the corners are (0,2), (10,2), (10,-2), (0,-2).
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (thickness / 2);
        Span<Vector2> corners = [from + side, to + side, to - side, from - side];
        Polygon(corners, paint);
    }

    /// <summary>Text in a box (design units), wrapped and aligned as a label would be.</summary>
    public void Text(string text, float x, float y, float w, float h, float size, Color color,
        TextAlign alignment = TextAlign.Center, bool bold = false, Color? outline = null, ColorGradient? gradient = null)
    {
        using var atlases = new PictureAtlases();
        var mesh = new TextMesh();
        mesh.Update(text, true, new TextSettings(w, h, size, alignment, bold), PixelsPerUnit, fonts, now, atlases);
        var list = new DrawList();
        list.Begin(0, 0, 0);
        // Scales first, then moves by an offset already in pixels: at 4 pixels per unit and x =
        // 10, a point at 5 lands on 5 * 4 + 40 = 60.
        var m = Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(x * PixelsPerUnit, y * PixelsPerUnit);
        mesh.Emit(list, m, color, gradient, outline);
        QuadRenderer.Draw(list.Items);
        // The quads are queued with the atlases' ids: send them before the atlases go.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Draws one triangle per outline edge, from the centre to that edge. The index wraps, so the
    /// outline must not repeat its first point to be closed.
    /// </summary>
    void fan(Vector2 centre, List<Vector2> outline, Paint paint, Vector2 min, Vector2 max)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        var c = Premultiplied.Pack(paint.At(centre, min, max));
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            vertex(centre, c);
            vertex(b, Premultiplied.Pack(paint.At(b, min, max)));
            vertex(a, Premultiplied.Pack(paint.At(a, min, max)));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The band between two closed outlines with the same number of points.</summary>
    void band(List<Vector2> outer, List<Vector2> innerOutline, Paint paint, Vector2 min, Vector2 max)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        var n = Math.Min(outer.Count, innerOutline.Count);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            uint col(Vector2 p) => Premultiplied.Pack(paint.At(p, min, max));
            vertex(outer[i], col(outer[i]));
            vertex(innerOutline[i], col(innerOutline[i]));
            vertex(outer[j], col(outer[j]));
            vertex(outer[j], col(outer[j]));
            vertex(innerOutline[i], col(innerOutline[i]));
            vertex(innerOutline[j], col(innerOutline[j]));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The packed colour holds red in its lowest byte and alpha in its highest. It must be set
    /// before the position, because rlgl gives each vertex the colour current at that moment.
    /// </summary>
    void vertex(Vector2 p, uint c)
    {
        Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        Rlgl.Vertex2f(p.X * PixelsPerUnit, p.Y * PixelsPerUnit);
    }

    /// <summary>
    /// Writes 4 * (segments + 1) points clockwise on screen from the top-right corner; the straight
    /// sides are just the joins between corners. A negative segments value derives the count from
    /// the limited radius.
    /// </summary>
    void roundedOutline(List<Vector2> into, float x, float y, float w, float h, float radius, int segments = -1)
    {
        into.Clear();
        // At most half the shorter side, so a 100 by 40 box turns radius 30 into 20. Neither side
        // may be negative, since Math.Clamp throws when its upper bound is below its lower.
        var r = Math.Clamp(radius, 0, Math.Min(w, h) / 2);
        if (segments < 0) segments = cornerSegments(r);
        corner(into, x + w - r, y + r, r, -90, segments);
        corner(into, x + w - r, y + h - r, r, 0, segments);
        corner(into, x + r, y + h - r, r, 90, segments);
        corner(into, x + r, y + r, r, 180, segments);
    }

    static void corner(List<Vector2> into, float cx, float cy, float r, float startDegrees, int segments)
    {
        // Both ends of the quarter turn are included. At radius 0 the points coincide, but their
        // number stays the same, which band relies on.
        for (var i = 0; i <= segments; i++)
        {
            var a = (startDegrees + 90f * i / segments) * MathF.PI / 180f;
            into.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
    }

    static void circleOutline(List<Vector2> into, float cx, float cy, float r, int segments)
    {
        into.Clear();
        // Stops short of the full turn, since fan and band join the last point to the first.
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            into.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
    }

    /// <summary>Enough segments that the polygon strays from the arc by under <see cref="CurveTolerance"/> pixels.</summary>
    int arcSegments(float radius, float turn)
    {
        var pixels = radius * PixelsPerUnit;
        // Tiny, zero or negative radii stop here; below half the tolerance the Acos argument would
        // fall under -1 and give NaN.
        if (pixels <= CurveTolerance) return 1;
        // A chord spanning angle s strays from its arc by r * (1 - cos(s / 2)), solved here for s.
        // At 100 pixels s is about 0.141, so a full circle takes 45 segments and a corner 12.
        var step = 2 * MathF.Acos(1 - CurveTolerance / pixels);
        // The cap of 256 outranks the tolerance, for full circles from a radius of roughly 3,300
        // pixels.
        return Math.Clamp((int)MathF.Ceiling(turn / step), 1, 256);
    }

    /// <summary>
    /// The minimums keep small corners and circles from collapsing into a single edge.
    /// </summary>
    int cornerSegments(float radius) => Math.Max(2, arcSegments(radius, MathF.PI / 2));
    int circleSegments(float radius) => Math.Max(12, arcSegments(radius, MathF.Tau));

    /// <summary>
    /// Premultiplied like the vertex colours, so a translucent clear matches the shapes drawn over
    /// it.
    /// </summary>
    static Raylib_cs.Color toRaylib(Color c)
    {
        var p = Premultiplied.Pack(c);
        return new Raylib_cs.Color((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
    }
}
