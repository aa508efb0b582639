using System.Collections;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Table;

public sealed partial class LevelCreator
{
    /// <summary>Where stock cards appear before they fly into their row: below the table.</summary>
    static readonly Vector3 stockOrigin = new(0, -10, 0);

    static bool animating => Tweens.RunningCount > 0;

    /// <summary>Where the stock's top card lay when the stock was built, in the stock's own space.</summary>
    Vector3 stockStart;

    /// <summary>
    /// Where the stock's top card belongs in the stock's own space now: every draw slides the stock a step
    /// so the next card shows in the same place, and every draw taken back slides it back. Laying the
    /// row out from here, not from wherever its first card happens to be, keeps a card still in the air
    /// (an undo bringing it back, a booster card landing beside one still flying) from moving the row.
    /// </summary>
    Vector3 stockRowStart => stockStart + RemainingCardsGridlayout.Offset * Game.Moves.Count(m => m.IsRemaining);

    /// <summary>Builds the stock for a table of <paramref name="count"/> cards, deals the final values and opens the game.</summary>
    public void CreateRemainingCards(int count)
    {
        if (GCSet.LcSet is not { } layout) return;
        var n = StockRules.StockSize(GCSet.CurrentLevel, layout, CardValues.Count, count,
            profile.Levels.FailsInARow, profile.Levels.MaxLevelOrZero, profile.Levels.TotalFails);

        Game.ClearStock();
        for (var i = 0; i < n; i++)
        {
            var value = i < CardValues.Count ? CardValues[i] : CardValues[GameHost.Current.Random.Range(0, CardValues.Count)];
            var go = CreateCard(value, stockOrigin);
            go.Tag = UntaggedTag;
            CardsGo.Add(go);
            go.Transform.SetParent(RemainingCardsParent);
            var card = go.GetComponent<Card>()!;
            Cards.Add(card);
            Game.AddToStock(card, Game.Stock.Count);
            card.MakeVisible(true);
        }

        // The end marker keeps the stock list from ever running empty; it is never shown, tapped or drawn.
        var marker = CreateCard(CardValues[0], Vector3.Zero);
        var markerCard = marker.GetComponent<Card>()!;
        markerCard.DisableBoxCollider();
        Game.EndStock(markerCard);
        marker.Transform.SetParent(RemainingCardsParent);
        marker.Tag = UntaggedTag;
        markerCard.IsDummy = true;
        markerCard.MakeVisible(false);

        RemainingCardsGridlayout.GetCardTransforms();
        RemainingCardsGridlayout.SetPositions(true);
        stockStart = manager.CollectorTransform.Position - new Vector3(GridLayoutSettings.CollectorLead, 0, 0) - RemainingCardsParent.Position;
        RemainingCardsGridlayout.SetRotations();
        SetCardValuesAgain();
        remainingCardGap = -RemainingCardsGridlayout.Offset;
        Tweens.Timer(CardOpeningTimeGap, GameObject);
        StartRoutine(waitToOpen());
    }

    IEnumerator waitToOpen()
    {
        yield return new WaitUntil(() => !animating);
        var layout = GCSet.LcSet;
        if (layout != null && layout.CurrentNumber != -1 && CardsOnRemaining.Count > 1)
            CardsOnRemaining[0].SetCardValues(layout.CurrentNumber, false);
        GetRemainingCard(true);
        manager.OpenScore();
    }

    /// <summary>Draws the next stock card to the collector (whichever stock card was tapped).</summary>
    public void GetRemainingCard(bool automatic)
    {
        if (CardsOnRemaining.Count < 2) return;
        var speed = manager.CardSpeed;
        Sound.Play(SoundCues.TakingCard);
        var card = CardsOnRemaining[0];
        var t = card.Transform;

        Tweens.Scale(t, 1.1f, speed / 3);
        var oldY = t.Position.Y;
        Tweens.MoveY(t, oldY + 4.5f, speed / 3).SetDelay(speed * 0.25f);
        Tweens.Rotate(t, new Vector3(20, 40, 10), speed / 3).OnComplete(() =>
        {
            Tweens.Rotate(t, Vector3.Zero, speed / 3);
            Tweens.Scale(t, Card.RestScale, speed / 3);
            Tweens.MoveY(t, oldY, speed / 3);
        });

        card.DisableBoxCollider();
        var (previous, landing) = Game.Draw(card, t.LocalPosition);
        card.SortingOrder = Card.FlyingOrder;
        card.SetSortingOrders();

        t.SetParent(CollectorSetParent);
        if (!card.IsWild) card.TurnOn(true, false);
        Tweens.BlendableMoveBy(RemainingCardsParent, remainingCardGap, 0.5f, local: true);

        var level = GCSet.CurrentLevel;
        var offersOpen = level == 0 || level > 1;
        Flight? flight = null;
        card.Tween = Tweens.Move(t, manager.CollectorTransform.Position, speed).OnComplete(() =>
        {
            card.SortingOrder = landing;
            card.SetSortingOrders();
            previous?.SetActive(false);
            if (automatic) StartRoutine(waitForConnections());
            else if (Game.Phase != TablePhase.Ended)
            {
                if (offersOpen) OpenUndo();
                if (Game.Stock.Count == 1) stockRanOut(offersOpen);
            }
            Game.Landed(flight!);
        });
        flight = Game.Fly(FlightKind.ToCollector, card.Tween);
    }

    /// <summary>
    /// The last stock card has been drawn: the player may buy more cards or end the game. The first
    /// level has no offer, but it can always be ended, so a table with nothing left to play is never a
    /// dead end; the tap hint stops pointing at the empty stock.
    /// </summary>
    void stockRanOut(bool offersOpen)
    {
        TapCardGo?.SetActive(false);
        if (offersOpen) OpenMoreCards();
        OpenEndGame();
    }

    /// <summary>The opening: the covering pass, a pause to look, then the power-ups in turn; play opens after them all.</summary>
    IEnumerator waitForConnections()
    {
        yield return WaitEndOfFrame.Instance;
        CreateConnections(false);
        yield return new WaitSeconds(0.8);
        yield return new WaitUntil(() => !animating);
        Game.BeginPowerUps();
        yield return new WaitSeconds(CheckPowerUps());
        Game.OpenPlay();
    }
}
