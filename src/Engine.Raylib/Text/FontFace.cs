namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// One font file and its atlases by pixel size. A size not made yet is rasterised in the background;
/// until it arrives the nearest atlas stands in, so a growing label never stalls a frame.
/// Layout always measures with the reference atlas, so line breaks do not move with the window size.
/// </summary>
sealed class FontFace : IDisposable
{
    public const int MetricsSize = 64;
    public const int MaxSize = 192;
    const int MinSize = 6;

    readonly byte[]? data;
    readonly Dictionary<int, FontAtlas> atlases = new();
    readonly HashSet<int> pending = new();
    readonly FontAtlas metrics;
    public readonly string Name;

    /// <summary>From the top of the em box to the baseline, in em.</summary>
    public readonly float Ascent;

    FontFace(string name, byte[]? data, FontAtlas metrics)
    {
        this.Name = name;
        this.data = data;
        this.metrics = metrics;
        atlases[metrics.Size] = metrics;
        Ascent = metrics.TryGlyph('H', out var h) ? Math.Clamp((h.OffsetY + h.Height) / metrics.Size, 0.5f, 1f) : 0.8f;
    }

    /// <summary>
    /// The part of loading a font file that needs no window (reading it, rasterising the metrics atlas),
    /// safe on any thread; null (and a log line) when it cannot be read or is not a font.
    /// </summary>
    public static PreparedFace? Prepare(string path, Action<string> log)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"font {path} cannot be read: {e.Message}");
            return null;
        }
        var raster = FontRaster.Rasterize(bytes, MetricsSize);
        if (raster == null)
        {
            log($"font {path} could not be loaded");
            return null;
        }
        return new PreparedFace(path, bytes, raster.Value);
    }

    /// <summary>Makes the prepared metrics atlas a texture; needs the window.</summary>
    public static FontFace Adopt(PreparedFace prepared) =>
        new(Path.GetFileName(prepared.Path), prepared.Bytes, FontAtlas.Adopt(prepared.Raster));

    public static FontFace BuiltIn() => new("built-in", null, FontAtlas.FromBuiltIn());

    /// <summary>The glyph advance in em; characters outside the set measure as the replacement.</summary>
    public float Advance(int codepoint)
    {
        if (!metrics.TryGlyph(codepoint, out var box) && !metrics.TryGlyph(GlyphSet.Replacement, out box)) return 0.5f;
        return box.Advance / metrics.Size;
    }

    /// <summary>Rounds a wanted pixel size to the step atlases are made in (finer where a pixel shows).</summary>
    public static int Bucket(float pixels)
    {
        if (!(pixels > MinSize)) return MinSize;
        var step = pixels <= 32 ? 1 : pixels <= 64 ? 2 : pixels <= 128 ? 4 : 8;
        return Math.Min(MaxSize, (int)MathF.Round(pixels / step, MidpointRounding.AwayFromZero) * step);
    }

    /// <summary>
    /// The atlas for a bucket, or the best stand-in while that one is being made in the background.
    /// <paramref name="request"/> false only borrows (a size passing by during an animation is not
    /// worth an atlas).
    /// </summary>
    public FontAtlas Atlas(int bucket, double now, AtlasBaker baker, bool request)
    {
        if (data == null) return touch(metrics, now);
        if (atlases.TryGetValue(bucket, out var exact)) return touch(exact, now);
        if (request && pending.Add(bucket)) baker.Request(this, data, bucket);
        FontAtlas? above = null, below = null;
        foreach (var a in atlases.Values)
        {
            if (a.Size >= bucket && (above == null || a.Size < above.Size)) above = a;
            if (a.Size < bucket && (below == null || a.Size > below.Size)) below = a;
        }
        if (above != null && above.Size > bucket * Drawing.TextureSampling.MipLevelsBelow) above.DrawnSmall(now);
        return touch(above ?? below ?? metrics, now);
    }

    /// <summary>Lets atlases no longer drawn small go back to plain linear sampling.</summary>
    public void Settle(double now)
    {
        foreach (var a in atlases.Values) a.Settle(now);
    }

    /// <summary>The atlas already made for a bucket (the built-in font's only one, whatever the size), or null.</summary>
    public FontAtlas? Made(int bucket, double now)
    {
        if (data == null) return touch(metrics, now);
        return atlases.TryGetValue(bucket, out var exact) ? touch(exact, now) : null;
    }

    /// <summary>A new atlas holding only <paramref name="codepoints"/>, kept by the caller and not shared; null if it cannot be made.</summary>
    public FontAtlas? MakeOnly(int bucket, int[] codepoints) =>
        data != null && FontRaster.Rasterize(data, bucket, codepoints) is { } raster ? FontAtlas.Adopt(raster) : null;

    static FontAtlas touch(FontAtlas a, double now)
    {
        a.LastUsed = now;
        return a;
    }

    public void Add(FontAtlas atlas)
    {
        pending.Remove(atlas.Size);
        if (atlases.Remove(atlas.Size, out var old) && old != metrics) old.Dispose();
        atlases[atlas.Size] = atlas;
    }

    /// <summary>Frees atlases unused for a while; true if any went (cached layouts must be redone).</summary>
    public bool Evict(double now, double unusedFor, int keep)
    {
        if (atlases.Count <= keep) return false;
        var any = false;
        foreach (var (size, atlas) in atlases)
        {
            if (atlas == metrics || now - atlas.LastUsed < unusedFor) continue;
            atlas.Dispose();
            atlases.Remove(size);
            any = true;
        }
        return any;
    }

    public int AtlasCount => atlases.Count;

    public void Dispose()
    {
        foreach (var a in atlases.Values) a.Dispose();
        atlases.Clear();
    }
}
