using System.Globalization;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Menu.Rewards;

/// <summary>
/// The level chest, ready every ten levels, and the star chest, ready at 20 stars. Each waits (goal or
/// bar shown, button off) until it is ready (light, highlight and full icon, button on). A claim puts
/// the chest back to waiting and then grants the three-reward draw of the reward popup: the chests are
/// the menu's rewards that would otherwise grant nothing.
/// </summary>
public sealed class ChestScript : Component
{
    public const int DefaultClaimedLevel = 10;
    const float BarSeconds = 0.2f;
    const float FullScale = 2f;
    const float ClosedScale = 1.3f;

    public static ChestScript? instance;

    public Label level_reach_text = null!;
    public Label total_star_text = null!;
    public GameObject level_green_bg_go = null!;
    public GameObject level_reach_go = null!;
    public GameObject level_ready_go = null!;
    public Button level_button = null!;
    public GameObject star_chest_green_bg_go = null!;
    public GameObject star_chest_bar_go = null!;
    public GameObject star_chest_ready_go = null!;
    public Button star_chest_button = null!;
    public Image bar_image = null!;
    public GameObject left_light = null!;
    public GameObject right_light = null!;
    public Image left_icon = null!;
    public Image right_icon = null!;
    /// <summary>The level chest's closed and full icons.</summary>
    public string? close_sprite;
    public string? full_sprite;
    /// <summary>The star chest's own pair, so the two chests stay told apart.</summary>
    public string? star_close_sprite;
    public string? star_full_sprite;

    protected override void Awake()
    {
        if (instance is { gameObject.alive: true } && instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        level_button.onClick.AddListener(disable_level_chest);
        level_button.onClick.AddListener(grant_chest_rewards);
        star_chest_button.onClick.AddListener(disable_star_chest);
        star_chest_button.onClick.AddListener(grant_chest_rewards);
        Intialize();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Intialize()
    {
        var m = SettingsStore.GetInt(StoreKeys.MaxLevel, 1);
        var c = SettingsStore.GetInt(StoreKeys.ClaimedChestMaxLevel, DefaultClaimedLevel);
        var ready = m >= c;
        level_reach_text.text = LocalizationManager.GetLocalizedText(TextKeys.ReachLevel, 1) + " " +
                                ExtensionMethods.CeilOff(ready ? m : m + 1).ToString(CultureInfo.InvariantCulture);
        if (ready) enable_level_chest();

        var s = SettingsStore.GetInt(StoreKeys.TotalStar, 0);
        total_star_text.text = ExtensionMethods.Threshold(s).ToString(CultureInfo.InvariantCulture) + "/" +
                               ExtensionMethods.StarGoal.ToString(CultureInfo.InvariantCulture);
        Tweens.Fill(bar_image, s / (float)ExtensionMethods.StarGoal, BarSeconds).OnComplete(() =>
        {
            if (s >= ExtensionMethods.StarGoal) enable_star_chest();
        });
    }

    public void enable_level_chest() =>
        Look(true, left_light, level_green_bg_go, level_ready_go, level_reach_go, level_button, left_icon, full_sprite);

    public void enable_star_chest() =>
        Look(true, right_light, star_chest_green_bg_go, star_chest_ready_go, star_chest_bar_go, star_chest_button, right_icon, star_full_sprite);

    /// <summary>Claims the level chest: the next one opens at the next multiple of ten above the level now.</summary>
    public void disable_level_chest()
    {
        SettingsStore.SetInt(StoreKeys.ClaimedChestMaxLevel, ExtensionMethods.CeilOff(SettingsStore.GetInt(StoreKeys.MaxLevel, 1) + 1));
        Look(false, left_light, level_green_bg_go, level_ready_go, level_reach_go, level_button, left_icon, close_sprite);
        Intialize();
    }

    /// <summary>Claims the star chest: 20 stars are spent and the rest carry over.</summary>
    public void disable_star_chest()
    {
        Look(false, right_light, star_chest_green_bg_go, star_chest_ready_go, star_chest_bar_go, star_chest_button, right_icon, star_close_sprite);
        SettingsStore.SetInt(StoreKeys.TotalStar, SettingsStore.GetInt(StoreKeys.TotalStar, 0) - ExtensionMethods.StarGoal);
        Intialize();
    }

    static void grant_chest_rewards() => RewardCreator.instance?.enable_rewards(false);

    /// <summary>Switches one chest between waiting (goal or bar shown, button off) and ready (light, highlight, full icon, button on).</summary>
    static void Look(bool ready, GameObject light, GameObject highlight, GameObject readyGo, GameObject waiting, Button button, Image icon,
        string? sprite)
    {
        light.SetActive(ready);
        highlight.SetActive(ready);
        readyGo.SetActive(ready);
        waiting.SetActive(!ready);
        button.interactable = ready;
        Icon(icon, sprite, ready ? FullScale : ClosedScale);
    }

    static void Icon(Image icon, string? sprite, float scale)
    {
        if (sprite != null) icon.sprite = sprite;
        icon.transform.localScale = new Vector3(scale);
    }
}
