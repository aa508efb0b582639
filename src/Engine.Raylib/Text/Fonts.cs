using Varnholt.Engine.Core;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// The game's text faces: the system's sans font and its bold face (without one, bold is drawn
/// thicker), each made at the pixel sizes the screen asks for. Measures for the layout.
/// </summary>
sealed class Fonts : ITextMetrics, IDisposable
{
    /// <summary>Extra advance of a thickened bold glyph, in em.</summary>
    const float ThickenAdvance = 0.04f;
    const double EvictAfterSeconds = 30;
    const int KeepAtlases = 8;

    public readonly FontFace regular;
    public readonly FontFace? bold;
    readonly AtlasBaker baker = new();
    readonly Log log;
    double nextEvict;
    double nextSettle;

    /// <summary>Changes whenever an atlas arrives or goes, so cached text quads are rebuilt.</summary>
    public int version { get; private set; }

    Fonts(FontFace regular, FontFace? bold, Log log)
    {
        this.regular = regular;
        this.bold = bold;
        this.log = log;
    }

    static Task<PreparedFonts>? preparing;

    /// <summary>
    /// Finds and reads the system fonts on a worker thread, so the window finds them ready when it
    /// opens instead of waiting for the font lookup and the first rasterising.
    /// </summary>
    public static void PrepareAhead() => preparing = Task.Run(Prepare);

    static PreparedFonts Prepare()
    {
        var files = FontLocator.Find();
        var warnings = new List<string>();
        var regular = files.regular == null ? null : FontFace.Prepare(files.regular, warnings.Add);
        var bold = regular == null || files.bold == null ? null : FontFace.Prepare(files.bold, warnings.Add);
        return new PreparedFonts(files, regular, bold, warnings);
    }

    public static Fonts Load(Log log)
    {
        var prepared = preparing?.GetAwaiter().GetResult() ?? Prepare();
        preparing = null;
        foreach (var warning in prepared.warnings) log.Warn(warning);
        if (prepared.regular is not { } regularFace)
        {
            log.Warn("no usable system font found; text uses the built-in font, which has no accented letters");
            return new Fonts(FontFace.BuiltIn(), null, log);
        }
        var regular = FontFace.Adopt(regularFace);
        var bold = prepared.bold is { } boldFace ? FontFace.Adopt(boldFace) : null;
        var files = prepared.files;
        log.Info($"text font: {files.regular}" + (bold != null ? $", bold: {files.bold}" : " (bold drawn thicker)") + $" (from {files.source})");
        return new Fonts(regular, bold, log);
    }

    /// <summary>Called from the rasterising thread when an atlas is ready.</summary>
    public Action? atlasReady
    {
        set => baker.ready = value;
    }

    public float ascent => regular.ascent;

    public float Advance(int codepoint, bool wantBold) =>
        Face(wantBold).Advance(codepoint) + (ThickensBold(wantBold) ? ThickenAdvance : 0);

    public bool ThickensBold(bool wantBold) => wantBold && bold == null;

    public FontAtlas Atlas(bool wantBold, float pixels, double now, bool request) =>
        Face(wantBold).Atlas(FontFace.Bucket(pixels), now, baker, request);

    public FontFace Face(bool wantBold) => wantBold && bold != null ? bold : regular;

    public int atlasCount => regular.atlasCount + (bold?.atlasCount ?? 0);

    /// <summary>Between frames: uploads finished atlases and frees long-unused ones.</summary>
    public void Pump(double now)
    {
        while (baker.TryTake(out var face, out var raster))
        {
            face.Add(FontAtlas.Adopt(raster));
            version++;
        }
        while (baker.TryTakeFailure(out var message)) log.Warn(message);
        if (now < nextSettle) return;
        nextSettle = now + 1;
        regular.Settle(now);
        bold?.Settle(now);
        if (now < nextEvict) return;
        nextEvict = now + 5;
        var evicted = regular.Evict(now, EvictAfterSeconds, KeepAtlases);
        if (bold != null) evicted |= bold.Evict(now, EvictAfterSeconds, KeepAtlases);
        if (evicted) version++;
    }

    public void Dispose()
    {
        baker.Dispose();
        regular.Dispose();
        bold?.Dispose();
    }
}
