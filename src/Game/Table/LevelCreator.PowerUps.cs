using System.Collections;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Analytics;

namespace Varnholt.Game.Table;

/// <summary>
/// The pre-level power-ups chosen in the menu, applied once the table has opened: 2 puts three wild
/// cards into the stock, 1 takes every face-up card off the table, 0 makes the table wobble until the
/// next three tapped cards have been cut away. Each is used up by the level it acts in.
/// </summary>
public sealed partial class LevelCreator
{
    /// <summary>Seconds between the power-ups' turns, and what each adds to the wait before play.</summary>
    const float PowerUpStagger = 2f;
    /// <summary>Power-ups 1 and 2 act this long after their turn comes.</summary>
    const float PowerUpLead = 0.5f;
    /// <summary>Table cards the cut takes away.</summary>
    public const int CutCards = 3;
    /// <summary>A card's scale while the table wobbles.</summary>
    const float WobbleScale = 0.85f;
    /// <summary>The endless rocking of the cut's wobble, stopped when the cut is used up.</summary>
    readonly List<Tween> wobble = new();

    /// <summary>Starts the power-ups that are on, two seconds apart; returns how long play must wait for them.</summary>
    internal float CheckPowerUps()
    {
        var t = 0f;
        if (isOn(2))
        {
            StartRoutine(pu2Routine(t));
            t += PowerUpStagger;
        }
        if (isOn(1))
        {
            StartRoutine(pu1Routine(t));
            t += PowerUpStagger;
        }
        if (isOn(0))
        {
            StartRoutine(pu0Routine(t));
            t += PowerUpStagger;
        }
        return t;
    }

    bool isOn(int powerUp) => profile.Boosters.IsChosen(powerUp);

    /// <summary>The power-up acts once: its switch goes off and one of those owned is spent.</summary>
    void useUp(int powerUp)
    {
        analytics.SendDesignEvent(AnalyticsEvents.PowerupUsed(powerUp));
        profile.Boosters.UsePowerUp(powerUp);
    }

    /// <summary>A power-up whose turn comes after the level has ended (the clear emptied the table) is kept for the next.</summary>
    bool levelEnded => Game.Phase == TablePhase.Ended;

    IEnumerator pu2Routine(float adder)
    {
        yield return new WaitSeconds(adder + PowerUpLead);
        if (levelEnded) yield break;
        useUp(2);
        Add3WildCards();
    }

    IEnumerator pu1Routine(float adder)
    {
        yield return new WaitSeconds(adder + PowerUpLead);
        if (levelEnded) yield break;
        useUp(1);
        RemoveFrontCards();
    }

    IEnumerator pu0Routine(float adder)
    {
        // The first power-up in line acts at once, in the same frame as the table opens.
        if (adder > 0) yield return new WaitSeconds(adder);
        if (levelEnded) yield break;
        Shuffle();
        CutCardGo?.SetActive(true);
        useUp(0);
        remove3Cards();
    }

    void remove3Cards() => Game.ArmCut(CutCards);

    /// <summary>The wobble: every table card shrinks a little and rocks without end; values and places stay.</summary>
    public void Shuffle()
    {
        foreach (var card in CardsOnTable)
        {
            var r = random.Range(0f, 0.3f);
            var t = card.Transform;
            card.Rotation = t.EulerAngles;
            Tweens.Kill(card.GameObject);
            Tweens.Scale(t, WobbleScale, 0.4f);
            Tweens.Rotate(t, new Vector3(0, 0, -10), 0.4f).SetDelay(r);
            wobble.Add(Tweens.PunchRotation(t, new Vector3(0, 0, 10), 0.4f, 5, 1).SetEase(Ease.Linear).SetDelay(r).SetLoops(-1));
            wobble.Add(Tweens.PunchRotation(t, new Vector3(0, 0, -5), 0.4f, 5, 1).SetEase(Ease.Linear).SetDelay(r + 0.4f).SetLoops(-1));
        }
    }

    /// <summary>The cut is used up: half a second later the cards left settle back to how they lay.</summary>
    public void DisableShuffle() => StartRoutine(settleAfterShuffle());

    IEnumerator settleAfterShuffle()
    {
        yield return new WaitSeconds(0.5);
        // Only the wobble stops: a card played or taken back meanwhile is on its way, and stopping it would leave it in the air.
        foreach (var rocking in wobble) rocking.Kill();
        wobble.Clear();
        foreach (var card in CardsOnTable)
        {
            var t = card.Transform;
            if (!card.IsCollected && !card.Tween.IsActive) Tweens.Rotate(t, card.Rotation, 0.1f);
            Tweens.Scale(t, Card.RestScale, 0.4f);
        }
    }
}
