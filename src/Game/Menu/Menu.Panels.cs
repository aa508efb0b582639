using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Menu;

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
        if (t.isActive) t.Kill();
    }

    /// <summary>Fades the dimming image in behind a panel; from then on it takes every tap meant for the menu behind.</summary>
    public void panel_on(float delay)
    {
        whoop(WhoopOnShow);
        TweenControl(panel_tween);
        panel.gameObject.SetActive(true);
        panel.color = panel.color.WithAlpha(0);
        panel_tween = Tweens.Fade(panel, DimmedAlpha, DimFadeSeconds).SetDelay(delay);
        panel.raycastTarget = true;
    }

    public void panel_off()
    {
        whoop(WhoopOnHide);
        var dim = panel;
        dim.raycastTarget = false;
        TweenControl(panel_tween);
        panel_tween = Tweens.Fade(dim, 0, DimFadeSeconds).OnComplete(() => dim.gameObject.SetActive(false));
    }

    void whoop(float after) => Tweens.Timer(after, gameObject).OnComplete(() => Platform.sound.Play(SoundCues.Whoop));

    /// <summary>
    /// Puts a panel over every panel shown before it. The dimming fades in with the first dimmed panel
    /// and only moves under the next ones, so a panel opened from another dims that one too.
    /// </summary>
    /// <param name="back">what Back does while it is the top panel; none for panels that ignore Back</param>
    /// <param name="dimmed">false for panels that bring a dimming of their own</param>
    /// <returns>true when the dimming came with it</returns>
    public bool show_on_top(GameObject go, Action? back, bool dimmed = true)
    {
        var wasDimmed = panels.dimmed;
        panels.Show(go, back, dimmed);
        panels.PlaceDim(panel.transform);
        if (wasDimmed || !dimmed) return false;
        panel_on(0);
        return true;
    }

    /// <summary>Takes a panel off the stack; the dimming goes under the next dimmed one, or away with the last.</summary>
    /// <returns>false when the panel was not shown (it is closed or closing already)</returns>
    public bool take_off(GameObject go)
    {
        var wasDimmed = panels.dimmed;
        if (!panels.Hide(go)) return false;
        if (panels.dimmed) panels.PlaceDim(panel.transform);
        else if (wasDimmed) panel_off();
        return true;
    }

    /// <summary>
    /// Dims the menu and pops the panel in over the panels shown before it. A panel's earlier pop is
    /// stopped first, so a close that is still shrinking it cannot hide it again once it has been reopened.
    /// </summary>
    public void open_panel(GameObject go, Action back, Action? opened = null)
    {
        go.SetActive(true);
        if (!show_on_top(go, back)) whoop(WhoopOnShow);
        Tweens.Kill(go);
        var pop = Tweens.Scale(go.transform, 1f, popup_speed).SetEase(Ease.OutBack);
        if (opened != null) pop.OnComplete(opened);
    }

    /// <summary>Shrinks the panel away; a panel already closed or closing is left as it is.</summary>
    public void close_panel(GameObject go)
    {
        if (!take_off(go)) return;
        if (panels.dimmed) whoop(WhoopOnHide);
        Tweens.Kill(go);
        Tweens.Scale(go.transform, 0f, popup_speed).SetEase(Ease.InBack).OnComplete(() => go.SetActive(false));
    }

    public void open_settings_panel()
    {
        if (settings_panel == null) return;
        SoundToggles.ShowStoredMutes(this);
        open_panel(settings_panel, close_settings_panel);
    }

    public void close_settings_panel()
    {
        if (settings_panel != null) close_panel(settings_panel);
    }

    /// <summary>Opens the shop, made on first use, and rolls its list back to the top once it has popped in.</summary>
    public void open_shop_panel()
    {
        if (shop_panel == null)
        {
            if (shop_template == null)
            {
                Debug.LogWarning("the menu has no shop to open");
                return;
            }
            shop_panel = shop_template(popups_transform);
            shop_scrollbar = shop_panel.GetComponentInChildren<Engine.UI.Scrollbar>(includeInactive: true);
        }
        var bar = shop_scrollbar;
        open_panel(shop_panel, close_shop_panel, bar == null ? null : () => Tweens.Float(bar, () => bar.value, v => bar.value = v, 0f, 1.1f));
    }

    public void close_shop_panel()
    {
        if (shop_panel != null) close_panel(shop_panel);
    }

    /// <summary>
    /// The level-set control: a tester's way to any level, with coins to play it. The coins are written
    /// whatever was typed; both take effect at the next menu start.
    /// </summary>
    public void set_level()
    {
        SettingsStore.SetInt(StoreKeys.Coins, LevelSetCoins);
        var typed = input_text?.text ?? "";
        if (int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var typedLevel))
            SettingsStore.SetInt(StoreKeys.MaxLevel, typedLevel);
        else Debug.LogWarning($"the level to set, \"{typed}\", is not a whole number; the level stays as it was");
    }

    /// <summary>Hides the power-up purchase panel (it has no animation).</summary>
    public void close_combo_panel()
    {
        if (combo_buy_panel == null) return;
        take_off(combo_buy_panel);
        combo_buy_panel.SetActive(false);
    }

    /// <param name="isOn">the effects were muted before the toggle, so they are coming back</param>
    public void mute_sound(bool isOn)
    {
        if (sound_img != null) sound_img.color = sound_img.color.WithAlpha(SoundToggles.IconAlpha(isOn));
    }

    /// <param name="isOn">the music was muted before the toggle, so it is coming back</param>
    public void mute_music(bool isOn)
    {
        if (music_img != null) music_img.color = music_img.color.WithAlpha(SoundToggles.IconAlpha(isOn));
    }
}
