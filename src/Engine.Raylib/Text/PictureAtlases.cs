namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// The atlases one painted picture's text is drawn from. A size some label already has is shared;
/// a size nothing has yet is rasterised at once with only the characters of the picture's text and
/// freed with the picture: a picture's large title or single glyph would otherwise leave an atlas of
/// every character behind at that size (about 11 MB at 128 px) that no label draws from.
/// </summary>
sealed class PictureAtlases : IDisposable
{
    readonly Dictionary<(bool bold, int bucket), FontAtlas> own = new();

    public FontAtlas Atlas(Fonts fonts, bool bold, float pixels, double now, List<LaidGlyph> glyphs)
    {
        var bucket = FontFace.Bucket(pixels);
        if (own.TryGetValue((bold, bucket), out var mine)) return mine;
        var face = fonts.Face(bold);
        if (face.Made(bucket, now) is { } shared) return shared;
        if (face.MakeOnly(bucket, Characters(glyphs)) is not { } made) return fonts.Atlas(bold, pixels, now, request: false);
        own[(bold, bucket)] = made;
        return made;
    }

    /// <summary>The text's characters that the glyph set holds, and the stand-in for those it does not.</summary>
    internal static int[] Characters(List<LaidGlyph> glyphs)
    {
        var wanted = new HashSet<int>();
        foreach (var g in glyphs)
            if (g.Sprite < 0 && !g.IsSpace) wanted.Add(g.Codepoint);
        wanted.IntersectWith(GlyphSet.Codepoints);
        wanted.Add(GlyphSet.Replacement);
        return [.. wanted];
    }

    public void Dispose()
    {
        foreach (var a in own.Values) a.Dispose();
        own.Clear();
    }
}
