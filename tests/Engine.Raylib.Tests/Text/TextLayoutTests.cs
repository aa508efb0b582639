/*
 * Checks line breaking, alignment, vertical placement and automatic shrinking with a fake font
 * whose widths can be worked out by hand. Each test calls lay, which parses the text into spans
 * and runs a new TextLayout over them. Run returns a block with the overall size, scale and fit,
 * while the layout object keeps the glyphs and lines that were placed. The lines helper turns
 * these back into strings for comparison.
 */
using Varnholt.Engine.Raylib.Text;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Tests.Text;

public class TextLayoutTests
{
    /// <summary>Every character half an em wide, so positions are easy to reckon.</summary>
    sealed class Monospace : ITextMetrics
    {
        public float Advance(int codepoint, bool bold) => 0.5f;
        /// <summary>
        /// The baseline lies 0.8 of the font size below a glyph's top.
        /// </summary>
        public float Ascent => 0.8f;
    }

    static readonly Monospace metrics = new();

    static (TextBlock block, TextLayout layout) lay(string text, TextSettings settings)
    {
        var spans = new List<RichSpan>();
        RichText.Parse(text, true, spans);
        var layout = new TextLayout();
        return (layout.Run(text, spans, settings, metrics), layout);
    }

    /// <summary>
    /// A line covers the glyphs from First up to, but not including, End. Trimming keeps spaces
    /// left at a break out of the comparison.
    /// </summary>
    static string[] lines(string text, TextLayout layout) =>
        layout.Lines.Select(l => new string(layout.Glyphs.Skip(l.First).Take(l.End - l.First)
            .Select(g => g.Sprite >= 0 ? '#' : (char)g.Codepoint).ToArray()).Trim()).ToArray();

    /// <summary>
    /// A width of 40 holds 8 characters, so "aaa bbb" fits and "ccc" moves down; a width of 30
    /// splits ten letters into 6 and 4. A width of 0 turns wrapping off. In the sprite cases the
    /// six characters take 30, and the sprite needs more than the 10 left in a box of 40.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 40f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 100f, new[] { "aaa bbb ccc" })]
    [InlineData("aaaaaaaaaa", 30f, new[] { "aaaaaa", "aaaa" })]
    [InlineData("aa\nbb", 100f, new[] { "aa", "bb" })]
    [InlineData("aaa bbb", 0f, new[] { "aaa bbb" })]
    [InlineData("pay <sprite=0> 5", 50f, new[] { "pay # 5" })]
    [InlineData("pay <sprite=0> 5", 40f, new[] { "pay #", "5" })]
    public void Wraps_at_spaces_and_breaks_words_wider_than_the_box(string text, float width, string[] lines)
    {
        // Font size 10: a character is 5 units wide.
        var (_, layout) = lay(text, new TextSettings(width, 100, 10));
        Assert.Equal(lines, TextLayoutTests.lines(text, layout));
    }

    /// <summary>
    /// Ten letters are 100 wide, so a scale of 0.8 brings them to 80. "aaaa-bbbb" is 90 wide, but
    /// its parts of 50 and 40 fit without shrinking. Twenty letters would still be 100 wide at half
    /// size, so they are cut into 8, 8 and 4 at full size.
    /// </summary>
    [Theory]
    // A word too wide shrinks the text until it fits a line; a hyphen is a place to break; a word too long even at half size breaks at full size.
    [InlineData("aaa bbbbbbbbbb", 0.8f, false, new[] { "aaa", "bbbbbbbbbb" })]
    [InlineData("aaaa-bbbb", 1f, false, new[] { "aaaa-", "bbbb" })]
    [InlineData("bbbbbbbbbbbbbbbbbbbb", 1f, true, new[] { "bbbbbbbb", "bbbbbbbb", "bbbb" })]
    public void Words_stay_whole_while_the_text_can_shrink_to_half_its_size(string text, float scale, bool broken, string[] lines)
    {
        // Font size 20: a character is 10 units wide at full size, in a box 80 wide.
        var (block, layout) = lay(text, new TextSettings(80, 100, 20, MinFontSize: 4));
        Assert.Equal(scale, block.Scale, 2);
        Assert.Equal(broken, block.BrokeWord);
        Assert.Equal(lines, TextLayoutTests.lines(text, layout));
    }

