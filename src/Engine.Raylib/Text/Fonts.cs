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

    public readonly FontFace Regular;
    public readonly FontFace? Bold;
    readonly AtlasBaker baker = new();
    readonly Log log;
    double nextEvict;
    double nextSettle;

    /// <summary>Changes whenever an atlas arrives or goes, so cached text quads are rebuilt.</summary>
    public int Version { get; private set; }

    Fonts(FontFace regular, FontFace? bold, Log log)
    {
        this.Regular = regular;
        this.Bold = bold;
        this.log = log;
    }

    static Task<PreparedFonts>? preparing;

    /// <summary>
    /// Finds and reads the system fonts on a worker thread, so the window finds them ready when it
    /// opens instead of waiting for the font lookup and the first rasterising.
    /// </summary>
    public static void PrepareAhead() => preparing = Task.Run(prepare);

    static PreparedFonts prepare()
    {
        var files = FontLocator.Find();
        var warnings = new List<string>();
        var regular = files.Regular == null ? null : FontFace.Prepare(files.Regular, warnings.Add);
        var bold = regular == null || files.Bold == null ? null : FontFace.Prepare(files.Bold, warnings.Add);
        return new PreparedFonts(files, regular, bold, warnings);
    }

    public static Fonts Load(Log log)
    {
        var prepared = preparing?.GetAwaiter().GetResult() ?? prepare();
        preparing = null;
        foreach (var warning in prepared.Warnings) log.Warn(warning);
        if (prepared.Regular is not { } regularFace)
        {
            log.Warn("no usable system font found; text uses the built-in font, which has no accented letters");
            return new Fonts(FontFace.BuiltIn(), null, log);
        }
        var regular = FontFace.Adopt(regularFace);
        var bold = prepared.Bold is { } boldFace ? FontFace.Adopt(boldFace) : null;
        var files = prepared.Files;
        log.Info($"text font: {files.Regular}" + (bold != null ? $", bold: {files.Bold}" : " (bold drawn thicker)") + $" (from {files.Source})");
        return new Fonts(regular, bold, log);
    }

    /// <summary>Called from the rasterising thread when an atlas is ready.</summary>
    public Action? AtlasReady
    {
        set => baker.Ready = value;
    }

    public float Ascent => Regular.Ascent;

    public float Advance(int codepoint, bool wantBold) =>
        Face(wantBold).Advance(codepoint) + (ThickensBold(wantBold) ? ThickenAdvance : 0);

    public bool ThickensBold(bool wantBold) => wantBold && Bold == null;

    public FontAtlas Atlas(bool wantBold, float pixels, double now, bool request) =>
        Face(wantBold).Atlas(FontFace.Bucket(pixels), now, baker, request);

    public FontFace Face(bool wantBold) => wantBold && Bold != null ? Bold : Regular;

    public int AtlasCount => Regular.AtlasCount + (Bold?.AtlasCount ?? 0);

    /// <summary>Between frames: uploads finished atlases and frees long-unused ones.</summary>
    public void Pump(double now)
    {
        while (baker.TryTake(out var face, out var raster))
        {
            face.Add(FontAtlas.Adopt(raster));
            Version++;
        }
        while (baker.TryTakeFailure(out var message)) log.Warn(message);
        if (now < nextSettle) return;
        nextSettle = now + 1;
        Regular.Settle(now);
        Bold?.Settle(now);
        if (now < nextEvict) return;
        nextEvict = now + 5;
        var evicted = Regular.Evict(now, EvictAfterSeconds, KeepAtlases);
        if (Bold != null) evicted |= Bold.Evict(now, EvictAfterSeconds, KeepAtlases);
        if (evicted) Version++;
    }

    public void Dispose()
    {
        baker.Dispose();
        Regular.Dispose();
        Bold?.Dispose();
    }
}
