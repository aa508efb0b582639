/*
 * Checks the value of a card made to fit a face-up card, over all eight pairs of the two draws.
 */
using Varnholt.Game.Boosters;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Boosters;

public class ExtraCardRulesTests
{
    /// <summary>
    /// Ranks wrap within the suit: one up from King 413 is Ace 401, and one down from Ace 201 is
    /// King 213.
    /// </summary>
    [Theory]
    // the face-up card, one rank up, one rank down (both of its suit)
    [InlineData(307, 308, 306)]
    [InlineData(413, 401, 412)]
    [InlineData(201, 202, 213)]
    public void A_fitting_draw_goes_one_up_for_one_of_the_eight_draws_and_one_down_for_the_rest(int front, int up, int down)
    {
        var values = new List<int>();
        for (var s = 0; s < 4; s++)
            for (var d = 0; d < 2; d++) values.Add(ExtraCardRules.FittingValue(front, s, d));
        Assert.Equal(up, ExtraCardRules.FittingValue(front, 0, 0));
        Assert.Single(values, up);
        Assert.Equal(7, values.Count(v => v == down));
    }
}
