/*
 * Checks how a Dealer sizes the stock and turns a layout, a level number and a seeded SplitMix
 * into table and stock ranks. The row helper builds the layouts; -1 for stock or opening leaves
 * the choice to the dealer.
 */
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Play;
using static Varnholt.LevelForge.Tests.Layouts;

namespace Varnholt.LevelForge.Tests;

public class DealerTests
{
    static LevelConstructSet row(int cards, int stock = -1, int opening = -1, params int[] fixedValues)
    {
        // Ten cards to a line, 2.2 apart. The given values go to the first slots and 0 leaves a
        // slot free.
        var slots = Enumerable.Range(0, cards)
            .Select(i => Slot(-10 + i % 10 * 2.2f, 4 - i / 10 * 3f, i + 1, fixedValue: i < fixedValues.Length ? fixedValues[i] : 0)).ToList();
        return new LevelConstructSet { CardData = slots, RemainingCard = stock, CurrentNumber = opening };
    }

    [Theory]
    [InlineData(28, -1, 1, 24)] // the rest of the deck
    [InlineData(40, -1, 1, 20)] // never fewer than twenty
    [InlineData(28, 31, 1, 31)] // the layout's own number
    [InlineData(40, -1, 501, 30)] // past level 500 a layout without a number gets its slots less ten
    public void Stock_follows_the_games_rule_for_a_fresh_profile(int cards, int stock, int level, int expected)
    {
        // 52 - 28 = 24; 52 - 40 = 12 is raised to 20; past level 500, 40 - 10 = 30.
        Assert.Equal(expected, new Dealer(row(cards, stock), level).StockSize);
    }

    [Fact]
    public void Deals_the_games_values_repeatably_from_a_seed()
    {
        var dealer = new Dealer(row(28), 1);
        var a = dealer.Deal(new SplitMix(11));
        var b = dealer.Deal(new SplitMix(11));
        Assert.Equal(a.Table, b.Table);
        Assert.Equal(a.Stock, b.Stock);
        // 28 + 24 cards from one deck: every rank exactly four times.
        Assert.All(a.Table.Concat(a.Stock).GroupBy(r => r), g => Assert.Equal(4, g.Count()));
        Assert.NotEqual(a.Table, dealer.Deal(new SplitMix(12)).Table);
    }

    [Fact]
    public void Fixed_values_and_the_opening_card_are_dealt_as_the_layout_says()
    {
        // The last two digits are the rank: 407 opens with a 7, 113 is a King, 201 an Ace. The
        // deck's 50 is 52 less the two fixed table cards.
        var deal = new Dealer(row(10, 20, 407, 113, 201), 3).Deal(new SplitMix(4));
        Assert.Equal(13, deal.Table[0]);
        Assert.Equal(1, deal.Table[1]);
        Assert.Equal(7, deal.Stock[0]);
        Assert.Equal(50, deal.Deck.Length);
    }
}
