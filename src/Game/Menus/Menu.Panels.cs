using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Menus;

public sealed partial class Menu
{
    public const float DimmedAlpha = 0.7f;
    public const float DimFadeSeconds = 0.5f;
    const float WhoopOnShow = 0.1f;
    const float WhoopOnHide = 0.25f;
    public const int LevelSetCoins = 99999;

    /// <summary>Stops the animation if it is still running.</summary>
    public static void TweenControl(Tween t)
    {
        if (t.IsActive) t.Kill();
    }

    /// <summary>Fades the dimming image in behind a panel; from then on it takes every tap meant for the menu behind.</summary>
    public void PanelOn(float delay)
    {
        whoop(WhoopOnShow);
        TweenControl(panelTween);
        Panel.GameObject.SetActive(true);
        Panel.Color = Panel.Color.WithAlpha(0);
        panelTween = Tweens.Fade(Panel, DimmedAlpha, DimFadeSeconds).SetDelay(delay);
        Panel.RaycastTarget = true;
    }

    public void PanelOff()
    {
        whoop(WhoopOnHide);
        var dim = Panel;
        dim.RaycastTarget = false;
        TweenControl(panelTween);
        panelTween = Tweens.Fade(dim, 0, DimFadeSeconds).OnComplete(() => dim.GameObject.SetActive(false));
    }

    void whoop(float after) => Tweens.Timer(after, GameObject).OnComplete(() => Sound.Play(SoundCues.Whoop));

    /// <summary>
    /// Puts a panel over every panel shown before it. The dimming fades in with the first dimmed panel
    /// and only moves under the next ones, so a panel opened from another dims that one too.
    /// </summary>
    /// <param name="back">what Back does while it is the top panel; none for panels that ignore Back</param>
    /// <param name="dimmed">false for panels that bring a dimming of their own</param>
    /// <returns>true when the dimming came with it</returns>
    public bool ShowOnTop(GameObject go, Action? back, bool dimmed = true)
    {
        var wasDimmed = Panels.Dimmed;
        Panels.Show(go, back, dimmed);
        Panels.PlaceDim(Panel.Transform);
        if (wasDimmed || !dimmed) return false;
        PanelOn(0);
        return true;
    }

    /// <summary>Takes a panel off the stack; the dimming goes under the next dimmed one, or away with the last.</summary>
    /// <returns>false when the panel was not shown (it is closed or closing already)</returns>
    public bool TakeOff(GameObject go)
    {
        var wasDimmed = Panels.Dimmed;
        if (!Panels.Hide(go)) return false;
        if (Panels.Dimmed) Panels.PlaceDim(Panel.Transform);
        else if (wasDimmed) PanelOff();
        return true;
    }

    /// <summary>
    /// Dims the menu and pops the panel in over the panels shown before it. A panel's earlier pop is
    /// stopped first, so a close that is still shrinking it cannot hide it again once it has been reopened.
    /// </summary>
    public void OpenPanel(GameObject go, Action back, Action? opened = null)
    {
        go.SetActive(true);
        TapShield.Lower(go);
        if (!ShowOnTop(go, back)) whoop(WhoopOnShow);
        Tweens.Kill(go);
        var pop = Tweens.Scale(go.Transform, 1f, PopupSpeed).SetEase(Ease.OutBack);
        if (opened != null) pop.OnComplete(opened);
    }

    /// <summary>Shrinks the panel away, deaf to taps from now on; a panel already closed or closing is left as it is.</summary>
    public void ClosePanel(GameObject go)
    {
        if (!TakeOff(go)) return;
        if (Panels.Dimmed) whoop(WhoopOnHide);
        PanelPop.ShrinkAway(go, go.Transform, PopupSpeed);
    }

    public void OpenSettingsPanel()
    {
        if (SettingsPanel == null) return;
        SoundToggles.ShowStoredMutes(this, Profile.Settings);
        OpenPanel(SettingsPanel, CloseSettingsPanel);
    }

    public void CloseSettingsPanel()
    {
        if (SettingsPanel != null) ClosePanel(SettingsPanel);
    }

    /// <summary>Opens the shop, made on first use, and rolls its list back to the top once it has popped in.</summary>
    public void OpenShopPanel()
    {
        if (ShopPanel == null)
        {
            if (ShopTemplate == null)
            {
                Debug.LogWarning("the menu has no shop to open");
                return;
            }
            ShopPanel = ShopTemplate(PopupsTransform);
            ShopScrollbar = ShopPanel.GetComponentInChildren<Engine.UI.Scrollbar>(includeInactive: true);
        }
        var bar = ShopScrollbar;
        OpenPanel(ShopPanel, CloseShopPanel, bar == null ? null : () => Tweens.Float(bar, () => bar.Value, v => bar.Value = v, 0f, 1.1f));
    }

    public void CloseShopPanel()
    {
        if (ShopPanel != null) ClosePanel(ShopPanel);
    }

    /// <summary>
    /// The level-set control: a tester's way to any level, with coins to play it. The coins are written
    /// whatever was typed; both take effect at the next menu start.
    /// </summary>
    public void SetLevel()
    {
        profile.Coins.Overwrite(LevelSetCoins, CoinReason.DeveloperControl);
        var typed = InputText?.Text ?? "";
        if (int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var typedLevel))
            profile.Levels.SetMaxLevel(typedLevel);
        else Debug.LogWarning($"the level to set, \"{typed}\", is not a whole number; the level stays as it was");
    }

    /// <summary>Hides the power-up purchase panel; it shows at once, and shrinks away like the reward panels.</summary>
    public void CloseComboPanel()
    {
        if (ComboBuyPanel != null) PanelPop.Hide(ComboBuyPanel, this);
    }

    /// <param name="isOn">the effects were muted before the toggle, so they are coming back</param>
    public void MuteSound(bool isOn)
    {
        if (SoundImg != null) SoundImg.Color = SoundImg.Color.WithAlpha(SoundToggles.IconAlpha(isOn));
    }

    /// <param name="isOn">the music was muted before the toggle, so it is coming back</param>
    public void MuteMusic(bool isOn)
    {
        if (MusicImg != null) MusicImg.Color = MusicImg.Color.WithAlpha(SoundToggles.IconAlpha(isOn));
    }
}
