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
    public void Undo() => Game.Request(TableRequest.Undo, takeBack);

    void takeBack()
    {
        if (Stack.Count == 0) return;
        if (Quotas.Count > UndoQuotaIndex && !Quotas[UndoQuotaIndex].Use()) return;
        analytics.SendDesignEvent(AnalyticsEvents.UndoUsed);

        var record = Game.TakeBack()!;
        var card = record.Card;
        card.EnableBoxCollider();
        card.MakeVisible(true);
        card.SortingOrder = Card.FlyingOrder;
        card.SetSortingOrders();
        var landing = record.SortingOrder;
        showCurrentCardAgain();

        Flight? flight = null;
        if (record.IsRemaining)
        {
            if (!card.IsWild) card.TurnOff(true);
            // Back on top: the stock's row lays its children out in the order the stock draws them.
            card.Transform.SetParent(creator.RemainingCardsParent);
            card.Transform.SetSiblingIndex(0);
            Tweens.BlendableMoveBy(creator.RemainingCardsParent, -creator.GetRemainingCardGap, CardSpeed / 3, local: true)
                .OnComplete(() => landUndone(creator, card, landing));
            card.Tween = Tweens.MoveLocal(card.Transform, record.Position, CardSpeed).OnComplete(() =>
            {
                // Cards added to the stock since the draw have moved its row on; the row takes the card back in.
                creator.SetRemainingCardsAgain();
                Game.Landed(flight!);
            });
            card.SetSortingOrders();
        }
        else
        {
            card.Tween = Tweens.Move(card.Transform, record.Position, CardSpeed / 3).OnComplete(() =>
            {
                landUndone(creator, card, landing);
                Game.Landed(flight!);
            });
        }
        flight = Game.Fly(FlightKind.Back, card.Tween);
        StrikeController?.DecreaseStrike();
    }

    /// <summary>The card the collector showed before the move taken back is shown face up again.</summary>
    void showCurrentCardAgain()
    {
        if (CurrentCardGo?.GetComponent<Card>() is not { } previous) return;
        previous.GameObject.SetActive(true);
        previous.IsFront = true;
        if (!previous.IsWild) previous.TurnOn(false, false);
    }

    void landUndone(LevelCreator creator, Card card, int landing)
    {
        creator.CreateConnections(true);
        card.SortingOrder = landing;
        card.SetSortingOrders();
        // Only the opening draw is left: it cannot be taken back.
        if (Stack.Count == 1) creator.CloseUndo();
        creator.CloseEndGame();
        creator.CloseMoreCards();
    }
}
