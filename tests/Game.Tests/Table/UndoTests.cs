/*
 * Plays short scripted hands on a table fixture, calls undo and checks what comes back and what
 * does not. The usual path is table(), a TapAndSettle for each move, Manager.Undo() and Settle(),
 * then asserts on the cards, Manager.Stack, the button or the event log. The opening card is
 * itself an entry on that stack, so a fresh table counts one and a table after one move counts
 * two. RefusingQuota plays the booster that says no, and counts how often it was asked.
 */
using Varnholt.Game.Profile;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because tests write to the settings store.
/// </summary>
[Collection("host")]
public class UndoTests
{
    /// <summary>Over an opening 7: an 8 lying on a 9, and a separate 6.</summary>
    static TableFixture table(int maxLevel = 2, Action? store = null) =>
        TableFixture.Playing(Repeat(3, () => Of(20, 107, Slot(-4, 0, 0, 409), Slot(-4, 1, 1, 108), Slot(4, 0, 2, 106))), maxLevel, store);

    [Fact]
    public void Undoing_a_draw_puts_the_card_back_on_the_stock_face_down_to_be_drawn_again()
    {
        var f = table();
        // Place and order must be read before the tap, because drawing moves this same card
        // object.
        var drawn = f.NextStockCard;
        var place = drawn.Transform.LocalPosition;
        var order = drawn.SortingOrder;
        f.TapAndSettle(drawn.GameObject);
        Assert.True(drawn.IsFront);

        f.Manager.Undo();
        f.Settle();
        Assert.Same(drawn, f.NextStockCard);
        Assert.True(drawn.IsRemaining && !drawn.IsCollected && !drawn.IsFront);
        // The local position compared next means the same place only if the parent is the same
        // too.
        Assert.Same(f.Creator.RemainingCardsParent, drawn.Transform.Parent);
        Assert.Equal(place, drawn.Transform.LocalPosition);
        Assert.Equal(order, drawn.SortingOrder);
        Assert.Equal(7, f.Manager.CurrentNumber);
        Assert.Single(f.Manager.Stack);

        // The tap goes to the stock card at index 3, but the undone card must be the one that
        // becomes current: this checks its turn in the draw order, not just its looks.
        f.TapAndSettle(f.Creator.CardsOnRemaining[3].GameObject);
        Assert.Same(drawn.GameObject, f.Manager.CurrentCardGo);
    }

    [Fact]
    public void Undoing_a_play_returns_the_card_to_its_place_and_covers_what_it_had_uncovered()
    {
        var f = table();
        // The 8 has order 1 and lies on the 9 with order 0, so playing the 8 on the opening 7
        // turns the 9 up.
        var (eight, nine) = (f.TableCard(108), f.TableCard(409));
        var place = eight.Transform.Position;
        f.TapAndSettle(eight.GameObject);
        Assert.True(nine.IsFront);
        // Both are read after the play and before the undo, so equality later shows that undo
        // takes no earnings back.
        var earned = f.Manager.EarnedPoint;
        var coins = f.Store(StoreKeys.Coins, 5000);

        f.Manager.Undo();
        f.Settle();
        Assert.Contains(eight, f.Creator.CardsOnTable);
        Assert.Equal(place.X, eight.Transform.Position.X, 3);
        Assert.Equal(place.Y, eight.Transform.Position.Y, 3);
        Assert.Equal(1, eight.SortingOrder);
        Assert.True(eight.IsFront);
        Assert.False(nine.IsFront);
        Assert.Equal(7, f.Manager.CurrentNumber);
        // Points, coins and the streak count stay; playing the card again pays nothing more.
        Assert.Equal(earned, f.Manager.EarnedPoint);
        Assert.Equal(coins, f.Store(StoreKeys.Coins, 5000));
        Assert.Equal(1, f.Manager.StrikeCount);
        f.TapAndSettle(eight.GameObject);
        Assert.Equal(earned, f.Manager.EarnedPoint);
    }

    [Fact]
    public void Undo_is_free_while_the_scene_has_no_undo_booster_and_reports_each_use()
    {
        var f = table();
        f.TapAndSettle(f.TableCard(106).GameObject);
        // Read after the play, so coins the play earned are already in the figure and a difference
        // could come from the undo alone.
        var coins = f.Store(StoreKeys.Coins, 5000);
        f.Manager.Undo();
        f.Settle();
        Assert.Equal(coins, f.Store(StoreKeys.Coins, 5000));
        Assert.Contains("design Undo_Used", f.Events);
    }

    [Fact]
    public void A_refused_undo_booster_changes_nothing()
    {
        var f = table();
        var quota = new RefusingQuota();
        // Undo must ask the third quota, index 2, exactly once. The stack then still holds the
        // opening card and the 6.
        f.Manager.Quotas.AddRange([new RefusingQuota(), new RefusingQuota(), quota]);
        f.TapAndSettle(f.TableCard(106).GameObject);
        f.Manager.Undo();
        f.Settle();
        Assert.Equal(1, quota.Asked);
        Assert.Equal(2, f.Manager.Stack.Count);
        Assert.Equal(6, f.Manager.CurrentNumber);
        Assert.DoesNotContain("design Undo_Used", f.Events);
    }

    [Fact]
    public void An_empty_undo_stack_asks_the_booster_for_nothing()
    {
        var f = table();
        f.Manager.Stack.Clear();
        var quota = new RefusingQuota();
        // One object fills all three places, so Asked would count a request to any of them.
        f.Manager.Quotas.AddRange([quota, quota, quota]);
        f.Manager.Undo();
        Assert.Equal(0, quota.Asked);
    }

    [Fact]
    public void The_undo_button_shows_after_a_move_from_level_2_and_hides_when_only_the_opening_draw_is_left()
    {
        // The stack goes 1, 2 (the 6), 3 (a draw), 2, 1; the button is hidden at 1 and shown at
        // the 2s.
        var f = table();
        Assert.False(f.Creator.UndoGo!.ActiveSelf);
        f.TapAndSettle(f.TableCard(106).GameObject);
        Assert.True(f.Creator.UndoGo.ActiveSelf);
        f.TapAndSettle(f.NextStockCard.GameObject);
        f.Manager.Undo();
        f.Settle();
        Assert.True(f.Creator.UndoGo.ActiveSelf);
        f.Manager.Undo();
        f.Settle();
        Assert.False(f.Creator.UndoGo.ActiveSelf);
    }

    [Theory]
    // level, classic game, the button after a play, after a draw
    [InlineData(1, false, false, false)]
    [InlineData(2, false, true, true)]
    [InlineData(1, true, false, true)]
    public void Which_moves_show_the_undo_button(int maxLevel, bool classic, bool afterPlay, bool afterDraw)
    {
        var f = table(maxLevel, () => Engine.Persistence.SettingsStore.SetInt(StoreKeys.Classic, classic ? 1 : 0));
        f.TapAndSettle(f.TableCard(106).GameObject);
        Assert.Equal(afterPlay, f.Creator.UndoGo!.ActiveSelf);
        // Closes the button between the moves so the second assert tells of the draw; in the level
        // 2 row it would otherwise still be showing from the play.
        f.Creator.CloseUndo();
        f.TapAndSettle(f.NextStockCard.GameObject);
        Assert.Equal(afterDraw, f.Creator.UndoGo.ActiveSelf);
    }

    sealed class RefusingQuota : IBoosterQuota
    {
        public int Asked;

        public bool Use()
        {
            // Counts before refusing, so zero means undo never got as far as the booster.
            Asked++;
            return false;
        }

        public void ControlValue() { }
    }
}
