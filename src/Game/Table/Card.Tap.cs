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
        if (table is not { } creator) return;
        var manager = creator.Manager;
        if (IsCollected || IsDummy || Tween.IsActive) return;
        if (IsRemaining) manager.Game.Request(TableRequest.TapStock, () => draw(manager, creator));
        else manager.Game.Request(TableRequest.TapCard, () => tapped(manager, creator));
    }

    static void draw(GameManager manager, LevelCreator creator)
    {
        creator.CheckCards();
        manager.StrikeController?.ResetStrikes();
        creator.GetRemainingCard(false);
    }

    void tapped(GameManager manager, LevelCreator creator)
    {
        var game = manager.Game;
        var cutting = game.CutsLeft >= 1;
        if (!(IsFront && CheckValueFit(game.CurrentNumber)) && !cutting)
        {
            if (IsFront) Shake();
            return;
        }

        if (creator.TapCardGo is { ActiveSelf: true } hint) hint.SetActive(false);
        table?.Sound.Play(SoundCues.Pop);
        Tweens.Rotate(Transform, Vector3.Zero, 0.1f);
        if (!CoinCollected)
        {
            manager.AddCheckBar(ScoreRules.PlayPoints(game.Streak), false);
            manager.GetCoinsAnimation(Transform, 5);
        }
        CoinCollected = true;

        if (cutting)
        {
            // A cut neither counts for the streak nor leaves an undo record.
            var last = game.SpendCut();
            creator.GetAwayTheCard(this);
            if (last)
            {
                creator.CutCardGo?.SetActive(false);
                creator.DisableShuffle();
            }
            return;
        }
        play(manager, creator);
    }

    void play(GameManager manager, LevelCreator creator)
    {
        var game = manager.Game;
        DisableBoxCollider();
        var (old, landing) = game.Play(this, Transform.Position);
        SortingOrder = FlyingOrder;
        SetSortingOrders();
        StartActionsAfterRemoved();
        // A streak reward completed by this play flies into the stock while the card flies.
        manager.StrikeController?.IncreaseStrike();

        var collector = manager.CollectorTransform.Position;
        var turn = Transform.Position.X < collector.X ? -360f : 360f;
        var t = Transform;
        // A whole turn that ends upright: a card laid at a slant on the table must not land slanted on the collector.
        Tweens.Rotate(t, new Vector3(0, 0, turn), speed, RotateMode.Beyond360, local: true).SetEase(Ease.Linear);
        Tweens.MoveX(t, collector.X, speed);
        Tweens.MoveY(t, collector.Y + 5, speed);
        Flight? flight = null;
        Tween = Tweens.MoveY(t, collector.Y, speed).SetDelay(speed * 0.5f).SetEase(Ease.InBack).OnComplete(() =>
        {
            old?.SetActive(false);
            SortingOrder = landing;
            SetSortingOrders();
            if (game.LandPlay(this)) creator.OpenWinlostPanel();
            else if (creator.GCSet.CurrentLevel >= 2 && game.Phase != TablePhase.Ended) creator.OpenUndo();
            game.Landed(flight!);
        });
        flight = game.Fly(FlightKind.ToCollector, Tween);
    }
}
