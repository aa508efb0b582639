/*
 * Checks the analytics name for a coin balance at both edges of every bracket.
 */
using Varnholt.Game.Services.Analytics;

namespace Varnholt.Game.Tests.Analytics;

public class CoinBracketTests
{
    /// <summary>
    /// Upper limits are exclusive: 999 is still "less_1k" and 1000 is already "less_5k". Negative
    /// balances fall in the lowest bracket, and 150000 upwards shares the open top one.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, "COINS:less_1k")]
    [InlineData(-1, "COINS:less_1k")]
    [InlineData(0, "COINS:less_1k")]
    [InlineData(999, "COINS:less_1k")]
    [InlineData(1000, "COINS:less_5k")]
    [InlineData(4999, "COINS:less_5k")]
    [InlineData(5000, "COINS:less_10k")]
    [InlineData(9999, "COINS:less_10k")]
    [InlineData(10000, "COINS:less_20k")]
    [InlineData(19999, "COINS:less_20k")]
    [InlineData(20000, "COINS:less_50k")]
    [InlineData(49999, "COINS:less_50k")]
    [InlineData(50000, "COINS:less_100k")]
    [InlineData(99999, "COINS:less_100k")]
    [InlineData(100000, "COINS:less_150k")]
    [InlineData(149999, "COINS:less_150k")]
    [InlineData(150000, "COINS:more_150k")]
    [InlineData(int.MaxValue, "COINS:more_150k")]
    public void EachBalanceFallsInItsBracket(int balance, string name) => Assert.Equal(name, CoinBracket.Name(balance));
}
