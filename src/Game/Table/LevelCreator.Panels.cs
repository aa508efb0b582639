using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Table;

public sealed partial class LevelCreator
{
    /// <summary>The dimming panel's alpha behind a pop-up.</summary>
    const float PanelAlpha = 0.7f;

    /// <summary>Stops a running animation where it is, so the next one of the same overlay starts from there.</summary>
    static void tweenControl(Tween t)
    {
        if (t.IsActive) t.Kill();
    }

    public void PanelOn(float delay)
    {
        Tweens.Timer(0.1f, GameObject).OnComplete(() => Sound.Play(SoundCues.Whoop));
        if (Panel == null) return;
        tweenControl(panelTween);
        Panel.GameObject.SetActive(true);
        Panel.Color = Panel.Color.WithAlpha(0);
        panelTween = Tweens.Fade(Panel, PanelAlpha, 0.5f).SetDelay(delay);
        Panel.RaycastTarget = true;
    }

    public void PanelOff()
    {
        Tweens.Timer(0.25f, GameObject).OnComplete(() => Sound.Play(SoundCues.Whoop));
        if (Panel == null) return;
        var dim = Panel;
        dim.RaycastTarget = false;
        tweenControl(panelTween);
        panelTween = Tweens.Fade(dim, 0, 0.5f).OnComplete(() => dim.GameObject.SetActive(false));
    }

    public void OpenUndo() => UndoGo?.SetActive(true);

    public void CloseUndo() => UndoGo?.SetActive(false);

    public void OpenMoreCards()
    {
        if (MoreCardsGo == null) return;
        tweenControl(morecardTween);
        MoreCardsGo.SetActive(true);
        morecardTween = Tweens.Scale(MoreCardsGo.Transform, 1f, 0.5f);
    }

    public void CloseMoreCards()
    {
        if (MoreCardsGo == null) return;
        var offer = MoreCardsGo;
        tweenControl(morecardTween);
        offer.SetActive(false);
        morecardTween = Tweens.Scale(offer.Transform, 0f, 0.5f).OnComplete(() => offer.SetActive(false));
    }

    /// <summary>The end-game button slides in to the undo button's height.</summary>
    public void OpenEndGame()
    {
        if (EndGameGo == null || UndoGo == null) return;
        EndGameGo.SetActive(true);
        Tweens.MoveY(EndGameGo.Transform, UndoGo.Transform.Position.Y, 0.5f);
    }

    /// <summary>It stays shown, moved out of the way below the screen.</summary>
    public void CloseEndGame()
    {
        if (EndGameGo == null || UndoGo == null) return;
        Tweens.MoveY(EndGameGo.Transform, UndoGo.Transform.Position.Y * 2, 0.5f);
    }
}
