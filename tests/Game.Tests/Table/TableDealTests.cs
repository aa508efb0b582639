/*
 * Deals layouts on a headless table and checks which values the cards get, which slots are kept
 * and how large the stock becomes. Each test hands a layout to TableFixture.Playing, which returns
 * with the deal done, and then inspects the creator's lists. Cards holds the table cards first and
 * the stock after them, CardValues is the deck left once fixed values are taken out, and
 * CardsOnRemaining is the stock still to be drawn.
 */
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Tests.Fixtures;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class TableDealTests
{
    static GameConstructSet levels(Func<LevelConstructSet> layout) => Layouts.Repeat(3, layout);

    [Fact]
    public void A_table_and_stock_of_52_cards_deal_every_value_once()
    {
        var f = TableFixture.Playing(levels(() => Layouts.Grid(28, stock: 24)));
        Assert.Equal(28, f.Creator.CardsOnTable.Count);
        Assert.Equal(52, f.Creator.Cards.Count);
        // Sorting undoes the shuffle, so equality with the full deck means that no value is
        // missing or doubled.
        Assert.Equal(CardValues.FullDeck(), f.Creator.Cards.Select(c => c.RawValue).Order());
    }

    [Fact]
    public void Fixed_slots_keep_their_values_and_the_rest_come_from_the_deck_without_them()
    {
        var f = TableFixture.Playing(levels(() =>
        {
            var layout = Layouts.Grid(28, stock: 24);
            (layout.CardData![3].IsAssigned, layout.CardData[3].Value) = (true, 113);
            (layout.CardData[10].IsAssigned, layout.CardData[10].Value) = (true, 201);
            return layout;
        }));
        var cards = f.Creator.Cards;
        // Two fixed values leave 52 - 2 = 50 in the deck, while 52 cards are dealt. The last two
        // positions therefore find no entry of their own and may repeat a value.
        Assert.Equal(50, f.Creator.CardValues.Count);
        Assert.Equal(113, cards[3].RawValue);
        Assert.Equal(201, cards[10].RawValue);
        Assert.True(cards[3].IsAssigned && cards[10].IsAssigned);
        var dealt = cards.Where((_, a) => a != 3 && a != 10).Select(c => c.RawValue).ToList();
        Assert.DoesNotContain(113, dealt);
        Assert.DoesNotContain(201, dealt);
        // Positions 0..49 take deck entries one by one; 50 and 51 are drawn from it at random.
        var fromDeck = cards.Take(50).Where((_, a) => a != 3 && a != 10).Select(c => c.RawValue).ToList();
        Assert.Equal(fromDeck.Count, fromDeck.Distinct().Count());
        Assert.All(cards.Skip(50), c => Assert.Contains(c.RawValue, f.Creator.CardValues));
    }

    [Fact]
    public void A_value_fixed_twice_is_dealt_to_both_slots_and_taken_from_the_deck_once()
    {
        var f = TableFixture.Playing(levels(() => Layouts.Row(20, -1, 309, 309, 0)));
        // Both slots share one value, so only one leaves the deck: 52 - 1 = 51. The third slot
        // cannot draw 309 any more, which makes the count of two below certain.
        Assert.Equal(51, f.Creator.CardValues.Count);
        Assert.Equal(2, f.Creator.CardsOnTable.Count(c => c.RawValue == 309));
    }

    [Fact]
    public void More_than_52_slots_deal_from_the_doubled_deck()
    {
        var f = TableFixture.Playing(levels(() => Layouts.Grid(60)));
        Assert.Equal(60, f.Manager.NumberOfCardsOnTable);
        Assert.Equal(60, f.Creator.CardsOnTable.Count);
        // The cards are named after the values they were made with: the deck taken twice, so no value more than twice.
        var made = f.Creator.CardsOnTable.GroupBy(c => c.Name).Select(g => g.Count());
        Assert.All(made, n => Assert.InRange(n, 1, 2));
        Assert.All(f.Creator.Cards, c => Assert.True(CardValues.IsCardValue(c.RawValue)));
    }

    [Fact]
    public void A_slot_on_the_table_edge_is_dealt_and_one_past_it_is_dropped()
    {
        // The limits are 12 across and 7 up or down, both included. The second slot fails by its x
        // of 12.01 and the fourth by its y of -7.01.
        var f = TableFixture.Playing(levels(() => Layouts.Of(20, -1,
            Layouts.Slot(12f, 0, 0), Layouts.Slot(12.01f, 3.5f, 1), Layouts.Slot(-4, 7f, 2), Layouts.Slot(4, -7.01f, 3))));
        Assert.Equal(2, f.Creator.CardsOnTable.Count);
        // Dropped slots also leave the layout's own card data, so the two lists stay the same
        // length.
        Assert.Equal(2, f.Creator.GCSet.LcSet!.CardData!.Count);
        // The total counts dealt cards only, at 20 points each: 2 * 20 = 40.
        Assert.Equal(40, f.Manager.TotalPoint);
    }

    /// <summary>
    /// A given stock of 12 is raised to the floor of 20. Four fails in a row add eight, 25 + 8 =
    /// 33, while two add nothing. Without a given stock, level 500 gets 52 - 30 = 22 and level 501
    /// gets 30 - 10 = 20.
    /// </summary>
    [Theory]
    // level, table cards, stock given, fails in a row, all fails -> stock cards
    [InlineData(5, 28, 12, 0, 0, 20)]
    [InlineData(5, 28, 25, 4, 4, 33)]
    [InlineData(5, 28, 25, 2, 2, 25)]
    [InlineData(5, 28, -1, 0, 0, 24)]
    [InlineData(150, 28, -1, 0, 150, 29)]
    [InlineData(100, 28, -1, 0, 300, 24)]
    [InlineData(501, 30, -1, 0, 0, 20)]
    [InlineData(500, 30, -1, 0, 0, 22)]
    public void Stock_sizes(int level, int tableCards, int given, int fails, int totalFails, int stock)
    {
        // The level is also the divisor of the fail ratio: 150 fails at level 150 make exactly 1.
        var f = TableFixture.Playing(Layouts.Repeat(level + 1, () => Layouts.Grid(tableCards, given)), maxLevel: level, store: () =>
        {
            Engine.Persistence.SettingsStore.SetInt(StoreKeys.NumberOfFails, fails);
            Engine.Persistence.SettingsStore.SetInt(StoreKeys.TotalNumberOfFails, totalFails);
        });
        // Cards counts table and stock together, for example 52 - 28 = 24.
        Assert.Equal(stock, f.Creator.Cards.Count - tableCards);
        // The opening draw took one; the end marker closes the list.
        Assert.Equal(stock, f.Creator.CardsOnRemaining.Count);
        Assert.True(f.Creator.CardsOnRemaining[^1].IsDummy);
    }
}
