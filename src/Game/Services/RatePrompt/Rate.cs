using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Services.Effects;

namespace Varnholt.Game.Services.RatePrompt;

/// <summary>
/// Asks the player, once, to rate the game in the store. Yes pays 10000 coins (whether or not the
/// player then rates) and opens the store page; yes and never both stop the prompt for good ("rate" = 1);
/// later leaves "rate" at 0.
/// </summary>
public sealed class Rate : Component
{
    public const int RewardCoins = 10000;
    const int DefaultCoins = 5000;
    const int FlyInCoins = 30;
    /// <summary>Seconds the panel takes to pop in or out.</summary>
    public const float popup_speed = 0.5f;

    public static Rate? instance;

    /// <summary>The prompt: a full-window dimmer holding the box that pops in (see <see cref="RatePanel"/>).</summary>
    public GameObject? rate_panel;
    /// <summary>The part of the panel that scales in and out; the panel itself when not set.</summary>
    public Transform? rate_box;
    // The buttons stay tappable while the prompt shrinks away, and every quick tap reaches them: only the
    // first answer of a showing counts, or a double tap on YES would pay twice and open the page twice.
    bool answered;

    // A second controller stays on its object but does nothing.
    protected override void Awake()
    {
        if (instance != null && instance.gameObject.alive)
        {
            enabled = false;
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void open_rate()
    {
        if (rate_panel == null) return;
        answered = false;
        var box = rate_box ?? rate_panel.transform;
        Tweens.Kill(box.gameObject);
        box.localScale = Vector3.Zero;
        rate_panel.SetActive(true);
        Tweens.Scale(box, 1f, popup_speed).SetEase(Ease.OutBack);
    }

    public void close_rate()
    {
        if (rate_panel is not { activeSelf: true } panel) return;
        var box = rate_box ?? panel.transform;
        Tweens.Kill(box.gameObject);
        Tweens.Scale(box, 0f, popup_speed).SetEase(Ease.InBack).OnComplete(() => panel.SetActive(false));
    }

    bool Answer()
    {
        if (answered || rate_panel is not { activeSelf: true }) return false;
        answered = true;
        return true;
    }

    public void rate_yes()
    {
        if (!Answer()) return;
        SettingsStore.SetInt(StoreKeys.Rate, 1);
        close_rate();
        SettingsStore.SetInt(StoreKeys.Coins, SettingsStore.GetInt(StoreKeys.Coins, DefaultCoins) + RewardCoins);
        CoinScenes.Live(CoinSceneKind.Game)?.get_coins_animation(null, FlyInCoins);
        open_store_page();
    }

    public void rate_later()
    {
        if (Answer()) close_rate();
    }

    public void rate_never()
    {
        if (!Answer()) return;
        SettingsStore.SetInt(StoreKeys.Rate, 1);
        close_rate();
    }

    /// <summary>Only opens the store page: no coins, and "rate" stays as it is.</summary>
    public void rate() => open_store_page();

    // The device may have no browser or refuse the address; the player has been paid either way.
    static void open_store_page()
    {
        try
        {
            Platform.device.OpenAddress(StorePage.Address);
        }
        catch (Exception e)
        {
            Debug.LogWarning($"could not open the store page {StorePage.Address}: {e.Message}");
        }
    }
}
