/*
 * Turns a label's source string into a flat list of spans that point into that string, so no
 * substrings are cut. Parse goes through the text once: at a '<' it asks a TagState whether the
 * bracketed part is a tag, closes the run before it in the style so far, and only then lets the
 * tag change the style. IsTag and Apply read the same tag separately through the same helpers, so
 * both must agree on the forms accepted. The style stacks live in buffers on Parse's stack frame,
 * so nothing carries over between calls.
 */
using System.Globalization;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// Splits a label's text into styled spans. Understood: &lt;b&gt;, &lt;color=#RRGGBB[AA]&gt;,
/// &lt;size=N&gt; (label units) or &lt;size=N%&gt;, &lt;sprite=N&gt;, &lt;br&gt; and their closing tags.
/// Anything else in angle brackets is shown as written, so a stray '&lt;' in a text never eats it.
/// Parsing allocates nothing beyond the caller's list, because counters re-parse whenever they tick.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Limits nested colours and nested sizes, one buffer slot each; bold is only counted, so it
    /// needs no slot.
    /// </summary>
    const int MaxDepth = 16;

    public static void Parse(string text, bool markup, List<RichSpan> into)
    {
        into.Clear();
        if (!markup || !text.Contains('<'))
        {
            addText(text, 0, text.Length, RichStyle.Plain, into);
            return;
        }
        var state = new TagState(stackalloc Color[MaxDepth], stackalloc float[MaxDepth], stackalloc bool[MaxDepth]);
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // The nearest '>' may belong to a later tag: in "1 < 2 <b>x" the first '<' pairs
                // with the '>' of the b tag, " 2 <b" is refused, and the scan moves on by one
                // character to find the real tag.
                var close = text.IndexOf('>', i + 1);
                if (close > i && state.IsTag(text.AsSpan(i + 1, close - i - 1), out var effect))
                {
                    // The run must be added before Apply, or it would take the style of the tag
                    // that ends it. "a<b>c" gives "a" plain at 0 and "c" bold at 4.
                    addText(text, runStart, i - runStart, state.Style, into);
                    if (effect.Kind == RichSpanKind.Sprite) into.Add(new RichSpan(RichSpanKind.Sprite, i, 0, state.Style, effect.Sprite));
                    else if (effect.Kind == RichSpanKind.LineBreak) into.Add(new RichSpan(RichSpanKind.LineBreak, i, 0, state.Style));
                    state.Apply(text.AsSpan(i + 1, close - i - 1));
                    i = close + 1;
                    runStart = i;
                    continue;
                }
            }
            i++;
        }
        // Tags left open simply hold to the end of the text.
        addText(text, runStart, text.Length - runStart, state.Style, into);
    }

    /// <summary>Adds a run of plain text, turning '\n' into line breaks.</summary>
    static void addText(string text, int start, int length, RichStyle style, List<RichSpan> into)
    {
        var end = start + length;
        var from = start;
        for (var i = start; i < end; i++)
        {
            if (text[i] != '\n') continue;
            // Empty pieces are skipped, so "a\n\nb" gives text, two breaks and text, with no
            // zero-length run between the breaks.
            if (i > from) into.Add(new RichSpan(RichSpanKind.Text, from, i - from, style));
            into.Add(new RichSpan(RichSpanKind.LineBreak, i, 1, style));
            from = i + 1;
        }
        if (end > from) into.Add(new RichSpan(RichSpanKind.Text, from, end - from, style));
    }

    /// <summary>A tag that is not text: a break or sprite to emit (kind Text means "style only").</summary>
    readonly record struct TagEffect(RichSpanKind Kind, int Sprite);

    /// <summary>
    /// Sizes and their absolute flags are parallel stacks sharing one depth, so they must be pushed
    /// together.
    /// </summary>
    ref struct TagState(Span<Color> colors, Span<float> sizes, Span<bool> absolute)
    {
        readonly Span<Color> colors = colors;
        readonly Span<float> sizes = sizes;
        readonly Span<bool> absolute = absolute;
        int colorDepth, sizeDepth, boldDepth;

        /// <summary>
        /// Only the innermost entry counts: 50% inside 50% is still 0.5 of the label's size, not
        /// 0.25. An absolute size leaves the scale at 1, and a percentage leaves the size at 0,
        /// which is how RichStyle.Resolve tells them apart.
        /// </summary>
        public readonly RichStyle Style => new(
            boldDepth > 0,
            colorDepth > 0,
            colorDepth > 0 ? colors[colorDepth - 1] : Color.White,
            sizeDepth > 0 && absolute[sizeDepth - 1] ? sizes[sizeDepth - 1] : 0,
            sizeDepth > 0 && !absolute[sizeDepth - 1] ? sizes[sizeDepth - 1] : 1);

        /// <summary>Recognises a tag without changing the state.</summary>
        public readonly bool IsTag(ReadOnlySpan<char> tag, out TagEffect effect)
        {
            effect = new TagEffect(RichSpanKind.Text, -1);
            if (Is(tag, "b") || Is(tag, "/b") || Is(tag, "/color") || Is(tag, "/size")) return true;
            if (Is(tag, "br") || Is(tag, "br/") || Is(tag, "br /"))
            {
                effect = new TagEffect(RichSpanKind.LineBreak, -1);
                return true;
            }
            // A colour or size with a bad value is refused here and so stays visible as text.
            if (value(tag, "color") is { IsEmpty: false } c) return tryHex(c, out _);
            if (value(tag, "size") is { IsEmpty: false } s) return trySize(s, out _, out _);
            var spriteValue = value(tag, "sprite");
            // "sprite index=3" fails the first lookup because 'i' follows the name where '=' is
            // expected.
            if (spriteValue.IsEmpty) spriteValue = value(tag, "sprite index");
            // NumberStyles.None takes digits only, so no tag can yield a negative index and clash
            // with the -1 that marks a character.
            if (!spriteValue.IsEmpty && int.TryParse(spriteValue, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            {
                effect = new TagEffect(RichSpanKind.Sprite, index);
                return true;
            }
            return false;
        }

        /// <summary>Applies a tag already accepted by <see cref="IsTag"/>; nesting deeper than the stacks is ignored.</summary>
        public void Apply(ReadOnlySpan<char> tag)
        {
            // Closing tags stop at depth zero, so a stray one is swallowed without effect. Breaks
            // and sprites match no branch and leave the style alone.
            if (Is(tag, "b")) boldDepth++;
            else if (Is(tag, "/b")) boldDepth = Math.Max(0, boldDepth - 1);
            else if (Is(tag, "/color")) colorDepth = Math.Max(0, colorDepth - 1);
            else if (Is(tag, "/size")) sizeDepth = Math.Max(0, sizeDepth - 1);
            else if (value(tag, "color") is { IsEmpty: false } c && colorDepth < MaxDepth && tryHex(c, out var color))
                colors[colorDepth++] = color;
            else if (value(tag, "size") is { IsEmpty: false } s && sizeDepth < MaxDepth && trySize(s, out var size, out var isAbsolute))
            {
                sizes[sizeDepth] = size;
                absolute[sizeDepth] = isAbsolute;
                sizeDepth++;
            }
        }
    }

    static bool Is(ReadOnlySpan<char> tag, string name) => tag.Trim().Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>The value of "name=value" (quotes and spaces trimmed), or empty.</summary>
    static ReadOnlySpan<char> value(ReadOnlySpan<char> tag, string name)
    {
        var t = tag.Trim();
        if (!t.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return default;
        var rest = t[name.Length..].TrimStart();
        // Requiring '=' straight after the name and any spaces keeps "colors=x" from passing as
        // "color".
        if (rest.IsEmpty || rest[0] != '=') return default;
        return rest[1..].Trim().Trim('"').Trim('\'');
    }

    /// <summary>
    /// "24" gives 24 and absolute; "150%" gives 1.5 and relative. Zero is refused because a size of
    /// 0 in RichStyle means none was set, and the finite test also catches NaN, which passes the
    /// comparison with zero.
    /// </summary>
    static bool trySize(ReadOnlySpan<char> value, out float size, out bool isAbsolute)
    {
        isAbsolute = !value.EndsWith("%");
        var number = isAbsolute ? value : value[..^1];
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || size <= 0 || !float.IsFinite(size))
            return false;
        if (!isAbsolute) size /= 100f;
        return true;
    }

    /// <summary>"#RGB", "#RRGGBB" or "#RRGGBBAA".</summary>
    static bool tryHex(ReadOnlySpan<char> value, out Color color)
    {
        color = Color.White;
        if (value.IsEmpty || value[0] != '#') return false;
        var hex = value[1..];
        if (hex.Length == 3)
        {
            if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var s)) return false;
            // Dividing a single digit by 15 equals doubling it: 8 gives 8/15, the same as
            // 0x88/255.
            color = new Color(((s >> 8) & 0xF) / 15f, ((s >> 4) & 0xF) / 15f, (s & 0xF) / 15f);
            return true;
        }
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Appending a full alpha byte lets both lengths unpack alike: "#FF8000" becomes
        // 0xFF8000FF.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
