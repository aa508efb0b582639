using System.Runtime.InteropServices;
using System.Text;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// Places styled spans in a box: wraps at spaces and after hyphens, aligns each line, centres the
/// block vertically, and with auto-size shrinks everything until it fits. A word wider than the box
/// shrinks the text until it fits on a line (to half size at most, or the auto-size minimum); only a
/// word too long even then breaks between letters. Reuses its lists, so laying out a changed counter
/// every frame allocates nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>An inline sprite takes a square em box plus a little air.</summary>
    public const float SpriteAdvance = 1.1f;
    const float Slack = 0.001f;
    const int FitSteps = 10;
    /// <summary>The most a label without auto-size shrinks to keep its words whole.</summary>
    const float WholeWordFloor = 0.5f;

    public readonly List<LaidGlyph> glyphs = new();
    public readonly List<TextLine> lines = new();

    public TextBlock Run(string text, List<RichSpan> spans, in TextSettings settings, ITextMetrics metrics)
    {
        var block = Place(text, spans, settings, metrics, 1f);
        if (Good(block, settings) || settings.fontSize <= 0) return block;
        var least = Math.Min(1f, settings.minFontSize / settings.fontSize);
        var lo = settings.autoSize ? least : Math.Max(least, WholeWordFloor);
        var smallest = Place(text, spans, settings, metrics, lo);
        // Without auto-size, a word too long even at the floor breaks at the size asked for.
        if (!Good(smallest, settings)) return settings.autoSize ? smallest : Place(text, spans, settings, metrics, 1f);
        var hi = 1f;
        for (var i = 0; i < FitSteps; i++)
        {
            var mid = (lo + hi) / 2;
            if (Good(Place(text, spans, settings, metrics, mid), settings)) lo = mid;
            else hi = mid;
        }
        return Place(text, spans, settings, metrics, lo);
    }

    static bool Good(in TextBlock block, in TextSettings settings) => !block.brokeWord && (!settings.autoSize || block.fits);

    TextBlock Place(string text, List<RichSpan> spans, in TextSettings s, ITextMetrics metrics, float scale)
    {
        glyphs.Clear();
        lines.Clear();
        var wrap = s.width > 0 ? s.width : float.PositiveInfinity;
        var pen = 0f;
        var lineStart = 0;
        var lastBreak = -1;
        var brokeWord = false;
        var size = s.fontSize * scale;
        foreach (var span in spans)
        {
            size = span.style.Resolve(s.fontSize) * scale;
            var bold = s.bold || span.style.bold;
            switch (span.kind)
            {
                case RichSpanKind.LineBreak:
                    EndLine(lineStart, glyphs.Count, size);
                    lineStart = glyphs.Count;
                    pen = 0;
                    lastBreak = -1;
                    break;
                case RichSpanKind.Sprite:
                    Add(new LaidGlyph { codepoint = -1, sprite = span.sprite, size = size, advance = size * SpriteAdvance, bold = bold });
                    break;
                default:
                    var chars = text.AsSpan(span.start, span.length);
                    while (!chars.IsEmpty)
                    {
                        Rune.DecodeFromUtf16(chars, out var rune, out var used);
                        chars = chars[used..];
                        var cp = rune.Value == '\t' ? ' ' : rune.Value;
                        if (cp == '\r') continue;
                        Add(new LaidGlyph
                        {
                            codepoint = cp, sprite = -1, size = size, bold = bold,
                            advance = metrics.Advance(cp, bold) * size,
                            hasColor = span.style.hasColor, color = span.style.color,
                        });
                    }
                    break;
            }
        }
        EndLine(lineStart, glyphs.Count, size);
        return Finish(s, metrics, scale, brokeWord);

        void Add(LaidGlyph g)
        {
            if (g.isSpace)
            {
                g.x = pen;
                pen += g.advance;
                lastBreak = glyphs.Count;
                glyphs.Add(g);
                return;
            }
            if (pen + g.advance > wrap + Slack && glyphs.Count > lineStart)
            {
                if (lastBreak >= lineStart)
                {
                    var next = lastBreak + 1;
                    EndLine(lineStart, next, size);
                    var shift = next < glyphs.Count ? glyphs[next].x : pen;
                    var all = CollectionsMarshal.AsSpan(glyphs);
                    for (var i = next; i < all.Length; i++) all[i].x -= shift;
                    pen -= shift;
                    lineStart = next;
                    lastBreak = -1;
                }
                if (pen + g.advance > wrap + Slack && glyphs.Count > lineStart)
                {
                    EndLine(lineStart, glyphs.Count, size);
                    lineStart = glyphs.Count;
                    pen = 0;
                    brokeWord = true;
                }
            }
            g.x = pen;
            pen += g.advance;
            // A line may end after a hyphen, which stays on the line.
            if (g.sprite < 0 && g.codepoint == '-') lastBreak = glyphs.Count;
            glyphs.Add(g);
        }
    }

    void EndLine(int first, int end, float emptySize)
    {
        var width = 0f;
        var maxSize = 0f;
        for (var i = first; i < end; i++)
        {
            var g = glyphs[i];
            maxSize = Math.Max(maxSize, g.size);
            if (!g.isSpace) width = Math.Max(width, g.x + g.advance);
        }
        lines.Add(new TextLine { first = first, end = end, width = width, maxSize = maxSize > 0 ? maxSize : emptySize });
    }

    TextBlock Finish(in TextSettings s, ITextMetrics metrics, float scale, bool brokeWord)
    {
        var height = 0f;
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            height += lines[i].maxSize * (i == lines.Count - 1 ? 1f : s.lineSpacing);
            widest = Math.Max(widest, lines[i].width);
        }
        var boxWidth = Math.Max(0, s.width);
        var top = (s.height - height) / 2;
        var all = CollectionsMarshal.AsSpan(glyphs);
        foreach (var line in lines)
        {
            var dx = s.alignment switch
            {
                TextAlign.Left => 0,
                TextAlign.Right => boxWidth - line.width,
                _ => (boxWidth - line.width) / 2,
            };
            var baseline = top + line.maxSize * metrics.ascent;
            for (var i = line.first; i < line.end; i++)
            {
                all[i].x += dx;
                all[i].top = baseline - all[i].size * metrics.ascent;
            }
            top += line.maxSize * s.lineSpacing;
        }
        var fits = height <= s.height + Slack && (s.width <= 0 || widest <= s.width + Slack);
        return new TextBlock(scale, widest, height, fits, brokeWord);
    }
}
