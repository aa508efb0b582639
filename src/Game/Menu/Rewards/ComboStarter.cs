using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Analytics;

namespace Varnholt.Game.Menu.Rewards;

/// <summary>
/// One pre-level power-up button of the enter panel: its count, a tick while it is chosen for the next
/// level, a plus sign when none is owned (a tap then offers one for coins). Locked until level 5.
/// </summary>
public sealed class ComboStarter : Component
{
    /// <summary>The power-up buttons unlock once the player is past this level.</summary>
    public const int LockedUpToLevel = 4;
    const float ShakeSeconds = 0.4f;
    const float ShakeStrength = 0.2f;
    const float SettleSeconds = 0.1f;

    public int index;
    public GameObject count_go = null!;
    public GameObject tick_go = null!;
    public GameObject plus_go = null!;
    public Label count_text = null!;
    public int count;
    public Button button = null!;
    /// <summary>What says the button is locked (its padlock, the panel's unlock note): shown only while it is.</summary>
    public List<GameObject> lock_go = new();

    string selectedKey => StoreKeys.Powerup(index);
    string countKey => StoreKeys.PowerupCount(index);

    protected override void Start()
    {
        initialize();
        button.onClick.AddListener(start_with_combos);
    }

    /// <summary>Deselects the power-up and shows what is owned.</summary>
    public void initialize()
    {
        SettingsStore.SetInt(selectedKey, 0);
        count = SettingsStore.GetInt(countKey, 1);
        count_text.text = count.ToString(CultureInfo.InvariantCulture);
        var none = count <= 0;
        count_go.SetActive(!none);
        plus_go.SetActive(none);
        tick_go.SetActive(false);
        var locked = SettingsStore.GetInt(StoreKeys.MaxLevel, 1) <= LockedUpToLevel;
        button.interactable = !locked;
        if (locked)
        {
            plus_go.SetActive(false);
            count_go.SetActive(false);
        }
        foreach (var go in lock_go) go.SetActive(locked);
    }

    /// <summary>The tap: chooses or unchooses the power-up; with none owned, offers one instead.</summary>
    public void start_with_combos()
    {
        if (SettingsStore.GetInt(countKey, 1) <= 0)
        {
            buy_combo();
            return;
        }
        if (SettingsStore.GetInt(selectedKey, 0) != 0)
        {
            Platform.analytics.SendProgressionEvent(ProgressionStatus.Complete, AnalyticsEvents.Championship);
            tick_go.SetActive(false);
            count_go.SetActive(true);
            SettingsStore.SetInt(selectedKey, 0);
        }
        else
        {
            plus_go.SetActive(false);
            tick_go.SetActive(true);
            count_go.SetActive(false);
            SettingsStore.SetInt(selectedKey, 1);
        }
        var t = button.transform;
        Tweens.ShakeScale(t, ShakeStrength, ShakeSeconds, vibrato: 10, randomness: 1, fadeOut: true)
            .OnComplete(() => Tweens.Scale(t, 1f, SettleSeconds));
    }

    public void buy_combo() => Menu.instance?.open_combo_panel(index);
}
