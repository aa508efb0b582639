/*
 * Pins down the table's rules as plain functions: which card fits, what a play earns, what a level
 * end pays and shows, and how the table is set up. Each test passes arguments straight to a static
 * rule and compares the result, and most rows sit on either side of a limit. When a limit is
 * changed on purpose, the rows around it have to change too.
 */
using System.Numerics;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Table;

/// <summary>
/// These tests build no host and write no settings, so the class stays outside the "host"
/// collection.
/// </summary>
public class TableRulesTests
{
    /// <summary>
    /// A card fits a number one above or below its own, and 13 and 1 are neighbours, so the ranks
    /// form a ring. The same number does not fit. A current number of -1 accepts both cards tried.
    /// </summary>
    [Theory]
    // card number, collector's current number, fits
    [InlineData(7, 6, true)]
    [InlineData(7, 8, true)]
    [InlineData(7, 7, false)]
    [InlineData(7, 9, false)]
    [InlineData(13, 12, true)]
    [InlineData(13, 1, true)]
    [InlineData(13, 2, false)]
    [InlineData(1, 13, true)]
    [InlineData(1, 2, true)]
    [InlineData(1, 12, false)]
    [InlineData(5, -1, true)]
    [InlineData(13, -1, true)]
    public void Fit_rule(int number, int current, bool fits) => Assert.Equal(fits, CardRules.Fits(number, current));

    /// <summary>
    /// The hundreds hold the suit type and the rest the number: 213 is type 2, number 13. Types 1
    /// and 3 are red, 2 and 4 black.
    /// </summary>
    [Theory]
    // value, suit type, number, colour, face text
    [InlineData(213, 2, 13, Card.ColorType.Black, "K")]
    [InlineData(101, 1, 1, Card.ColorType.Red, "A")]
    [InlineData(310, 3, 10, Card.ColorType.Red, "10")]
    [InlineData(402, 4, 2, Card.ColorType.Black, "2")]
    [InlineData(111, 1, 11, Card.ColorType.Red, "J")]
    [InlineData(312, 3, 12, Card.ColorType.Red, "Q")]
    public void Card_values_and_face_texts(int value, int type, int number, Card.ColorType color, string text)
    {
        Assert.Equal(type, CardRules.TypeOf(value));
        Assert.Equal(number, CardRules.NumberOf(value));
        Assert.Equal(color, CardRules.ColorOf(value));
        Assert.Equal(text, CardRules.FaceText(number));
    }

    /// <summary>
    /// Points are ten times the strike count plus one, so a third play in a row gives 30 points and
    /// 15 coins.
    /// </summary>
    [Theory]
    // strike count before the play -> points, coins
    [InlineData(0, 10, 5)]
    [InlineData(1, 20, 10)]
    [InlineData(2, 30, 15)]
    public void Streak_points_and_coins(int strike, int points, int coins)
    {
        Assert.Equal(points, ScoreRules.PlayPoints(strike));
        Assert.Equal(coins, ScoreRules.CoinsFor(points));
    }

    [Fact]
    public void Coins_are_half_the_points_rounded_down() => Assert.Equal(7, ScoreRules.CoinsFor(ScoreRules.StockCardPoints));

    /// <summary>
    /// The first two limits include their value, 0.4 and 0.7. The third does not: 0.99 still gives
    /// two stars.
    /// </summary>
    [Theory]
    [InlineData(0.39f, 0)]
    [InlineData(0.4f, 1)]
    [InlineData(0.69f, 1)]
    [InlineData(0.7f, 2)]
    [InlineData(0.99f, 2)]
    [InlineData(0.991f, 3)]
    [InlineData(1.2f, 3)]
    public void Stars_by_fill(float fill, int stars) => Assert.Equal(stars, ScoreRules.StarsFor(fill));

    /// <summary>
    /// Rewards step up at 25, 100, 150 and 200. The step from 3000 to 4000 lies somewhere between
    /// levels 50 and 99, and these rows do not fix where.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(24, 1000)]
    [InlineData(25, 2000)]
    [InlineData(50, 3000)]
    [InlineData(99, 4000)]
    [InlineData(100, 6000)]
    [InlineData(149, 6000)]
    [InlineData(150, 7000)]
    [InlineData(199, 7000)]
    [InlineData(200, 8000)]
    [InlineData(5000, 8000)]
    public void Level_rewards(int level, int reward) => Assert.Equal(reward, LevelEndRules.Reward(level));

    /// <summary>
    /// Level 1 shows nothing. The rate prompt at level 10 needs a win and no earlier answer, and
    /// otherwise an interstitial takes its place.
    /// </summary>
    [Theory]
    // level, won, rate prompt answered -> what is shown
    [InlineData(1, true, false, LevelEndOffer.None)]
    [InlineData(1, false, false, LevelEndOffer.None)]
    [InlineData(0, false, false, LevelEndOffer.Interstitial)]
    [InlineData(0, true, false, LevelEndOffer.Interstitial)]
    [InlineData(2, true, false, LevelEndOffer.Interstitial)]
    [InlineData(10, true, false, LevelEndOffer.RatePrompt)]
    [InlineData(10, true, true, LevelEndOffer.Interstitial)]
    [InlineData(10, false, false, LevelEndOffer.Interstitial)]
    public void Advertisement_or_rate_prompt(int level, bool won, bool rateAnswered, LevelEndOffer offer) =>
        Assert.Equal(offer, LevelEndRules.Offer(level, won, rateAnswered));

    /// <summary>
    /// Fifteen levels share a background and 117 backgrounds repeat: 116 / 15 is 7, so index 8, and
    /// level 1755 starts again at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(14, 1)]
    [InlineData(15, 2)]
    [InlineData(116, 8)]
    [InlineData(1755, 1)]
    [InlineData(1754, 117)]
    public void Background_of_a_level(int level, int index) => Assert.Equal(index, TableSetupRules.BackgroundIndex(level));

    /// <summary>
    /// The factor is 16:9 divided by the screen's own ratio, but not below 1: a wider screen keeps
    /// 1, and 1024 by 768 gives 1.7778 / 1.3333 = 4/3.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(1024, 768, 4f / 3f)]
    [InlineData(1080, 1920, 1920f / 1080f / 0.5625f)]
    public void Camera_factor(int width, int height, float factor) =>
        Assert.Equal(factor, TableSetupRules.CameraSizeFactor(width, height), 4);

    [Theory]
    [InlineData(12f, 0f, true)]
    [InlineData(12.01f, 0f, false)]
    [InlineData(-12f, -7f, true)]
    [InlineData(0f, 7.01f, false)]
    [InlineData(0f, -7.01f, false)]
    public void Slots_on_the_table(float x, float y, bool dealt) => Assert.Equal(dealt, TableSetupRules.OnTable(new Vector3(x, y, 0)));

    [Theory]
    [InlineData(5000, "<sprite=0> 5,000")]
    [InlineData(12345, "<sprite=0> 12,345")]
    [InlineData(0, "<sprite=0> 0")]
    [InlineData(1250000, "<sprite=0> 1,250,000")]
    public void Coin_amounts(int coins, string text) => Assert.Equal(text, CoinText.WithIcon(coins));
}
