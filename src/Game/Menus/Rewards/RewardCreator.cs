using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;
using NotificationController = Varnholt.Game.Services.Notifications.Notifications;

namespace Varnholt.Game.Menus.Rewards;

/// <summary>
/// Draws the reward popup's rewards and grants them at once, before the player sees them: one for the
/// hourly reward (nearly always coins), three of different kinds for anything else (the chests).
/// The hourly grant writes the next due time, an hour later, in the same frame and so in the same save,
/// and leaves the reminder for it: a game closed while the popup is open must not find the reward due
/// again at the next start. <see cref="Instance"/> is kept because the reward popup is described as
/// closing through it by that name; the popup our builder makes is handed its creator instead.
/// </summary>
public sealed class RewardCreator : Component
{
    public static RewardCreator? Instance;

    Menu menu = null!;

    /// <summary>The player's profile, the menu's.</summary>
    public PlayerProfile Profile => menu.Profile;
    NotificationController reminders = null!;

    /// <summary>What its builder hands it: the menu the popup opens over and refreshes, and the run's reminders.</summary>
    public void Wire(Menu menu, NotificationController reminders)
    {
        this.menu = menu;
        this.reminders = reminders;
    }

    public GameObject? RewardPanel;
    public ObjectTemplate? RewardPopupTemplate;
    /// <summary>The icon of each kind, aligned with <see cref="Rewards"/>.</summary>
    public List<string> RewardsSprites = new();
    /// <summary>The text key of each kind's name, aligned with <see cref="Rewards"/> (the coins' is not shown).</summary>
    public List<string> RewardsStrings = new();
    public bool IsHour;
    /// <summary>The hourly reward's button and glow (the hourly timer's own).</summary>
    public Button? RewardButton;
    public GameObject? HourlyLight;
    public readonly List<string> Rewards =
    [
        StoreKeys.IngamePu(0), StoreKeys.IngamePu(1), StoreKeys.IngamePu(2),
        StoreKeys.PowerupCount(0), StoreKeys.PowerupCount(1), StoreKeys.PowerupCount(2), StoreKeys.Coins,
    ];
    /// <summary>Coin amounts of the three-reward draw.</summary>
    public readonly List<int> CoinValues = [200, 200, 500, 200, 300, 300, 300, 100, 1000, 500, 500, 100, 200, 500, 200, 100, 500, 200, 300];
    /// <summary>Coin amounts of the hourly draw.</summary>
    public readonly List<int> CoinValuesHourly =
        [100, 100, 100, 200, 300, 300, 300, 100, 500, 300, 200, 100, 100, 200, 300, 300, 300, 100, 100, 500, 200, 300];
    public readonly List<int> UsedIndexes = new();

    RewardPopup? view => RewardPanel?.GetComponent<RewardPopup>();

    protected override void Awake()
    {
        if (Instance is not { GameObject.Alive: true }) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Opens the popup with one hourly reward or three different ones, each already granted.</summary>
    public void EnableRewards(bool isHourly)
    {
        if (RewardPanel is not { Alive: true })
        {
            if (RewardPopupTemplate == null)
            {
                Debug.LogWarning("the menu has no reward popup to open");
                return;
            }
            RewardPanel = RewardPopupTemplate(menu.PopupsTransform);
        }
        PanelPop.Show(RewardPanel, menu);
        IsHour = isHourly;
        DisableRewards();
        UsedIndexes.Clear();
        var slots = isHourly ? 1 : 3;
        for (var i = 0; i < slots; i++)
        {
            view?.RewardsGo[i].SetActive(true);
            SetAReward(i);
        }
        if (!isHourly) return;
        Profile.Timers.SetTimer(StoreKeys.HourlyDate, GameHost.Current.Clock.Now + RewardTimer.HourlyWait);
        reminders.SetHourlyReward();
    }

    public void SetAReward(int i)
    {
        var random = GameHost.Current.Random;
        var a = RewardDraw.Kind(random, IsHour, UsedIndexes);
        UsedIndexes.Add(a);
        var popup = view;
        if (popup != null && a < RewardsSprites.Count) popup.RewardsImages[i].Sprite = RewardsSprites[a];
        var key = Rewards[a];
        string label;
        if (key != StoreKeys.Coins)
        {
            Profile.Boosters.Gift(key, 1);
            label = "1 " + (a < RewardsStrings.Count ? LocalizationManager.GetLocalizedText(RewardsStrings[a], 0) : key);
        }
        else
        {
            var v = RewardDraw.Coins(random, IsHour ? CoinValuesHourly : CoinValues, Profile.Levels.MaxLevel);
            Profile.Coins.Earn(v, CoinReason.RewardPopup);
            label = CoinText.WithIcon(v);
        }
        if (popup != null) popup.RewardsTexts[i].Text = label;
    }

    /// <summary>Hides the three slots.</summary>
    public void DisableRewards()
    {
        if (view is not { } popup) return;
        foreach (var slot in popup.RewardsGo) slot.SetActive(false);
    }

    /// <summary>Closes the popup; closing the hourly one puts its button back to counting down.</summary>
    public void ClosePanel()
    {
        if (IsHour)
        {
            HourlyLight?.SetActive(false);
            if (RewardButton != null) RewardButton.Interactable = false;
        }
        menu.GetCoinsAnimation(null);
        menu.CoinsToK();
        menu.CombostarterInitialize(false);
        if (RewardPanel != null) PanelPop.Hide(RewardPanel, menu);
    }
}
