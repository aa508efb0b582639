using Varnholt.Game.Levels;
using Varnholt.LevelForge.Play;
using static Varnholt.LevelForge.Tests.Layouts;

namespace Varnholt.LevelForge.Tests;

public class DealerTests
{
    static LevelConstructSet Row(int cards, int stock = -1, int opening = -1, params int[] fixedValues)
    {
        var slots = Enumerable.Range(0, cards)
            .Select(i => Slot(-10 + i % 10 * 2.2f, 4 - i / 10 * 3f, i + 1, fixedValue: i < fixedValues.Length ? fixedValues[i] : 0)).ToList();
        return new LevelConstructSet { cardData = slots, remaining_card = stock, current_number = opening };
    }

    [Theory]
    [InlineData(28, -1, 1, 24)] // the rest of the deck
    [InlineData(40, -1, 1, 20)] // never fewer than twenty
    [InlineData(28, 31, 1, 31)] // the layout's own number
    [InlineData(40, -1, 501, 30)] // past level 500 a layout without a number gets its slots less ten
    public void Stock_follows_the_games_rule_for_a_fresh_profile(int cards, int stock, int level, int expected)
    {
        Assert.Equal(expected, new Dealer(Row(cards, stock), level).stockSize);
    }

    [Fact]
    public void Deals_the_games_values_repeatably_from_a_seed()
    {
        var dealer = new Dealer(Row(28), 1);
        var a = dealer.Deal(new SplitMix(11));
        var b = dealer.Deal(new SplitMix(11));
        Assert.Equal(a.table, b.table);
        Assert.Equal(a.stock, b.stock);
        // 28 + 24 cards from one deck: every rank exactly four times.
        Assert.All(a.table.Concat(a.stock).GroupBy(r => r), g => Assert.Equal(4, g.Count()));
        Assert.NotEqual(a.table, dealer.Deal(new SplitMix(12)).table);
    }

    [Fact]
    public void Fixed_values_and_the_opening_card_are_dealt_as_the_layout_says()
    {
        var deal = new Dealer(Row(10, 20, 407, 113, 201), 3).Deal(new SplitMix(4));
        Assert.Equal(13, deal.table[0]);
        Assert.Equal(1, deal.table[1]);
        Assert.Equal(7, deal.stock[0]);
        Assert.Equal(50, deal.deck.Length);
    }
}
