using System.Collections;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Tweening;

namespace Varnholt.Game.Table;

public sealed partial class LevelCreator
{
    /// <summary>Once nothing moves any more, every card works out what lies on it and turns accordingly.</summary>
    public void CreateConnections(bool undoMovement) => StartRoutine(waitForAnimationsToCreateConn(undoMovement));

    public void CreateConnectionSpecificTime(float time) => StartRoutine(createConnectionSpecificTimeRoutine(time));

    IEnumerator waitForAnimationsToCreateConn(bool undoMovement)
    {
        yield return new WaitUntil(() => !animating);
        foreach (var card in Cards.ToArray()) card.CheckOverlaps(undoMovement, true);
    }

    IEnumerator createConnectionSpecificTimeRoutine(float time)
    {
        yield return new WaitSeconds(time);
        foreach (var card in Cards.ToArray()) card.CheckOverlaps(false, true);
    }

    List<Card> frontCardsOnTable() => CardsOnTable.Where(card => card.IsFront).ToList();

    /// <summary>The value of a random face-up table card; the caller makes sure there is one (0 when there is none).</summary>
    internal int GetFrontCardOnTable()
    {
        var front = frontCardsOnTable();
        return front.Count == 0 ? 0 : front[GameHost.Current.Random.Range(0, front.Count)].RawValue;
    }

    /// <summary>Sends every face-up table card off the table.</summary>
    public void RemoveFrontCards()
    {
        var front = frontCardsOnTable();
        foreach (var card in front) card.DisableBoxCollider();
        foreach (var card in front) GetAwayTheCard(card);
    }

    /// <summary>The hint after a draw: every face-up table card that would have fitted shakes.</summary>
    public void CheckCards()
    {
        foreach (var card in CardsOnTable.ToArray())
            if (card.IsFront && card.CheckValueFit(manager.CurrentNumber)) card.Shake();
    }

    /// <summary>
    /// The player's hint: the first card a tap would play now shakes as the draw's hint shakes, or the
    /// stock's top card when none would. It costs nothing and changes nothing.
    /// </summary>
    public void ShowHint() => Game.Request(TableRequest.Hint, () =>
        (PlayableCard() ?? (CardsOnRemaining.Count > 1 ? CardsOnRemaining[0] : null))?.Shake());

    /// <summary>A table card a tap would play now: one nothing lies on that fits, or any while the cut is on.</summary>
    internal Card? PlayableCard() =>
        CardsOnTable.FirstOrDefault(c => c is { IsCollected: false, ColliderEnabled: true }
            && (Game.CutsLeft >= 1 || c.IsFront && c.CheckValueFit(Game.CurrentNumber)));

    /// <summary>Sends a card off the table for good: it uncovers what lay beneath, flies off and is hidden.</summary>
    public void GetAwayTheCard(Card awayCard)
    {
        // Off the table it takes no tap: a second tap on a cut card flying off would have played it.
        awayCard.DisableBoxCollider();
        awayCard.StartActionsAfterRemoved();
        flyOff(awayCard, hideAtEnd: true);
        if (Game.SendOff(awayCard)) OpenWinlostPanel();
    }

    /// <summary>The same flight for stock cards at the level end, without any bookkeeping.</summary>
    public void GetAwayTheCardAtTheEnd(Card awayCard) => flyOff(awayCard, hideAtEnd: false);

    static void flyOff(Card card, bool hideAtEnd)
    {
        var t = card.Transform;
        Tweens.BlendableMoveBy(t, new Vector3(30, 0, 0), 1f);
        Tweens.Rotate(t, new Vector3(0, 0, 360), 2f, RotateMode.Beyond360).OnComplete(() =>
        {
            if (!hideAtEnd) return;
            Tweens.Kill(card.GameObject);
            card.GameObject.SetActive(false);
        });
    }
}
