using System.Collections;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Levels;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Table;

public sealed partial class LevelCreator
{
    /// <summary>Where stock cards appear before they fly into their row: below the table.</summary>
    static readonly Vector3 stockOrigin = new(0, -10, 0);

    static bool animating => Tweens.runningCount > 0;

    /// <summary>Where the stock's top card lay when the stock was built, in the stock's own space.</summary>
    Vector3 stock_start;

    /// <summary>
    /// Where the stock's top card belongs in the stock's own space now: every draw slides the stock a step
    /// so the next card shows in the same place, and every draw taken back slides it back. Laying the
    /// row out from here, not from wherever its first card happens to be, keeps a card still in the air
    /// (an undo bringing it back, a booster card landing beside one still flying) from moving the row.
    /// </summary>
    Vector3 stock_row_start => stock_start + remaining_cards_gridlayout.offset * game.Moves.Count(m => m.isRemaining);

    /// <summary>Builds the stock for a table of <paramref name="count"/> cards, deals the final values and opens the game.</summary>
    public void create_remaining_cards(int count)
    {
        if (GCSet.LcSet is not { } layout) return;
        var n = StockRules.StockSize(GameConstructSet.CurrentLevel, layout, card_values.Count, count,
            SettingsStore.GetInt(StoreKeys.NumberOfFails, 0), SettingsStore.GetInt(StoreKeys.MaxLevel, 0),
            SettingsStore.GetInt(StoreKeys.TotalNumberOfFails, 0));

        game.ClearStock();
        for (var i = 0; i < n; i++)
        {
            var value = i < card_values.Count ? card_values[i] : card_values[GameHost.Current.random.Range(0, card_values.Count)];
            var go = create_card(value, stockOrigin);
            go.tag = UntaggedTag;
            cards_go.Add(go);
            go.transform.SetParent(remaining_cards_parent);
            var card = go.GetComponent<Card>()!;
            cards.Add(card);
            game.AddToStock(card, game.Stock.Count);
            card.make_visible(true);
        }

        // The end marker keeps the stock list from ever running empty; it is never shown, tapped or drawn.
        var marker = create_card(card_values[0], Vector3.Zero);
        var markerCard = marker.GetComponent<Card>()!;
        markerCard.disable_box_collider();
        game.EndStock(markerCard);
        marker.transform.SetParent(remaining_cards_parent);
        marker.tag = UntaggedTag;
        markerCard.isDummy = true;
        markerCard.make_visible(false);

        remaining_cards_gridlayout.get_card_transforms();
        remaining_cards_gridlayout.set_positions(true);
        if (GameManager.instance is { } manager)
            stock_start = manager.collector_transform.position - new Vector3(GridLayoutSettings.CollectorLead, 0, 0) - remaining_cards_parent.position;
        remaining_cards_gridlayout.set_rotations();
        set_card_values_again();
        remaining_card_gap = -remaining_cards_gridlayout.offset;
        Tweens.Timer(card_opening_time_gap, gameObject);
        StartRoutine(wait_to_open());
    }

    IEnumerator wait_to_open()
    {
        yield return new WaitUntil(() => !animating);
        var layout = GCSet.LcSet;
        if (layout != null && layout.current_number != -1 && cards_on_remaining.Count > 1)
            cards_on_remaining[0].set_card_values(layout.current_number, false);
        get_remaining_card(true);
        GameManager.instance?.OpenScore();
    }

    /// <summary>Draws the next stock card to the collector (whichever stock card was tapped).</summary>
    public void get_remaining_card(bool automatic)
    {
        if (cards_on_remaining.Count < 2 || GameManager.instance is not { } manager) return;
        var speed = manager.card_speed;
        Platform.sound.Play(SoundCues.TakingCard);
        var card = cards_on_remaining[0];
        var t = card.transform;

        Tweens.Scale(t, 1.1f, speed / 3);
        var oldY = t.position.Y;
        Tweens.MoveY(t, oldY + 4.5f, speed / 3).SetDelay(speed * 0.25f);
        Tweens.Rotate(t, new Vector3(20, 40, 10), speed / 3).OnComplete(() =>
        {
            Tweens.Rotate(t, Vector3.Zero, speed / 3);
            Tweens.Scale(t, Card.RestScale, speed / 3);
            Tweens.MoveY(t, oldY, speed / 3);
        });

        card.disable_box_collider();
        var (previous, landing) = game.Draw(card, t.localPosition);
        card.sortingOrder = Card.FlyingOrder;
        card.SetSortingOrders();

        t.SetParent(collector_set_parent);
        if (!card.isWild) card.turn_on(true, false);
        Tweens.BlendableMoveBy(remaining_cards_parent, remaining_card_gap, 0.5f, local: true);

        var level = GameConstructSet.CurrentLevel;
        var offersOpen = level == 0 || level > 1;
        Flight? flight = null;
        card.tween = Tweens.Move(t, manager.collector_transform.position, speed).OnComplete(() =>
        {
            card.sortingOrder = landing;
            card.SetSortingOrders();
            previous?.SetActive(false);
            if (automatic) StartRoutine(wait_for_connections());
            else if (game.Phase != TablePhase.Ended)
            {
                if (offersOpen) open_undo();
                if (game.Stock.Count == 1) stock_ran_out(offersOpen);
            }
            game.Landed(flight!);
        });
        flight = game.Fly(FlightKind.ToCollector, card.tween);
    }

    /// <summary>
    /// The last stock card has been drawn: the player may buy more cards or end the game. The first
    /// level has no offer, but it can always be ended, so a table with nothing left to play is never a
    /// dead end; the tap hint stops pointing at the empty stock.
    /// </summary>
    void stock_ran_out(bool offersOpen)
    {
        tap_card_go?.SetActive(false);
        if (offersOpen) open_more_cards();
        open_end_game();
    }

    /// <summary>The opening: the covering pass, a pause to look, then the power-ups in turn; play opens after them all.</summary>
    IEnumerator wait_for_connections()
    {
        yield return WaitEndOfFrame.instance;
        create_connections(false);
        yield return new WaitSeconds(0.8);
        yield return new WaitUntil(() => !animating);
        game.BeginPowerUps();
        yield return new WaitSeconds(check_powerUps());
        game.OpenPlay();
    }
}
