/*
 * Tests which cards cover which on the table, and how that decides the side they show. Connections
 * link a card to those lying over it (TopConnections) and under it (BottomConnections); a card
 * with nothing on top turns face up. The tests lay out small overlapping groups, play, undo or
 * draw, and then read the links, faces and sound cues.
 */
using Varnholt.Game.Levels;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class CoveringTests
{
    /// <summary>
    /// The same layout is repeated three times. The opening value is the collector's first card,
    /// which decides what can be played: 107 accepts a 6 or an 8.
    /// </summary>
    static TableFixture table(int opening, params CardData[] slots) => TableFixture.Playing(Repeat(3, () => Of(20, opening, slots)));

    [Fact]
    public void Of_two_overlapping_cards_with_equal_orders_the_one_found_second_lies_on_top()
    {
        var f = table(107, Slot(0, 0, 3, 101), Slot(1, 0.5f, 3, 202));
        var (first, second) = (f.TableCard(101), f.TableCard(202));
        // Both slots ask for order 3, and the second is raised to 4 so that one of them is clearly
        // on top.
        Assert.Equal(3, first.SortingOrder);
        Assert.Equal(4, second.SortingOrder);
        Assert.Equal([second], first.TopConnections);
        Assert.Equal([first], second.BottomConnections);
        Assert.False(first.IsFront);
        Assert.True(second.IsFront);
    }

    [Fact]
    public void A_card_under_two_turns_face_up_only_when_both_have_left()
    {
        // The lower card sits under both others. They must go in this order: 106 fits the opening
        // 7, and 105 fits only once the 6 is there.
        var f = table(107, Slot(0, 0, 0, 305), Slot(-1.2f, 1.2f, 1, 106), Slot(1.2f, 1.2f, 1, 105));
        var below = f.TableCard(305);
        Assert.Equal(2, below.TopConnections.Count);
        Assert.False(below.IsFront);

        f.TapAndSettle(f.TableCard(106).GameObject);
        Assert.Equal(6, f.Manager.CurrentNumber);
        Assert.False(below.IsFront);

        f.TapAndSettle(f.TableCard(105).GameObject);
        Assert.Equal(5, f.Manager.CurrentNumber);
        Assert.True(below.IsFront);
        Assert.Empty(below.TopConnections);
    }

    [Fact]
    public void An_undo_pass_covers_the_returned_card_s_neighbour_again_and_shows_the_returned_card_at_once()
    {
        // 108 covers 409 and fits the opening 7, so a single tap uncovers the card below.
        var f = table(107, Slot(0, 0, 0, 409), Slot(0, 1, 1, 108));
        var (below, top) = (f.TableCard(409), f.TableCard(108));
        f.TapAndSettle(top.GameObject);
        Assert.True(below.IsFront);

        f.Cues.Clear();
        f.Manager.Undo();
        f.Settle();
        Assert.False(below.IsFront);
        Assert.True(top.IsFront);
        Assert.Equal([top], below.TopConnections);
        // The neighbour was face up, so it turned with its sound; the returned card did not.
        Assert.Equal(["taking_card"], f.Cues);
    }

    [Fact]
    public void Stock_collector_and_marker_cards_are_never_connected_even_lying_on_table_cards()
    {
        // The slots lie 4 apart and don't overlap, so any link found later would come from the
        // cards moved onto them.
        var f = table(107, Slot(-4, 0, 0), Slot(0, 0, 1), Slot(4, 0, 2));
        var collector = f.Manager.CurrentCardGo!.GetComponent<Card>()!;
        var (stock, marker) = (f.NextStockCard, f.Creator.CardsOnRemaining[^1]);
        collector.Transform.Position = f.Creator.CardsOnTable[0].Transform.Position;
        stock.Transform.Position = f.Creator.CardsOnTable[1].Transform.Position;
        marker.Transform.Position = f.Creator.CardsOnTable[2].Transform.Position;
        // Links are worked out afresh here, after the three cards have been moved into place.
        f.Creator.CreateConnections(false);
        f.Settle();
        foreach (var card in f.Creator.CardsOnTable.Append(collector).Append(stock).Append(marker))
            Assert.Empty(card.TopConnections.Concat(card.BottomConnections));
        Assert.All(f.Creator.CardsOnTable, c => Assert.True(c.IsFront));
    }

    [Fact]
    public void The_hint_after_a_draw_shakes_every_face_up_card_that_fitted()
    {
        // 108 and 206 fit the opening 7 and 310 does not, so drawing instead of playing gives two
        // shakes. The stack then holds the opening card and the drawn one.
        var f = table(107, Slot(-5, 0, 0, 108), Slot(0, 0, 1, 206), Slot(5, 0, 2, 310));
        f.Cues.Clear();
        f.TapAndSettle(f.NextStockCard.GameObject);
        Assert.Equal(2, f.Cues.Count(c => c == "oopsie"));
        Assert.Equal(2, f.Manager.Stack.Count);
    }
}
