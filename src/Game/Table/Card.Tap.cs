using System.Numerics;
using Varnholt.Engine.Input;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Levels;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Table;

public sealed partial class Card : IPointerDownHandler
{
    /// <summary>Cards react on press: a stock card draws, a fitting uncovered table card is played.</summary>
    public void OnPointerDown()
    {
        var manager = GameManager.instance;
        var creator = LevelCreator.instance;
        if (manager == null || creator == null) return;
        if (isCollected || isDummy || manager.state != GameState.PLAYING || tween.isActive) return;

        if (isRemaining)
        {
            creator.check_cards();
            manager.strike_controller?.reset_strikes();
            creator.get_remaining_card(false);
            manager.strike_count = 0;
            return;
        }

        var cutting = creator.removable_card_counter >= 1;
        if (!(isFront && check_value_fit(manager.current_number)) && !cutting)
        {
            if (isFront) shake();
            return;
        }

        if (creator.tap_card_go is { activeSelf: true } hint) hint.SetActive(false);
        Platform.sound.Play(SoundCues.Pop);
        Tweens.Rotate(transform, Vector3.Zero, 0.1f);
        if (!coinCollected)
        {
            manager.add_check_bar(ScoreRules.PlayPoints(manager.strike_count), false);
            manager.get_coins_animation(transform, 5);
        }
        coinCollected = true;

        if (cutting)
        {
            // A cut neither counts for the streak nor leaves an undo record.
            creator.removable_card_counter--;
            creator.get_away_the_card(this);
            if (creator.removable_card_counter == 0)
            {
                creator.cut_card_go?.SetActive(false);
                creator.disable_shuffle();
            }
            return;
        }
        play(manager, creator);
    }

    void play(GameManager manager, LevelCreator creator)
    {
        manager.strike_count += 1;
        creator.note_play_run(manager.strike_count);
        manager.strike_controller?.increase_strike();
        disable_box_collider();
        manager.stack.Push(new CardStackInfo(this, sortingOrder, transform.position, isRemaining));
        sortingOrder = FlyingOrder;
        isCollected = true;
        var landing = manager.current_collector_sorting_order + 1;
        manager.current_collector_sorting_order += 1;
        SetSortingOrders();
        start_actions_after_removed();
        manager.current_number = number;
        var old = manager.cover_current_card(gameObject);

        var collector = manager.collector_transform.position;
        var turn = transform.position.X < collector.X ? -360f : 360f;
        var t = transform;
        Tweens.RotateBy(t, new Vector3(0, 0, turn), speed, local: true).SetEase(Ease.Linear);
        Tweens.MoveX(t, collector.X, speed);
        Tweens.MoveY(t, collector.Y + 5, speed);
        tween = Tweens.MoveY(t, collector.Y, speed).SetDelay(speed * 0.5f).SetEase(Ease.InBack).OnComplete(() =>
        {
            old?.SetActive(false);
            sortingOrder = landing;
            SetSortingOrders();
            creator.cards_on_table.Remove(this);
            if (creator.cards_on_table.Count == 0) creator.open_winlost_panel();
            if (GameConstructSet.CurrentLevel >= 2) creator.open_undo();
        });
    }
}
