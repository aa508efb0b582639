using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Raylib.Drawing;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// A label's text as glyph quads, kept until the text, its box, its size on screen or the atlases
/// change; each frame only places the cached quads. Glyphs come from the atlas made for the size the
/// text has on screen, and an unrotated text is snapped to whole pixels so it stays sharp.
/// </summary>
sealed class TextMesh
{
    const float ThickenEm = 0.035f;
    const float OutlineEm = 0.06f;
    const float IconInsetEm = 0.04f;
    /// <summary>Frames a text's size on screen must hold before an atlas is made for it (a scaling tween passes many sizes).</summary>
    const int SettleFrames = 4;

    static readonly Vector2[] outlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    readonly List<RichSpan> spans = new();
    readonly TextLayout layout = new();
    readonly List<GlyphQuad> quads = new();
    readonly List<FontAtlas> used = new();
    string? text;
    bool rich;
    TextSettings settings;
    int bucket = -1;
    int fontsVersion = -1;
    int artVersion = -1;
    int steadyFrames;

    public TextBlock block { get; private set; }

    /// <summary>Brings the quads up to date; with <paramref name="picture"/> missing atlas sizes are made at once, for that picture only.</summary>
    public void Update(string text, bool rich, in TextSettings s, float pixelsPerUnit, Fonts fonts, double now, PictureAtlases? picture = null)
    {
        var wanted = FontFace.Bucket(s.fontSize * pixelsPerUnit);
        var first = this.text == null;
        steadyFrames = wanted == bucket ? steadyFrames + 1 : 0;
        var settled = steadyFrames == SettleFrames;
        var sameText = string.Equals(text, this.text, StringComparison.Ordinal);
        if (sameText && rich == this.rich && s == settings && wanted == bucket && !settled &&
            fonts.version == fontsVersion && ArtLibrary.version == artVersion)
        {
            foreach (var a in used) a.lastUsed = now;
            return;
        }
        if (!sameText || rich != this.rich || first) RichText.Parse(text, rich, spans);
        this.text = text;
        this.rich = rich;
        settings = s;
        bucket = wanted;
        fontsVersion = fonts.version;
        artVersion = ArtLibrary.version;
        block = layout.Run(text, spans, s, fonts);
        Build(fonts, pixelsPerUnit, now, first || steadyFrames >= SettleFrames, picture);
    }

    void Build(Fonts fonts, float pixelsPerUnit, double now, bool requestAtlas, PictureAtlases? picture)
    {
        quads.Clear();
        used.Clear();
        foreach (var g in layout.glyphs)
        {
            if (g.sprite >= 0)
            {
                if (ArtLibrary.ResolveInline(g.sprite, now, g.size * pixelsPerUnit) is not { } art) continue;
                var inset = g.size * IconInsetEm;
                quads.Add(new GlyphQuad
                {
                    texture = art.textureId, icon = true,
                    x0 = g.x + inset, y0 = g.top + inset, x1 = g.x + g.size - inset, y1 = g.top + g.size - inset,
                    u0 = 0, v0 = 0, u1 = 1, v1 = 1,
                });
                continue;
            }
            if (g.isSpace) continue;
            var atlas = picture?.Atlas(fonts, g.bold, g.size * pixelsPerUnit, now, layout.glyphs) ??
                        fonts.Atlas(g.bold, g.size * pixelsPerUnit, now, requestAtlas);
            if (!used.Contains(atlas)) used.Add(atlas);
            if (!atlas.TryGlyph(g.codepoint, out var box) && !atlas.TryGlyph(GlyphSet.Replacement, out box)) continue;
            var k = g.size / atlas.size;
            var x0 = g.x + box.offsetX * k;
            var y0 = g.top + box.offsetY * k;
            quads.Add(new GlyphQuad
            {
                texture = atlas.texture.Id,
                x0 = x0, y0 = y0, x1 = x0 + box.width * k, y1 = y0 + box.height * k,
                u0 = box.x * atlas.inverseWidth, v0 = box.y * atlas.inverseHeight,
                u1 = (box.x + box.width) * atlas.inverseWidth, v1 = (box.y + box.height) * atlas.inverseHeight,
                thicken = fonts.ThickensBold(g.bold),
                hasColor = g.hasColor, color = g.color,
            });
        }
    }

    /// <summary>Places the quads; <paramref name="boxToScreen"/> maps the box (y down from its top-left) to window pixels.</summary>
    public void Emit(DrawList list, in Matrix3x2 boxToScreen, Color color, ColorGradient? gradient, Color? outline)
    {
        if (quads.Count == 0) return;
        var snap = Math.Abs(boxToScreen.M12) < 1e-4f && Math.Abs(boxToScreen.M21) < 1e-4f && boxToScreen.M11 > 0 && boxToScreen.M22 > 0;
        var em = settings.fontSize * block.scale;
        var pixel = 1f / Math.Max(1e-4f, new Vector2(boxToScreen.M21, boxToScreen.M22).Length());
        if (outline is { } line)
        {
            var packed = Premultiplied.Pack(Premultiplied.Multiply(line, new Color(1, 1, 1, color.a)));
            var width = Math.Max(pixel, em * OutlineEm);
            foreach (var d in outlineDirections)
            foreach (var q in quads)
                if (!q.icon) Place(list, q, d * width, boxToScreen, snap, packed, packed, packed, packed);
        }
        foreach (var q in quads)
        {
            uint tl, tr, bl, br;
            if (q.icon) tl = tr = bl = br = Premultiplied.Pack(new Color(1, 1, 1, color.a));
            else if (q.hasColor) tl = tr = bl = br = Premultiplied.Pack(q.color with { a = q.color.a * color.a });
            else if (gradient is { } g)
            {
                tl = Premultiplied.Pack(Premultiplied.Multiply(g.topLeft, color));
                tr = Premultiplied.Pack(Premultiplied.Multiply(g.topRight, color));
                bl = Premultiplied.Pack(Premultiplied.Multiply(g.bottomLeft, color));
                br = Premultiplied.Pack(Premultiplied.Multiply(g.bottomRight, color));
            }
            else tl = tr = bl = br = Premultiplied.Pack(color);
            Place(list, q, Vector2.Zero, boxToScreen, snap, tl, bl, br, tr);
            if (q.thicken) Place(list, q, new Vector2(Math.Max(pixel * 0.75f, em * ThickenEm), 0), boxToScreen, snap, tl, bl, br, tr);
        }
    }

    static void Place(DrawList list, in GlyphQuad q, Vector2 offset, in Matrix3x2 m, bool snap, uint tl, uint bl, uint br, uint tr)
    {
        var local = new LocalQuad
        {
            p0 = new Vector2(q.x0, q.y0) + offset, uv0 = new Vector2(q.u0, q.v0),
            p1 = new Vector2(q.x0, q.y1) + offset, uv1 = new Vector2(q.u0, q.v1),
            p2 = new Vector2(q.x1, q.y1) + offset, uv2 = new Vector2(q.u1, q.v1),
            p3 = new Vector2(q.x1, q.y0) + offset, uv3 = new Vector2(q.u1, q.v0),
        };
        if (!snap)
        {
            list.Add(q.texture, local, m, tl, bl, br, tr);
            return;
        }
        var corner = Vector2.Transform(local.p0, m);
        var shift = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)) - corner;
        list.Add(q.texture, local, m * Matrix3x2.CreateTranslation(shift), tl, bl, br, tr);
    }
}
