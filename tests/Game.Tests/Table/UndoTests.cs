using Varnholt.Game.Services;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class UndoTests
{
    /// <summary>Over an opening 7: an 8 lying on a 9, and a separate 6.</summary>
    static TableFixture Table(int maxLevel = 2, Action? store = null) =>
        TableFixture.Playing(Repeat(3, () => Of(20, 107, Slot(-4, 0, 0, 409), Slot(-4, 1, 1, 108), Slot(4, 0, 2, 106))), maxLevel, store);

    [Fact]
    public void Undoing_a_draw_puts_the_card_back_on_the_stock_face_down_to_be_drawn_again()
    {
        var f = Table();
        var drawn = f.NextStockCard;
        var place = drawn.transform.localPosition;
        var order = drawn.sortingOrder;
        f.TapAndSettle(drawn.gameObject);
        Assert.True(drawn.isFront);

        f.manager.undo();
        f.Settle();
        Assert.Same(drawn, f.NextStockCard);
        Assert.True(drawn.isRemaining && !drawn.isCollected && !drawn.isFront);
        Assert.Same(f.creator.remaining_cards_parent, drawn.transform.parent);
        Assert.Equal(place, drawn.transform.localPosition);
        Assert.Equal(order, drawn.sortingOrder);
        Assert.Equal(7, f.manager.current_number);
        Assert.Single(f.manager.stack);

        f.TapAndSettle(f.creator.cards_on_remaining[3].gameObject);
        Assert.Same(drawn.gameObject, f.manager.current_card_go);
    }

    [Fact]
    public void Undoing_a_play_returns_the_card_to_its_place_and_covers_what_it_had_uncovered()
    {
        var f = Table();
        var (eight, nine) = (f.TableCard(108), f.TableCard(409));
        var place = eight.transform.position;
        f.TapAndSettle(eight.gameObject);
        Assert.True(nine.isFront);
        var earned = f.manager.earned_point;
        var coins = f.Store(StoreKeys.Coins, 5000);

        f.manager.undo();
        f.Settle();
        Assert.Contains(eight, f.creator.cards_on_table);
        Assert.Equal(place.X, eight.transform.position.X, 3);
        Assert.Equal(place.Y, eight.transform.position.Y, 3);
        Assert.Equal(1, eight.sortingOrder);
        Assert.True(eight.isFront);
        Assert.False(nine.isFront);
        Assert.Equal(7, f.manager.current_number);
        // Points, coins and the streak count stay; playing the card again pays nothing more.
        Assert.Equal(earned, f.manager.earned_point);
        Assert.Equal(coins, f.Store(StoreKeys.Coins, 5000));
        Assert.Equal(1, f.manager.strike_count);
        f.TapAndSettle(eight.gameObject);
        Assert.Equal(earned, f.manager.earned_point);
    }

    [Fact]
    public void Undo_is_free_while_the_scene_has_no_undo_booster_and_reports_each_use()
    {
        var f = Table();
        f.TapAndSettle(f.TableCard(106).gameObject);
        var coins = f.Store(StoreKeys.Coins, 5000);
        f.manager.undo();
        f.Settle();
        Assert.Equal(coins, f.Store(StoreKeys.Coins, 5000));
        Assert.Contains("design Undo_Used", f.events);
    }

    [Fact]
    public void A_refused_undo_booster_changes_nothing()
    {
        var f = Table();
        var quota = new RefusingQuota();
        f.manager.quotas.AddRange([new RefusingQuota(), new RefusingQuota(), quota]);
        f.TapAndSettle(f.TableCard(106).gameObject);
        f.manager.undo();
        f.Settle();
        Assert.Equal(1, quota.asked);
        Assert.Equal(2, f.manager.stack.Count);
        Assert.Equal(6, f.manager.current_number);
        Assert.DoesNotContain("design Undo_Used", f.events);
    }

    [Fact]
    public void An_empty_undo_stack_asks_the_booster_for_nothing()
    {
        var f = Table();
        f.manager.stack.Clear();
        var quota = new RefusingQuota();
        f.manager.quotas.AddRange([quota, quota, quota]);
        f.manager.undo();
        Assert.Equal(0, quota.asked);
    }

    [Fact]
    public void The_undo_button_shows_after_a_move_from_level_2_and_hides_when_only_the_opening_draw_is_left()
    {
        var f = Table();
        Assert.False(f.creator.undo_go!.activeSelf);
        f.TapAndSettle(f.TableCard(106).gameObject);
        Assert.True(f.creator.undo_go.activeSelf);
        f.TapAndSettle(f.NextStockCard.gameObject);
        f.manager.undo();
        f.Settle();
        Assert.True(f.creator.undo_go.activeSelf);
        f.manager.undo();
        f.Settle();
        Assert.False(f.creator.undo_go.activeSelf);
    }

    [Theory]
    // level, classic game, the button after a play, after a draw
    [InlineData(1, false, false, false)]
    [InlineData(2, false, true, true)]
    [InlineData(1, true, false, true)]
    public void Which_moves_show_the_undo_button(int maxLevel, bool classic, bool afterPlay, bool afterDraw)
    {
        var f = Table(maxLevel, () => Engine.Persistence.SettingsStore.SetInt(StoreKeys.Classic, classic ? 1 : 0));
        f.TapAndSettle(f.TableCard(106).gameObject);
        Assert.Equal(afterPlay, f.creator.undo_go!.activeSelf);
        f.creator.close_undo();
        f.TapAndSettle(f.NextStockCard.gameObject);
        Assert.Equal(afterDraw, f.creator.undo_go.activeSelf);
    }

    sealed class RefusingQuota : IBoosterQuota
    {
        public int asked;

        public bool use()
        {
            asked++;
            return false;
        }

        public void control_value() { }
    }
}
