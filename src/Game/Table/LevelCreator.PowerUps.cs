using System.Collections;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Services;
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
    internal float check_powerUps()
    {
        var t = 0f;
        if (is_on(2))
        {
            StartRoutine(pu_2_routine(t));
            t += PowerUpStagger;
        }
        if (is_on(1))
        {
            StartRoutine(pu_1_routine(t));
            t += PowerUpStagger;
        }
        if (is_on(0))
        {
            StartRoutine(pu_0_routine(t));
            t += PowerUpStagger;
        }
        return t;
    }

    static bool is_on(int powerUp) => SettingsStore.GetInt(StoreKeys.Powerup(powerUp), 0) == 1;

    /// <summary>The power-up acts once: its switch goes off and one of those owned is spent.</summary>
    static void use_up(int powerUp)
    {
        Platform.analytics.SendDesignEvent(AnalyticsEvents.PowerupUsed(powerUp));
        SettingsStore.SetInt(StoreKeys.Powerup(powerUp), 0);
        var owned = StoreKeys.PowerupCount(powerUp);
        SettingsStore.SetInt(owned, SettingsStore.GetInt(owned, 1) - 1);
    }

    /// <summary>A power-up whose turn comes after the level has ended (the clear emptied the table) is kept for the next.</summary>
    bool level_ended => game.Phase == TablePhase.Ended;

    IEnumerator pu_2_routine(float adder)
    {
        yield return new WaitSeconds(adder + PowerUpLead);
        if (level_ended) yield break;
        use_up(2);
        add_3_wild_cards();
    }

    IEnumerator pu_1_routine(float adder)
    {
        yield return new WaitSeconds(adder + PowerUpLead);
        if (level_ended) yield break;
        use_up(1);
        remove_front_cards();
    }

    IEnumerator pu_0_routine(float adder)
    {
        // The first power-up in line acts at once, in the same frame as the table opens.
        if (adder > 0) yield return new WaitSeconds(adder);
        if (level_ended) yield break;
        shuffle();
        cut_card_go?.SetActive(true);
        use_up(0);
        remove_3_cards();
    }

    void remove_3_cards() => game.ArmCut(CutCards);

    /// <summary>The wobble: every table card shrinks a little and rocks without end; values and places stay.</summary>
    public void shuffle()
    {
        foreach (var card in cards_on_table)
        {
            var r = random.Range(0f, 0.3f);
            var t = card.transform;
            card._rotation = t.eulerAngles;
            Tweens.Kill(card.gameObject);
            Tweens.Scale(t, WobbleScale, 0.4f);
            Tweens.Rotate(t, new Vector3(0, 0, -10), 0.4f).SetDelay(r);
            wobble.Add(Tweens.PunchRotation(t, new Vector3(0, 0, 10), 0.4f, 5, 1).SetEase(Ease.Linear).SetDelay(r).SetLoops(-1));
            wobble.Add(Tweens.PunchRotation(t, new Vector3(0, 0, -5), 0.4f, 5, 1).SetEase(Ease.Linear).SetDelay(r + 0.4f).SetLoops(-1));
        }
    }

    /// <summary>The cut is used up: half a second later the cards left settle back to how they lay.</summary>
    public void disable_shuffle() => StartRoutine(settle_after_shuffle());

    IEnumerator settle_after_shuffle()
    {
        yield return new WaitSeconds(0.5);
        // Only the wobble stops: a card played or taken back meanwhile is on its way, and stopping it would leave it in the air.
        foreach (var rocking in wobble) rocking.Kill();
        wobble.Clear();
        foreach (var card in cards_on_table)
        {
            var t = card.transform;
            if (!card.isCollected && !card.tween.isActive) Tweens.Rotate(t, card._rotation, 0.1f);
            Tweens.Scale(t, Card.RestScale, 0.4f);
        }
    }
}
