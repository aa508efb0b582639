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
    static void TweenControl(Tween t)
    {
        if (t.isActive) t.Kill();
    }

    public void panel_on(float delay)
    {
        Tweens.Timer(0.1f, gameObject).OnComplete(() => Platform.sound.Play(SoundCues.Whoop));
        if (panel == null) return;
        TweenControl(panel_tween);
        panel.gameObject.SetActive(true);
        panel.color = panel.color.WithAlpha(0);
        panel_tween = Tweens.Fade(panel, PanelAlpha, 0.5f).SetDelay(delay);
        panel.raycastTarget = true;
    }

    public void panel_off()
    {
        Tweens.Timer(0.25f, gameObject).OnComplete(() => Platform.sound.Play(SoundCues.Whoop));
        if (panel == null) return;
        var dim = panel;
        dim.raycastTarget = false;
        TweenControl(panel_tween);
        panel_tween = Tweens.Fade(dim, 0, 0.5f).OnComplete(() => dim.gameObject.SetActive(false));
    }

    public void open_undo() => undo_go?.SetActive(true);

    public void close_undo() => undo_go?.SetActive(false);

    public void open_more_cards()
    {
        if (more_cards_go == null) return;
        TweenControl(morecard_tween);
        more_cards_go.SetActive(true);
        morecard_tween = Tweens.Scale(more_cards_go.transform, 1f, 0.5f);
    }

    public void close_more_cards()
    {
        if (more_cards_go == null) return;
        var offer = more_cards_go;
        TweenControl(morecard_tween);
        offer.SetActive(false);
        morecard_tween = Tweens.Scale(offer.transform, 0f, 0.5f).OnComplete(() => offer.SetActive(false));
    }

    /// <summary>The end-game button slides in to the undo button's height.</summary>
    public void open_end_game()
    {
        if (end_game_go == null || undo_go == null) return;
        end_game_go.SetActive(true);
        Tweens.MoveY(end_game_go.transform, undo_go.transform.position.Y, 0.5f);
    }

    /// <summary>It stays shown, moved out of the way below the screen.</summary>
    public void close_end_game()
    {
        if (end_game_go == null || undo_go == null) return;
        Tweens.MoveY(end_game_go.transform, undo_go.transform.position.Y * 2, 0.5f);
    }
}
