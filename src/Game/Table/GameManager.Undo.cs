using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Services.Analytics;

namespace Varnholt.Game.Table;

public sealed partial class GameManager
{
    /// <summary>The undo button is the third booster button.</summary>
    public const int UndoQuotaIndex = 2;

    /// <summary>
    /// Takes back the last move to the collector, once every move in the air has landed (an undo right
    /// after a play takes that play back). Each use is charged to the undo booster when the scene has
    /// one; points, coins, stars and the streak count are never taken back.
    /// </summary>
    public void undo() => game.Request(TableRequest.Undo, take_back);

    void take_back()
    {
        if (stack.Count == 0 || LevelCreator.instance is not { } creator) return;
        if (quotas.Count > UndoQuotaIndex && !quotas[UndoQuotaIndex].use()) return;
        Platform.analytics.SendDesignEvent(AnalyticsEvents.UndoUsed);

        var record = game.TakeBack()!;
        var card = record.card;
        card.enable_box_collider();
        card.make_visible(true);
        card.sortingOrder = Card.FlyingOrder;
        card.SetSortingOrders();
        var landing = record.sorting_order;
        show_current_card_again();

        Flight? flight = null;
        if (record.isRemaining)
        {
            if (!card.isWild) card.turn_off(true);
            // Back on top: the stock's row lays its children out in the order the stock draws them.
            card.transform.SetParent(creator.remaining_cards_parent);
            card.transform.SetSiblingIndex(0);
            Tweens.BlendableMoveBy(creator.remaining_cards_parent, -creator.get_remaining_card_gap, card_speed / 3, local: true)
                .OnComplete(() => land_undone(creator, card, landing));
            card.tween = Tweens.MoveLocal(card.transform, record.position, card_speed).OnComplete(() =>
            {
                // Cards added to the stock since the draw have moved its row on; the row takes the card back in.
                creator.set_remaining_cards_again();
                game.Landed(flight!);
            });
            card.SetSortingOrders();
        }
        else
        {
            card.tween = Tweens.Move(card.transform, record.position, card_speed / 3).OnComplete(() =>
            {
                land_undone(creator, card, landing);
                game.Landed(flight!);
            });
        }
        flight = game.Fly(FlightKind.Back, card.tween);
        strike_controller?.decrease_strike();
    }

    /// <summary>The card the collector showed before the move taken back is shown face up again.</summary>
    void show_current_card_again()
    {
        if (current_card_go?.GetComponent<Card>() is not { } previous) return;
        previous.gameObject.SetActive(true);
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
