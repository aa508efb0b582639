/*
 * Turns a label's string into textured quads measured in box units, then draws them through
 * whatever matrix the caller supplies. Update compares its inputs with the fields kept from the
 * last build and, on a difference, runs parse, layout and build in that order, each feeding the
 * next. Emit reads what that left behind (the quads, the settings and Block), so Update has to
 * come first. Since the quads hold no screen position, a label that merely moves or changes colour
 * needs no rebuild.
 */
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
    /// <summary>
    /// Atlases behind the present quads, without duplicates, so that a cached frame can still stamp
    /// them as in use.
    /// </summary>
    readonly List<FontAtlas> used = new();
    string? text;
    bool rich;
    TextSettings settings;
    int bucket = -1;
    int fontsVersion = -1;
    int artVersion = -1;
    /// <summary>
    /// Updates in a row that kept the same bucket; 0 on the update that changes it.
    /// </summary>
    int steadyFrames;

    public TextBlock Block { get; private set; }

    /// <summary>Brings the quads up to date; with <paramref name="picture"/> missing atlas sizes are made at once, for that picture only.</summary>
    public void Update(string text, bool rich, in TextSettings s, float pixelsPerUnit, Fonts fonts, double now, PictureAtlases? picture = null)
    {
        var wanted = FontFace.Bucket(s.FontSize * pixelsPerUnit);
        var first = this.text == null;
        steadyFrames = wanted == bucket ? steadyFrames + 1 : 0;
        // Equality makes this true for a single update, which forces one rebuild with the atlas
        // request. A size changed at update 0 is built at once without the request, updates 1 to 3
        // reuse those quads if nothing else changes, update 4 rebuilds with it, and update 5 is
        // cached again.
        var settled = steadyFrames == SettleFrames;
        var sameText = string.Equals(text, this.text, StringComparison.Ordinal);
        if (sameText && rich == this.rich && s == settings && wanted == bucket && !settled &&
            fonts.Version == fontsVersion && ArtLibrary.Version == artVersion)
        {
            foreach (var a in used) a.LastUsed = now;
            return;
        }
        // Spans depend only on the text and the rich flag, so a new size or atlas lays out the old
        // spans again.
        if (!sameText || rich != this.rich || first) RichText.Parse(text, rich, spans);
        this.text = text;
        this.rich = rich;
        settings = s;
        bucket = wanted;
        fontsVersion = fonts.Version;
        artVersion = ArtLibrary.Version;
        Block = layout.Run(text, spans, s, fonts);
        // The very first build makes the request without waiting for the size to settle.
        build(fonts, pixelsPerUnit, now, first || steadyFrames >= SettleFrames, picture);
    }

    void build(Fonts fonts, float pixelsPerUnit, double now, bool requestAtlas, PictureAtlases? picture)
    {
        quads.Clear();
        used.Clear();
        foreach (var g in layout.Glyphs)
        {
            if (g.Sprite >= 0)
            {
                // Art that does not resolve gets no quad, but its place in the line stays, as the
                // layout is already done.
                if (ArtLibrary.ResolveInline(g.Sprite, now, g.Size * pixelsPerUnit) is not { } art) continue;
                // Taken off all four sides: an icon of size 50 loses 2 on each and is drawn 46
                // wide.
                var inset = g.Size * IconInsetEm;
                quads.Add(new GlyphQuad
                {
                    Texture = art.TextureId, Icon = true,
                    X0 = g.X + inset, Y0 = g.Top + inset, X1 = g.X + g.Size - inset, Y1 = g.Top + g.Size - inset,
                    U0 = 0, V0 = 0, U1 = 1, V1 = 1,
                });
                continue;
            }
            if (g.IsSpace) continue;
            var atlas = picture?.Atlas(fonts, g.Bold, g.Size * pixelsPerUnit, now, layout.Glyphs) ??
                        fonts.Atlas(g.Bold, g.Size * pixelsPerUnit, now, requestAtlas);
            if (!used.Contains(atlas)) used.Add(atlas);
            // A codepoint missing from the atlas is drawn as the replacement glyph, and skipped if
            // that is missing too.
            if (!atlas.TryGlyph(g.Codepoint, out var box) && !atlas.TryGlyph(GlyphSet.Replacement, out box)) continue;
            // Atlas boxes are in atlas pixels; k brings them to box units. A glyph of size 24 from
            // an atlas of size 48 gives 0.5.
            var k = g.Size / atlas.Size;
            var x0 = g.X + box.OffsetX * k;
            var y0 = g.Top + box.OffsetY * k;
            quads.Add(new GlyphQuad
            {
                Texture = atlas.Texture.Id,
                X0 = x0, Y0 = y0, X1 = x0 + box.Width * k, Y1 = y0 + box.Height * k,
                U0 = box.X * atlas.InverseWidth, V0 = box.Y * atlas.InverseHeight,
                U1 = (box.X + box.Width) * atlas.InverseWidth, V1 = (box.Y + box.Height) * atlas.InverseHeight,
                Thicken = fonts.ThickensBold(g.Bold),
                HasColor = g.HasColor, Color = g.Color,
            });
        }
    }

    /// <summary>Places the quads; <paramref name="boxToScreen"/> maps the box (y down from its top-left) to window pixels.</summary>
    public void Emit(DrawList list, in Matrix3x2 boxToScreen, Color color, ColorGradient? gradient, Color? outline)
    {
        if (quads.Count == 0) return;
        // Snapping is only for upright, unmirrored text; under rotation or skew, rounding each
        // glyph by itself would make the line uneven.
        var snap = Math.Abs(boxToScreen.M12) < 1e-4f && Math.Abs(boxToScreen.M21) < 1e-4f && boxToScreen.M11 > 0 && boxToScreen.M22 > 0;
        var em = settings.FontSize * Block.Scale;
        // One window pixel in box units, from the length of the transformed y axis: at scale 2 it
        // is 0.5. The floor avoids dividing by zero when the box is scaled to nothing.
        var pixel = 1f / Math.Max(1e-4f, new Vector2(boxToScreen.M21, boxToScreen.M22).Length());
        if (outline is { } line)
        {
            var packed = Premultiplied.Pack(Premultiplied.Multiply(line, new Color(1, 1, 1, color.A)));
            var width = Math.Max(pixel, em * OutlineEm);
            // The whole outline goes in before any fill, or one glyph's outline would cover its
            // neighbour's face. Icons get none.
            foreach (var d in outlineDirections)
            foreach (var q in quads)
                if (!q.Icon) place(list, q, d * width, boxToScreen, snap, packed, packed, packed, packed);
        }
        foreach (var q in quads)
        {
            uint tl, tr, bl, br;
            // Icons keep their own colours and take only the label's alpha; a span's colour
            // likewise takes the alpha and overrides the gradient.
            if (q.Icon) tl = tr = bl = br = Premultiplied.Pack(new Color(1, 1, 1, color.A));
            else if (q.HasColor) tl = tr = bl = br = Premultiplied.Pack(q.Color with { A = q.Color.A * color.A });
            else if (gradient is { } g)
            {
                // The four colours go to the corners of each glyph, so the gradient repeats per
                // glyph instead of spanning the line.
                tl = Premultiplied.Pack(Premultiplied.Multiply(g.TopLeft, color));
                tr = Premultiplied.Pack(Premultiplied.Multiply(g.TopRight, color));
                bl = Premultiplied.Pack(Premultiplied.Multiply(g.BottomLeft, color));
                br = Premultiplied.Pack(Premultiplied.Multiply(g.BottomRight, color));
            }
            else tl = tr = bl = br = Premultiplied.Pack(color);
            place(list, q, Vector2.Zero, boxToScreen, snap, tl, bl, br, tr);
            // Bold is imitated by a second copy shifted right: 0.7 units at size 20, but at least
            // three quarters of a pixel so it shows on small text.
            if (q.Thicken) place(list, q, new Vector2(Math.Max(pixel * 0.75f, em * ThickenEm), 0), boxToScreen, snap, tl, bl, br, tr);
        }
    }

    /// <summary>
    /// Colours follow the corner order P0 to P3: top left, bottom left, bottom right, top right.
    /// </summary>
    static void place(DrawList list, in GlyphQuad q, Vector2 offset, in Matrix3x2 m, bool snap, uint tl, uint bl, uint br, uint tr)
    {
        var local = new LocalQuad
        {
            P0 = new Vector2(q.X0, q.Y0) + offset, Uv0 = new Vector2(q.U0, q.V0),
            P1 = new Vector2(q.X0, q.Y1) + offset, Uv1 = new Vector2(q.U0, q.V1),
            P2 = new Vector2(q.X1, q.Y1) + offset, Uv2 = new Vector2(q.U1, q.V1),
            P3 = new Vector2(q.X1, q.Y0) + offset, Uv3 = new Vector2(q.U1, q.V0),
        };
        if (!snap)
        {
            list.Add(q.Texture, local, m, tl, bl, br, tr);
            return;
        }
        var corner = Vector2.Transform(local.P0, m);
        var shift = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)) - corner;
        // The shift is in window pixels, so it is multiplied after m. A corner at (10.4, 20.7)
        // moves by (-0.4, 0.3); the quad keeps its size.
        list.Add(q.Texture, local, m * Matrix3x2.CreateTranslation(shift), tl, bl, br, tr);
    }
}
