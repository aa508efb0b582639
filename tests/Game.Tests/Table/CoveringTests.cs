using Varnholt.Game.Levels;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class CoveringTests
{
    static TableFixture Table(int opening, params CardData[] slots) => TableFixture.Playing(Repeat(3, () => Of(20, opening, slots)));

    [Fact]
    public void Of_two_overlapping_cards_with_equal_orders_the_one_found_second_lies_on_top()
    {
        var f = Table(107, Slot(0, 0, 3, 101), Slot(1, 0.5f, 3, 202));
        var (first, second) = (f.TableCard(101), f.TableCard(202));
        Assert.Equal(3, first.sortingOrder);
        Assert.Equal(4, second.sortingOrder);
        Assert.Equal([second], first.top_connections);
        Assert.Equal([first], second.bottom_connections);
        Assert.False(first.isFront);
        Assert.True(second.isFront);
    }

    [Fact]
    public void A_card_under_two_turns_face_up_only_when_both_have_left()
    {
        var f = Table(107, Slot(0, 0, 0, 305), Slot(-1.2f, 1.2f, 1, 106), Slot(1.2f, 1.2f, 1, 105));
        var below = f.TableCard(305);
        Assert.Equal(2, below.top_connections.Count);
        Assert.False(below.isFront);

        f.TapAndSettle(f.TableCard(106).gameObject);
        Assert.Equal(6, f.manager.current_number);
        Assert.False(below.isFront);

        f.TapAndSettle(f.TableCard(105).gameObject);
        Assert.Equal(5, f.manager.current_number);
        Assert.True(below.isFront);
        Assert.Empty(below.top_connections);
    }

    [Fact]
    public void An_undo_pass_covers_the_returned_card_s_neighbour_again_and_shows_the_returned_card_at_once()
    {
        var f = Table(107, Slot(0, 0, 0, 409), Slot(0, 1, 1, 108));
        var (below, top) = (f.TableCard(409), f.TableCard(108));
        f.TapAndSettle(top.gameObject);
        Assert.True(below.isFront);

        f.cues.Clear();
        f.manager.undo();
        f.Settle();
        Assert.False(below.isFront);
        Assert.True(top.isFront);
        Assert.Equal([top], below.top_connections);
        // The neighbour was face up, so it turned with its sound; the returned card did not.
        Assert.Equal(["taking_card"], f.cues);
    }

    [Fact]
    public void Stock_collector_and_marker_cards_are_never_connected_even_lying_on_table_cards()
    {
        var f = Table(107, Slot(-4, 0, 0), Slot(0, 0, 1), Slot(4, 0, 2));
        var collector = f.manager.current_card_go!.GetComponent<Card>()!;
        var (stock, marker) = (f.NextStockCard, f.creator.cards_on_remaining[^1]);
        collector.transform.position = f.creator.cards_on_table[0].transform.position;
        stock.transform.position = f.creator.cards_on_table[1].transform.position;
        marker.transform.position = f.creator.cards_on_table[2].transform.position;
        f.creator.create_connections(false);
        f.Settle();
        foreach (var card in f.creator.cards_on_table.Append(collector).Append(stock).Append(marker))
            Assert.Empty(card.top_connections.Concat(card.bottom_connections));
        Assert.All(f.creator.cards_on_table, c => Assert.True(c.isFront));
    }

    [Fact]
    public void The_hint_after_a_draw_shakes_every_face_up_card_that_fitted()
    {
        var f = Table(107, Slot(-5, 0, 0, 108), Slot(0, 0, 1, 206), Slot(5, 0, 2, 310));
        f.cues.Clear();
        f.TapAndSettle(f.NextStockCard.gameObject);
        Assert.Equal(2, f.cues.Count(c => c == "oopsie"));
        Assert.Equal(2, f.manager.stack.Count);
    }
}
