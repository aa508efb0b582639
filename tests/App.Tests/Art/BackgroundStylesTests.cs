/*
 * Checks the whole set of background styles for what a player would see: felt colours far enough
 * apart, neighbours that differ, brightness within bounds and indices that wrap. One static array
 * holds the style of each number from 1 to BackgroundCount and is only read, so array position i
 * stands for background i + 1. The colour test compares every pair, while the neighbour test walks
 * the array in order.
 */
using Varnholt.App.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.App.Tests.Art;

public class BackgroundStylesTests
{
    static readonly BackgroundStyle[] all =
        Enumerable.Range(1, CardSprites.BackgroundCount).Select(BackgroundStyles.Of).ToArray();

    /// <summary>
    /// Straight-line distance over red, green and blue; alpha is left out, so two felts that differ
    /// only in alpha count as 0 apart.
    /// </summary>
    static float distance(Color a, Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    [Fact]
    public void Every_background_has_its_own_felt_colour()
    {
        // Shades of one family sit close together by design, but never so close they look the same,
        // and two with the same pattern as well must differ plainly.
        for (var i = 0; i < all.Length; i++)
        for (var j = i + 1; j < all.Length; j++)
        {
            var apart = distance(all[i].Felt, all[j].Felt);
            Assert.True(apart > 0.015f, $"backgrounds {i + 1} and {j + 1} are only {apart:0.000} apart");
            if (all[i].Family == all[j].Family && all[i].Pattern == all[j].Pattern)
                Assert.True(apart > 0.04f, $"backgrounds {i + 1} and {j + 1} share family and pattern and are only {apart:0.000} apart");
        }
    }

    [Fact]
    public void Backgrounds_shown_one_after_the_other_differ_in_family_and_pattern()
    {
        for (var i = 1; i < all.Length; i++)
        {
            Assert.NotEqual(all[i - 1].Family, all[i].Family);
            Assert.NotEqual(all[i - 1].Pattern, all[i].Pattern);
        }
        // Cycling from the last back to the first is a change too.
        Assert.NotEqual(all[^1].Family, all[0].Family);
    }

    [Fact]
    public void Every_background_is_dark_enough_for_ivory_cards_and_darker_at_its_edge()
    {
        foreach (var style in all)
        {
            var felt = Tint.Luminance(style.Felt);
            Assert.InRange(felt, 0.1f, 0.42f);
            // The edge is bounded relative to its own felt: a felt of luminance 0.3 needs an edge
            // below 0.18.
            Assert.True(Tint.Luminance(style.Edge) < felt * 0.6f, $"background {style.Index} has no darker edge");
            Assert.InRange(style.PatternAlpha, 0.01f, 0.08f);
            Assert.InRange(style.Vignette, 0.3f, 0.7f);
        }
    }

    [Fact]
    public void Every_family_and_pattern_is_used()
    {
        Assert.Equal(Enum.GetValues<BackgroundPattern>().Length, all.Select(s => s.Pattern).Distinct().Count());
        Assert.True(all.Select(s => s.Family).Distinct().Count() >= 6);
    }

    [Theory]
    [InlineData(118, 1)]
    [InlineData(0, 117)]
    [InlineData(235, 1)]
    public void Indices_outside_the_set_wrap_into_it(int index, int same)
    {
        // With 117 styles, 118 is one past the end and gives 1, 0 is one before the start and
        // gives 117, and 235 = 2 * 117 + 1 gives 1 again.
        Assert.Equal(BackgroundStyles.Of(same), BackgroundStyles.Of(index));
        Assert.Equal(same, BackgroundStyles.Of(index).Index);
    }
}
