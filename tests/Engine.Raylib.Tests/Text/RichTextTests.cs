/*
 * Checks how marked-up text is cut into spans of text, sprites and line breaks, and which style
 * each span carries. Each test runs its text through parse; shape then turns the spans into one
 * readable string, cutting text spans out of the source by start and length, so wrong offsets show
 * up as wrong text.
 */
using Varnholt.Engine.Raylib.Text;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Tests.Text;

public class RichTextTests
{
    static List<RichSpan> parse(string text, bool markup = true)
    {
        var spans = new List<RichSpan>();
        RichText.Parse(text, markup, spans);
        return spans;
    }

    /// <summary>The visible text of the spans, with '|' between spans, '#' for sprites and '/' for breaks.</summary>
    static string shape(string text, List<RichSpan> spans) =>
        string.Join("|", spans.Select(s => s.Kind switch
        {
            RichSpanKind.Sprite => "#" + s.Sprite,
            RichSpanKind.LineBreak => "/",
            _ => text.Substring(s.Start, s.Length),
        }));

    /// <summary>
    /// A tag that is unknown, malformed or never closed by '&gt;' stays as visible text. In the bad
    /// colour case the opening tag is kept, yet its closing tag still disappears.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("coins <sprite=0> 12", "coins |#0| 12")]
    [InlineData("<sprite index=3>", "#3")]
    [InlineData("a\nb", "a|/|b")]
    [InlineData("one<br>two", "one|/|two")]
    [InlineData("x <b>bold</b> y", "x |bold| y")]
    [InlineData("5 < 7 and 9 > 2", "5 < 7 and 9 > 2")]
    [InlineData("<unknown>tag", "<unknown>tag")]
    [InlineData("<color=#zzzzzz>bad</color>", "<color=#zzzzzz>bad")]
    [InlineData("<size=abc>no", "<size=abc>no")]
    [InlineData("open <b", "open <b")]
    [InlineData("", "")]
    public void Splits_text_into_spans_and_keeps_unknown_markup_as_text(string text, string shape) =>
        Assert.Equal(shape, RichTextTests.shape(text, parse(text)));

    [Fact]
    public void Without_markup_every_character_is_text()
    {
        const string text = "<b>not bold</b>";
        var spans = parse(text, markup: false);
        Assert.Equal(text, shape(text, spans));
        Assert.False(spans[0].Style.Bold);
    }

    [Fact]
    public void Styles_nest_and_closing_tags_restore_the_outer_style()
    {
        // The inner colour has eight digits, the last two being alpha: 80 in hex is 128.
        const string text = "<color=#FF0000>red <color=#00FF0080>green</color> red</color> plain";
        var spans = parse(text);
        Assert.Equal("red |green| red| plain", shape(text, spans));
        Assert.Equal(new Color(1, 0, 0), spans[0].Style.Color);
        Assert.Equal(Color.FromBytes(0, 255, 0, 128), spans[1].Style.Color);
        Assert.Equal(new Color(1, 0, 0), spans[2].Style.Color);
        // Once the outer tag is closed there is no colour at all, rather than a default one.
        Assert.False(spans[3].Style.HasColor);
    }

    /// <summary>
    /// 50% of a 36 label gives 18 and 200% of 10 gives 20, while a plain 48 ignores the label size.
    /// </summary>
    [Theory]
    [InlineData("<size=48>x", 36, 48)]
    [InlineData("<size=50%>x", 36, 18)]
    [InlineData("<size=200%>x", 10, 20)]
    [InlineData("x", 36, 36)]
    public void Size_tags_are_absolute_or_relative_to_the_label(string text, float labelSize, float expected) =>
        Assert.Equal(expected, parse(text).Last().Style.Resolve(labelSize), 3);

    [Fact]
    public void Bold_counts_nesting_and_an_extra_closing_tag_does_no_harm()
    {
        // The bold depth is 2 at a, 1 at b and 0 at c; the extra closing tag must leave it at 0.
        // Tags end a span even when the style stays the same, hence four spans.
        const string text = "<b><b>a</b>b</b>c</b>d";
        var spans = parse(text);
        Assert.Equal(new[] { true, true, false, false }, spans.Select(s => s.Style.Bold));
    }

    [Fact]
    public void Short_hex_colours_expand()
    {
        // Each digit is doubled, so F80 reads as FF8800.
        var spans = parse("<color=#F80>x");
        Assert.Equal(new Color(1, 0x88 / 255f, 0), spans[0].Style.Color);
    }
}
