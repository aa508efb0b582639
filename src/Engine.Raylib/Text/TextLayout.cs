/*
 * Lays text out by trial: Run calls place at one scale after another, and each call rebuilds
 * Glyphs and Lines from nothing, so the lists describe only the latest attempt and the next Run
 * overwrites them. Within place, the local add moves a pen along the line and wraps, endLine
 * records each line as a range of glyph indices, and finish aligns the lines. Until finish runs, X
 * counts from the start of the glyph's own line and Top is unset.
 */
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
    /// <summary>
    /// Absorbs float rounding, so text exactly as wide or high as its box still fits.
    /// </summary>
    const float Slack = 0.001f;
    /// <summary>
    /// Ten halvings narrow the range to 1/1024 of its start, about 0.0005 for 0.5 to 1.
    /// </summary>
    const int FitSteps = 10;
    /// <summary>The most a label without auto-size shrinks to keep its words whole.</summary>
    const float WholeWordFloor = 0.5f;

    public readonly List<LaidGlyph> Glyphs = new();
    public readonly List<TextLine> Lines = new();

    public TextBlock Run(string text, List<RichSpan> spans, in TextSettings settings, ITextMetrics metrics)
    {
        var block = place(text, spans, settings, metrics, 1f);
        if (good(block, settings) || settings.FontSize <= 0) return block;
        // With a font size of 40 and a minimum of 10 this is 0.25; auto-size may go down to that,
        // other labels stop at 0.5. A minimum above the font size is capped at 1, so text never
        // grows.
        var least = Math.Min(1f, settings.MinFontSize / settings.FontSize);
        var lo = settings.AutoSize ? least : Math.Max(least, WholeWordFloor);
        var smallest = place(text, spans, settings, metrics, lo);
        // Without auto-size, a word too long even at the floor breaks at the size asked for.
        if (!good(smallest, settings)) return settings.AutoSize ? smallest : place(text, spans, settings, metrics, 1f);
        var hi = 1f;
        // Throughout the search lo is a scale that worked and hi one that did not, which is why
        // both ends were tried first.
        for (var i = 0; i < FitSteps; i++)
        {
            var mid = (lo + hi) / 2;
            if (good(place(text, spans, settings, metrics, mid), settings)) lo = mid;
            else hi = mid;
        }
        // The last trial may have been a failed one, so the lists are rebuilt at the best scale
        // found.
        return place(text, spans, settings, metrics, lo);
    }

    /// <summary>
    /// Without auto-size, overflowing the box is accepted and only a broken word counts against a
    /// layout.
    /// </summary>
    static bool good(in TextBlock block, in TextSettings settings) => !block.BrokeWord && (!settings.AutoSize || block.Fits);

    TextBlock place(string text, List<RichSpan> spans, in TextSettings s, ITextMetrics metrics, float scale)
    {
        Glyphs.Clear();
        Lines.Clear();
        var wrap = s.Width > 0 ? s.Width : float.PositiveInfinity;
        var pen = 0f;
        var lineStart = 0;
        // Index of the latest space or hyphen on the current line, or -1 when there is none to
        // wrap at.
        var lastBreak = -1;
        var brokeWord = false;
        var size = s.FontSize * scale;
        foreach (var span in spans)
        {
            // The scale applies to absolute sizes too, so mixed sizes shrink together.
            size = span.Style.Resolve(s.FontSize) * scale;
            var bold = s.Bold || span.Style.Bold;
            switch (span.Kind)
            {
                case RichSpanKind.LineBreak:
                    endLine(lineStart, Glyphs.Count, size);
                    lineStart = Glyphs.Count;
                    pen = 0;
                    lastBreak = -1;
                    break;
                case RichSpanKind.Sprite:
                    add(new LaidGlyph { Codepoint = -1, Sprite = span.Sprite, Size = size, Advance = size * SpriteAdvance, Bold = bold });
                    break;
                default:
                    var chars = text.AsSpan(span.Start, span.Length);
                    while (!chars.IsEmpty)
                    {
                        // A surrogate pair becomes one glyph, and malformed input still consumes
                        // at least one char, so the loop ends.
                        Rune.DecodeFromUtf16(chars, out var rune, out var used);
                        chars = chars[used..];
                        var cp = rune.Value == '\t' ? ' ' : rune.Value;
                        // Dropping '\r' makes "\r\n" a single break.
                        if (cp == '\r') continue;
                        add(new LaidGlyph
                        {
                            Codepoint = cp, Sprite = -1, Size = size, Bold = bold,
                            Advance = metrics.Advance(cp, bold) * size,
                            HasColor = span.Style.HasColor, Color = span.Style.Color,
                        });
                    }
                    break;
            }
        }
        // Closes the last line even when it is empty, so there is always at least one line and a
        // trailing newline adds height.
        endLine(lineStart, Glyphs.Count, size);
        return finish(s, metrics, scale, brokeWord);

        void add(LaidGlyph g)
        {
            // Spaces never wrap; they may hang past the edge, since endLine leaves trailing ones
            // out of the width.
            if (g.IsSpace)
            {
                g.X = pen;
                pen += g.Advance;
                lastBreak = Glyphs.Count;
                Glyphs.Add(g);
                return;
            }
            // The second test lets a glyph wider than the box stand alone on its line instead of
            // wrapping forever.
            if (pen + g.Advance > wrap + Slack && Glyphs.Count > lineStart)
            {
                if (lastBreak >= lineStart)
                {
                    var next = lastBreak + 1;
                    endLine(lineStart, next, size);
                    // Moves what follows the break to the new line. With width 10 and advances of
                    // 2, the 'e' of "abc def" overflows at pen 10: 'd' goes from 8 to 0, the pen
                    // to 2, and 'e' lands there. With nothing after the break, the pen returns to
                    // 0.
                    var shift = next < Glyphs.Count ? Glyphs[next].X : pen;
                    var all = CollectionsMarshal.AsSpan(Glyphs);
                    for (var i = next; i < all.Length; i++) all[i].X -= shift;
                    pen -= shift;
                    lineStart = next;
                    lastBreak = -1;
                }
                // The part carried over may still be too long with this glyph, and then the word
                // itself is split.
                if (pen + g.Advance > wrap + Slack && Glyphs.Count > lineStart)
                {
                    endLine(lineStart, Glyphs.Count, size);
                    lineStart = Glyphs.Count;
                    pen = 0;
                    brokeWord = true;
                }
            }
            g.X = pen;
            pen += g.Advance;
            // A line may end after a hyphen, which stays on the line.
            if (g.Sprite < 0 && g.Codepoint == '-') lastBreak = Glyphs.Count;
            Glyphs.Add(g);
        }
    }

    void endLine(int first, int end, float emptySize)
    {
        var width = 0f;
        var maxSize = 0f;
        for (var i = first; i < end; i++)
        {
            var g = Glyphs[i];
            maxSize = Math.Max(maxSize, g.Size);
            if (!g.IsSpace) width = Math.Max(width, g.X + g.Advance);
        }
        // A line without glyphs takes the size in force, so blank lines keep their height.
        Lines.Add(new TextLine { First = first, End = end, Width = width, MaxSize = maxSize > 0 ? maxSize : emptySize });
    }

    TextBlock finish(in TextSettings s, ITextMetrics metrics, float scale, bool brokeWord)
    {
        var height = 0f;
        var widest = 0f;
        for (var i = 0; i < Lines.Count; i++)
        {
            // Spacing applies between lines only: three lines of 20 at 1.5 make 30 + 30 + 20 = 80.
            height += Lines[i].MaxSize * (i == Lines.Count - 1 ? 1f : s.LineSpacing);
            widest = Math.Max(widest, Lines[i].Width);
        }
        // Without a width, lines align around x = 0: centred ones straddle it and right-aligned
        // ones end there.
        var boxWidth = Math.Max(0, s.Width);
        // Goes negative for text taller than its box, which then overflows equally above and
        // below.
        var top = (s.Height - height) / 2;
        var all = CollectionsMarshal.AsSpan(Glyphs);
        foreach (var line in Lines)
        {
            var dx = s.Alignment switch
            {
                TextAlign.Left => 0,
                TextAlign.Right => boxWidth - line.Width,
                _ => (boxWidth - line.Width) / 2,
            };
            var baseline = top + line.MaxSize * metrics.Ascent;
            for (var i = line.First; i < line.End; i++)
            {
                all[i].X += dx;
                // Glyphs of different sizes share the largest one's baseline: at ascent 0.8, a
                // size 10 glyph in a size 20 line sits 8 below the line's top.
                all[i].Top = baseline - all[i].Size * metrics.Ascent;
            }
            top += line.MaxSize * s.LineSpacing;
        }
        var fits = height <= s.Height + Slack && (s.Width <= 0 || widest <= s.Width + Slack);
        return new TextBlock(scale, widest, height, fits, brokeWord);
    }
}
