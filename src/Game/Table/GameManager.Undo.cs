using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Services.Analytics;

namespace Varnholt.Game.Table;

public sealed partial class GameManager
{
    /// <summary>The undo button is the third booster button.</summary>
    public const int UndoQuotaIndex = 2;

    /// <summary>
    /// Takes back the last move to the collector. Each use is charged to the undo booster when the scene
    /// has one; points, coins, stars and the streak count are never taken back.
    /// </summary>
    public void undo()
    {
        if (stack.Count == 0 || LevelCreator.instance is not { } creator) return;
        if (quotas.Count > UndoQuotaIndex && !quotas[UndoQuotaIndex].use()) return;
        Platform.analytics.SendDesignEvent(AnalyticsEvents.UndoUsed);

        var record = stack.Pop();
        var card = record.card;
        card.enable_box_collider();
        card.isCollected = false;
        card.make_visible(true);
        card.sortingOrder = Card.FlyingOrder;
        card.SetSortingOrders();
        var landing = record.sorting_order;

        restore_previous_current_card();
        current_collector_sorting_order -= 1;

        if (record.isRemaining)
        {
            if (!card.isWild) card.turn_off(true);
            card.transform.SetParent(creator.remaining_cards_parent);
            card.tween = Tweens.MoveLocal(card.transform, record.position, card_speed);
            Tweens.BlendableMoveBy(creator.remaining_cards_parent, -creator.get_remaining_card_gap, card_speed / 3, local: true)
                .OnComplete(() => land_undone(creator, card, landing));
            creator.cards_on_remaining.Insert(0, card);
            card.isRemaining = true;
            card.SetSortingOrders();
        }
        else
        {
            card.tween = Tweens.Move(card.transform, record.position, card_speed / 3).OnComplete(() =>
            {
                creator.cards_on_table.Add(card);
                land_undone(creator, card, landing);
            });
        }
        strike_controller?.decrease_strike();
    }

    void restore_previous_current_card()
    {
        if (current_card_stack.Count == 0) return;
        var previous = current_card_stack.Pop();
        current_number = previous.isWild ? CardRules.Wild : previous.number;
        current_card_go = previous.gameObject;
        previous.gameObject.SetActive(true);
        previous.isDummy = false;
        previous.isFront = true;
        if (!previous.isWild) previous.turn_on(false, false);
    }

    void land_undone(LevelCreator creator, Card card, int landing)
    {
        creator.create_connections(true);
        card.sortingOrder = landing;
        card.SetSortingOrders();
        // Only the opening draw is left: it cannot be taken back.
        if (stack.Count == 1) creator.close_undo();
        creator.close_end_game();
        creator.close_more_cards();
    }
}
