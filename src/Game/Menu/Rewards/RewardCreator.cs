using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;
using NotificationController = Varnholt.Game.Services.Notifications.Notifications;

namespace Varnholt.Game.Menu.Rewards;

/// <summary>
/// Draws the reward popup's rewards and grants them at once, before the player sees them: one for the
/// hourly reward (nearly always coins), three of different kinds for anything else (the chests).
/// The hourly grant writes the next due time, an hour later, in the same frame and so in the same save,
/// and leaves the reminder for it: a game closed while the popup is open must not find the reward due
/// again at the next start.
/// </summary>
public sealed class RewardCreator : Component
{

    public static RewardCreator? instance;

    public GameObject? reward_panel;
    public ObjectTemplate? reward_popup_template;
    /// <summary>The icon of each kind, aligned with <see cref="rewards"/>.</summary>
    public List<string> rewards_sprites = new();
    /// <summary>The text key of each kind's name, aligned with <see cref="rewards"/> (the coins' is not shown).</summary>
    public List<string> rewards_strings = new();
    public bool isHour;
    /// <summary>The hourly reward's button and glow (the hourly timer's own).</summary>
    public Button? reward_button;
    public GameObject? hourly_light;
    public readonly List<string> rewards =
    [
        StoreKeys.IngamePu(0), StoreKeys.IngamePu(1), StoreKeys.IngamePu(2),
        StoreKeys.PowerupCount(0), StoreKeys.PowerupCount(1), StoreKeys.PowerupCount(2), StoreKeys.Coins,
    ];
    /// <summary>Coin amounts of the three-reward draw.</summary>
    public readonly List<int> coin_values = [200, 200, 500, 200, 300, 300, 300, 100, 1000, 500, 500, 100, 200, 500, 200, 100, 500, 200, 300];
    /// <summary>Coin amounts of the hourly draw.</summary>
    public readonly List<int> coin_values_hourly =
        [100, 100, 100, 200, 300, 300, 300, 100, 500, 300, 200, 100, 100, 200, 300, 300, 300, 100, 100, 500, 200, 300];
    public readonly List<int> used_indexes = new();

    RewardPopup? view => reward_panel?.GetComponent<RewardPopup>();

    protected override void Awake()
    {
        if (instance is not { gameObject.alive: true }) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Opens the popup with one hourly reward or three different ones, each already granted.</summary>
    public void enable_rewards(bool isHourly)
    {
        if (reward_panel is not { alive: true })
        {
            if (reward_popup_template == null || Menu.instance == null)
            {
                Debug.LogWarning("the menu has no reward popup to open");
                return;
            }
            reward_panel = reward_popup_template(Menu.instance.popups_transform);
        }
        PanelPop.Show(reward_panel);
        isHour = isHourly;
        disable_rewards();
        used_indexes.Clear();
        var slots = isHourly ? 1 : 3;
        for (var i = 0; i < slots; i++)
        {
            view?.rewards_go[i].SetActive(true);
            set_a_reward(i);
        }
        if (!isHourly) return;
        SettingsStore.SetString(StoreKeys.HourlyDate, StoredDate.Format(GameHost.Current.clock.Now + RewardTimer.HourlyWait));
        NotificationController.instance?.set_hourly_reward();
    }

    public void set_a_reward(int i)
    {
        var random = GameHost.Current.random;
        var a = RewardDraw.Kind(random, isHour, used_indexes);
        used_indexes.Add(a);
        var popup = view;
        if (popup != null && a < rewards_sprites.Count) popup.rewards_images[i].sprite = rewards_sprites[a];
        var key = rewards[a];
        string label;
        if (key != StoreKeys.Coins)
        {
            SettingsStore.SetInt(key, SettingsStore.GetInt(key, 1) + 1);
            label = "1 " + (a < rewards_strings.Count ? LocalizationManager.GetLocalizedText(rewards_strings[a], 0) : key);
        }
        else
        {
            var v = RewardDraw.Coins(random, isHour ? coin_values_hourly : coin_values, SettingsStore.GetInt(StoreKeys.MaxLevel, 1));
            SettingsStore.SetInt(StoreKeys.Coins, SettingsStore.GetInt(StoreKeys.Coins, Menu.DefaultCoins) + v);
            label = CoinText.WithIcon(v);
        }
        if (popup != null) popup.rewards_texts[i].text = label;
    }

    /// <summary>Hides the three slots.</summary>
    public void disable_rewards()
    {
        if (view is not { } popup) return;
        foreach (var slot in popup.rewards_go) slot.SetActive(false);
    }

    /// <summary>Closes the popup; closing the hourly one puts its button back to counting down.</summary>
    public void close_panel()
    {
        if (isHour)
        {
            hourly_light?.SetActive(false);
            if (reward_button != null) reward_button.interactable = false;
        }
        Menu.instance?.get_coins_animation(null);
        Menu.instance?.coins_to_k();
        Menu.instance?.combostarter_initialize(false);
        reward_panel?.SetActive(false);
    }
}
