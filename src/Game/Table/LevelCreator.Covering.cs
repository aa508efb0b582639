using System.Collections;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Tweening;

namespace Varnholt.Game.Table;

public sealed partial class LevelCreator
{
    /// <summary>Once nothing moves any more, every card works out what lies on it and turns accordingly.</summary>
    public void create_connections(bool undo_movement) => StartRoutine(wait_for_animations_to_create_conn(undo_movement));

    public void create_connection_specific_time(float time) => StartRoutine(create_connection_specific_time_routine(time));

    IEnumerator wait_for_animations_to_create_conn(bool undo_movement)
    {
        yield return new WaitUntil(() => !animating);
        foreach (var card in cards.ToArray()) card.CheckOverlaps(undo_movement, true);
    }

    IEnumerator create_connection_specific_time_routine(float time)
    {
        yield return new WaitSeconds(time);
        foreach (var card in cards.ToArray()) card.CheckOverlaps(false, true);
    }

    List<Card> front_cards_on_table() => cards_on_table.Where(card => card.isFront).ToList();

    /// <summary>The value of a random face-up table card; the caller makes sure there is one (0 when there is none).</summary>
    internal int get_front_card_on_table()
    {
        var front = front_cards_on_table();
        return front.Count == 0 ? 0 : front[GameHost.Current.random.Range(0, front.Count)].raw_value;
    }

    /// <summary>Sends every face-up table card off the table.</summary>
    public void remove_front_cards()
    {
        var front = front_cards_on_table();
        foreach (var card in front) card.disable_box_collider();
        foreach (var card in front) get_away_the_card(card);
    }

    /// <summary>The hint after a draw: every face-up table card that would have fitted shakes.</summary>
    public void check_cards()
    {
        if (GameManager.instance is not { } manager) return;
        foreach (var card in cards_on_table.ToArray())
            if (card.isFront && card.check_value_fit(manager.current_number)) card.shake();
    }

    /// <summary>
    /// The player's hint: the first card a tap would play now shakes as the draw's hint shakes, or the
    /// stock's top card when none would. It costs nothing and changes nothing.
    /// </summary>
    public void ShowHint() => game.Request(TableRequest.Hint, () =>
        (playable_card() ?? (cards_on_remaining.Count > 1 ? cards_on_remaining[0] : null))?.shake());

    /// <summary>A table card a tap would play now: one nothing lies on that fits, or any while the cut is on.</summary>
    internal Card? playable_card() =>
        cards_on_table.FirstOrDefault(c => c is { isCollected: false, colliderEnabled: true }
            && (game.CutsLeft >= 1 || c.isFront && c.check_value_fit(game.CurrentNumber)));

    /// <summary>Sends a card off the table for good: it uncovers what lay beneath, flies off and is hidden.</summary>
    public void get_away_the_card(Card away_card)
    {
        // Off the table it takes no tap: a second tap on a cut card flying off would have played it.
        away_card.disable_box_collider();
        away_card.start_actions_after_removed();
        fly_off(away_card, hideAtEnd: true);
        if (game.SendOff(away_card)) open_winlost_panel();
    }

    /// <summary>The same flight for stock cards at the level end, without any bookkeeping.</summary>
    public void get_away_the_card_at_the_end(Card away_card) => fly_off(away_card, hideAtEnd: false);

    static void fly_off(Card card, bool hideAtEnd)
    {
        var t = card.transform;
        Tweens.BlendableMoveBy(t, new Vector3(30, 0, 0), 1f);
        Tweens.Rotate(t, new Vector3(0, 0, 360), 2f, RotateMode.Beyond360).OnComplete(() =>
        {
            if (!hideAtEnd) return;
            Tweens.Kill(card.gameObject);
            card.gameObject.SetActive(false);
        });
    }
}
