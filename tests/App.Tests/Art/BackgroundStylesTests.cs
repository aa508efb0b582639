using Varnholt.App.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.App.Tests.Art;

public class BackgroundStylesTests
{
    static readonly BackgroundStyle[] all =
        Enumerable.Range(1, CardSprites.BackgroundCount).Select(BackgroundStyles.Of).ToArray();

    static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b));

    [Fact]
    public void Every_background_has_its_own_felt_colour()
    {
        // Shades of one family sit close together by design, but never so close they look the same,
        // and two with the same pattern as well must differ plainly.
        for (var i = 0; i < all.Length; i++)
        for (var j = i + 1; j < all.Length; j++)
        {
            var apart = Distance(all[i].felt, all[j].felt);
            Assert.True(apart > 0.015f, $"backgrounds {i + 1} and {j + 1} are only {apart:0.000} apart");
            if (all[i].family == all[j].family && all[i].pattern == all[j].pattern)
                Assert.True(apart > 0.04f, $"backgrounds {i + 1} and {j + 1} share family and pattern and are only {apart:0.000} apart");
        }
    }

    [Fact]
    public void Backgrounds_shown_one_after_the_other_differ_in_family_and_pattern()
    {
        for (var i = 1; i < all.Length; i++)
        {
            Assert.NotEqual(all[i - 1].family, all[i].family);
            Assert.NotEqual(all[i - 1].pattern, all[i].pattern);
        }
        // Cycling from the last back to the first is a change too.
        Assert.NotEqual(all[^1].family, all[0].family);
    }

    [Fact]
    public void Every_background_is_dark_enough_for_ivory_cards_and_darker_at_its_edge()
    {
        foreach (var style in all)
        {
            var felt = Tint.Luminance(style.felt);
            Assert.InRange(felt, 0.1f, 0.42f);
            Assert.True(Tint.Luminance(style.edge) < felt * 0.6f, $"background {style.index} has no darker edge");
            Assert.InRange(style.patternAlpha, 0.01f, 0.08f);
            Assert.InRange(style.vignette, 0.3f, 0.7f);
        }
    }

    [Fact]
    public void Every_family_and_pattern_is_used()
    {
        Assert.Equal(Enum.GetValues<BackgroundPattern>().Length, all.Select(s => s.pattern).Distinct().Count());
        Assert.True(all.Select(s => s.family).Distinct().Count() >= 6);
    }

    [Theory]
    [InlineData(118, 1)]
    [InlineData(0, 117)]
    [InlineData(235, 1)]
    public void Indices_outside_the_set_wrap_into_it(int index, int same)
    {
        Assert.Equal(BackgroundStyles.Of(same), BackgroundStyles.Of(index));
        Assert.Equal(same, BackgroundStyles.Of(index).index);
    }
}
