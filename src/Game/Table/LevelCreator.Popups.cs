using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Table;

/// <summary>
/// The pause panel and the in-game shop over the table, the Back key between them, and the way back to
/// the menu. None of them stops the game or changes its state; each new pop of a panel stops its last.
/// </summary>
public sealed partial class LevelCreator
{
    /// <summary>The shop's list glides back to its top over this long once the panel has popped in.</summary>
    const float ShopScrollBackSeconds = 1.1f;

    public GameObject? PausePanel;
    public ObjectTemplate? ShopTemplate;
    /// <summary>The shop panel, made on first use and kept.</summary>
    public GameObject? ShopPanel;
    public Scrollbar? ShopScrollbar;
    public Transform PopupsTransform = null!;
    readonly float popupSpeed = 0.5f;
    Tween pauseTween;
    Tween shopTween;
    /// <summary>The list's glide back to its top; a later open or a close stops it, so it never fights the player's scrolling.</summary>
    Tween shopScrollTween;
    bool pauseOpen;
    bool shopOpen;

    /// <summary>Back: the shop closes if it is open, else the pause panel, else the pause panel opens; at the level end it does nothing.</summary>
    void backKey()
    {
        if (!Input.BackPressed) return;
        Game.Request(TableRequest.Pause, () =>
        {
            if (ShopPanel != null && shopOpen) CloseShopPanel();
            else if (pauseOpen) ClosePausePanel();
            else OpenPausePanel();
        });
    }

    public void OpenPausePanel()
    {
        if (PausePanel == null) return;
        Game.Request(TableRequest.Pause, () =>
        {
            pauseOpen = true;
            popIn(PausePanel, ref pauseTween);
        });
    }

    public void ClosePausePanel()
    {
        if (PausePanel == null) return;
        pauseOpen = false;
        popOut(PausePanel, ref pauseTween);
    }

    /// <summary>The pause panel's hint: the panel goes, and the hint shows once the table can be seen again.</summary>
    public void HintFromPause()
    {
        ClosePausePanel();
        Tweens.Timer(popupSpeed, GameObject).OnComplete(ShowHint);
    }

    public void CreateShop()
    {
        if (ShopPanel != null || ShopTemplate == null) return;
        ShopPanel = ShopTemplate(PopupsTransform);
        ShopScrollbar = ShopPanel.GetComponentInChildren<Scrollbar>(includeInactive: true);
    }

    public void OpenShopPanel() => Game.Request(TableRequest.Shop, popInShop);

    void popInShop()
    {
        CreateShop();
        if (ShopPanel == null) return;
        shopOpen = true;
        tweenControl(shopScrollTween);
        popIn(ShopPanel, ref shopTween);
        var bar = ShopScrollbar;
        if (bar != null)
            shopTween.OnComplete(() => shopScrollTween = Tweens.Float(bar, () => bar.Value, v => bar.Value = v, 0f, ShopScrollBackSeconds));
    }

    public void CloseShopPanel()
    {
        if (ShopPanel == null) return;
        shopOpen = false;
        tweenControl(shopScrollTween);
        popOut(ShopPanel, ref shopTween);
    }

    /// <summary>
    /// The back-to-menu button: the menu opens without the level's entry panel. A game left before its
    /// level end is given up, and counted so once.
    /// </summary>
    public void Menu() => Game.Request(TableRequest.Menu, () =>
    {
        if (Game.End(GameOutcome.GivenUp)) CountGivenUp();
        profile.Levels.OpenEnterPanel = false;
        SceneManager.LoadScene(sceneAfterLevelEnd);
    });

    void popIn(GameObject popup, ref Tween tween)
    {
        PanelOn(0);
        tweenControl(tween);
        popup.SetActive(true);
        TapShield.Lower(popup);
        tween = Tweens.Scale(popup.Transform, 1f, popupSpeed).SetEase(Ease.OutBack);
    }

    /// <summary>The panel shrinks away, deaf to taps from now on: RESTART tapped just after RESUME must not pay.</summary>
    void popOut(GameObject popup, ref Tween tween)
    {
        PanelOff();
        TapShield.Raise(popup);
        tweenControl(tween);
        tween = Tweens.Scale(popup.Transform, 0f, popupSpeed).SetEase(Ease.InBack).OnComplete(() => popup.SetActive(false));
    }
}