    /// <summary>
    /// Six characters are 30 wide, leaving 70 free: half of it goes before a centred line, all of
    /// it before a right-aligned one.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, 35f)]
    [InlineData(TextAlign.Right, 70f)]
    public void Aligns_each_line_in_the_box(TextAlign alignment, float firstX)
    {
        var (block, layout) = lay("abcdef", new TextSettings(100, 50, 10, alignment));
        Assert.Equal(30f, block.Width, 3);
        Assert.Equal(firstX, layout.Glyphs[0].X, 3);
    }

    [Fact]
    public void Trailing_spaces_do_not_count_towards_the_line_width()
    {
        // Counting the three spaces would give 25 instead of 10.
        var (block, _) = lay("ab   ", new TextSettings(100, 50, 10));
        Assert.Equal(10f, block.Width, 3);
    }

    [Fact]
    public void The_block_is_centred_vertically_and_lines_share_a_baseline()
    {
        // Two lines of size 10 at 1.15 spacing: 11.5 + 10 = 21.5 tall, in a 50 box the top is at 14.25.
        var (block, layout) = lay("a\nb", new TextSettings(100, 50, 10));
        Assert.Equal(21.5f, block.Height, 3);
        Assert.Equal(14.25f, layout.Glyphs[0].Top, 3);
        Assert.Equal(14.25f + 11.5f, layout.Glyphs[^1].Top, 3);
    }

    [Fact]
    public void Mixed_sizes_align_on_the_baseline_of_the_tallest()
    {
        // The baseline is 8 below the small glyph's top and 16 below the big one's, so the small
        // glyph must start 8 lower.
        var (_, layout) = lay("a<size=20>B", new TextSettings(100, 20, 10));
        var small = layout.Glyphs[0];
        var big = layout.Glyphs[1];
        Assert.Equal(small.Top + small.Size * 0.8f, big.Top + big.Size * 0.8f, 3);
    }

    [Fact]
    public void Auto_size_shrinks_until_the_text_fits()
    {
        // On one line the 14 characters are 7 times the font size wide, which allows at most about
        // 8.57 in a width of 60. Two lines would need 5.58 or less to fit the height of 12.
        var settings = new TextSettings(60, 12, 40, AutoSize: true, MinFontSize: 4);
        var (block, layout) = lay("long text here", settings);
        Assert.True(block.Fits);
        Assert.True(block.Scale < 1);
        Assert.True(block.Height <= 12.001f);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 60.001f));
        // Not needlessly small: a bit larger would no longer fit.
        var (larger, _) = lay("long text here", settings with { FontSize = 40 * block.Scale * 1.05f, AutoSize = false });
        Assert.False(larger.Fits);
    }

    [Fact]
    public void Auto_size_stops_at_the_minimum_size()
    {
        // When even the minimum size is too big, the text stays at 8 and the block reports that it
        // does not fit.
        var (block, layout) = lay("far too much text for this box", new TextSettings(10, 2, 40, AutoSize: true, MinFontSize: 8));
        Assert.False(block.Fits);
        Assert.Equal(8f, layout.Glyphs[0].Size, 3);
    }

    [Fact]
    public void Text_that_fits_keeps_its_size_with_auto_size_on()
    {
        // The text is 20 by 20 in a box of 100 by 100, and the scale must be exactly 1, with no
        // rounding left from a search.
        var (block, layout) = lay("ok", new TextSettings(100, 100, 20, AutoSize: true));
        Assert.Equal(1f, block.Scale);
        Assert.Equal(20f, layout.Glyphs[0].Size);
    }
}
