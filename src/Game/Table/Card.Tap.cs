using System.Numerics;
using Varnholt.Engine.Input;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Levels;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Table;

public sealed partial class Card : IPointerDownHandler
{
    /// <summary>Cards react on press: a stock card draws, a fitting uncovered table card is played, if the table takes taps now.</summary>
    public void OnPointerDown()
    {
        var manager = GameManager.instance;
        var creator = LevelCreator.instance;
        if (manager == null || creator == null) return;
        if (isCollected || isDummy || tween.isActive) return;
        if (isRemaining) manager.game.Request(TableRequest.TapStock, () => draw(manager, creator));
        else manager.game.Request(TableRequest.TapCard, () => tapped(manager, creator));
    }

    static void draw(GameManager manager, LevelCreator creator)
    {
        creator.check_cards();
        manager.strike_controller?.reset_strikes();
        creator.get_remaining_card(false);
    }

    void tapped(GameManager manager, LevelCreator creator)
    {
        var game = manager.game;
        var cutting = game.CutsLeft >= 1;
        if (!(isFront && check_value_fit(game.CurrentNumber)) && !cutting)
        {
            if (isFront) shake();
            return;
        }

        if (creator.tap_card_go is { activeSelf: true } hint) hint.SetActive(false);
        Platform.sound.Play(SoundCues.Pop);
        Tweens.Rotate(transform, Vector3.Zero, 0.1f);
        if (!coinCollected)
        {
            manager.add_check_bar(ScoreRules.PlayPoints(game.Streak), false);
            manager.get_coins_animation(transform, 5);
        }
        coinCollected = true;

        if (cutting)
        {
            // A cut neither counts for the streak nor leaves an undo record.
            var last = game.SpendCut();
            creator.get_away_the_card(this);
            if (last)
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
        var game = manager.game;
        disable_box_collider();
        var (old, landing) = game.Play(this, transform.position);
        sortingOrder = FlyingOrder;
        SetSortingOrders();
        start_actions_after_removed();
        // A streak reward completed by this play flies into the stock while the card flies.
        manager.strike_controller?.increase_strike();

        var collector = manager.collector_transform.position;
        var turn = transform.position.X < collector.X ? -360f : 360f;
        var t = transform;
        Tweens.RotateBy(t, new Vector3(0, 0, turn), speed, local: true).SetEase(Ease.Linear);
        Tweens.MoveX(t, collector.X, speed);
        Tweens.MoveY(t, collector.Y + 5, speed);
        Flight? flight = null;
        tween = Tweens.MoveY(t, collector.Y, speed).SetDelay(speed * 0.5f).SetEase(Ease.InBack).OnComplete(() =>
        {
            old?.SetActive(false);
            sortingOrder = landing;
            SetSortingOrders();
            if (game.LandPlay(this)) creator.open_winlost_panel();
            else if (GameConstructSet.CurrentLevel >= 2 && game.Phase != TablePhase.Ended) creator.open_undo();
            game.Landed(flight!);
        });
        flight = game.Fly(FlightKind.ToCollector, tween);
    }
}
