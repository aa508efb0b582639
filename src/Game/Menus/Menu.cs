using System.Collections;
using System.Globalization;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Analytics;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.Sound;
using Varnholt.Game.Table;

namespace Varnholt.Game.Menus;

/// <summary>
/// The menu scene's controller: the coin balance, the next level and its bet, the enter panel, the
/// menu's panels and the back key. It keeps nothing between scenes: every start reads the store again.
/// The parts live in Menu.*.cs by what they serve. <see cref="Instance"/> is kept because the menu's
/// other parts, the advertisements and the shop are described as reaching the menu by that name; the
/// panels our builders make are handed the menu instead.
/// </summary>
public sealed partial class Menu : Component, IMuteIcons, ICoinScene
{
    public const float DefaultPopupSpeed = 0.5f;
    /// <summary>A wait holds only its length, so the clock routine yields the same one every second.</summary>
    static readonly WaitSeconds oneSecond = new(1);

    public static Menu? Instance;

    AdsManager ads = null!;

    /// <summary>What its builder hands it: the player's profile, the run's advertising controller (the watch-ad button), analytics, sound and device.</summary>
    public void Wire(PlayerProfile profile, AdsManager ads, IAnalyticsClient analytics, ISoundManager sound, IDeviceServices device)
    {
        Profile = profile;
        this.ads = ads;
        Analytics = analytics;
        Sound = sound;
        Device = device;
    }

    /// <summary>The player's profile, which the menu and its parts read and change.</summary>
    public PlayerProfile Profile { get; private set; } = null!;
    PlayerProfile profile => Profile;
    /// <summary>Where the menu and its parts (the wheel, the power-up buttons) send their events.</summary>
    public IAnalyticsClient Analytics { get; private set; } = null!;
    /// <summary>What the menu and its parts play their cues on.</summary>
    public ISoundManager Sound { get; private set; } = null!;
    /// <summary>The device, whose culture the stored reward and free-play dates were written in.</summary>
    public IDeviceServices Device { get; private set; } = null!;

    /// <summary>The controller of the enter panel the menu made, once it has made one.</summary>
    EnterPanel? enterView => EnterPanel is { Alive: true } go ? go.GetComponent<EnterPanel>() : null;

    /// <summary>Parent of every panel made from a template.</summary>
    public Transform PopupsTransform = null!;
    public ObjectTemplate EnterPanelTemplate = null!;
    public ObjectTemplate? ShopTemplate;
    public ObjectTemplate? SpecialTemplate;
    /// <summary>The power-up purchase panel, once the power-up selection has made it.</summary>
    public GameObject? ComboBuyPanel;
    public Label CoinText = null!;
    public int Coins;
    public GameObject? EnterPanel;
    public Label? LevelText;
    public int Level;
    public int Bet;
    public GameConstructSet GCSet = null!;
    /// <summary>The coin counter: flying coins aim here.</summary>
    public Transform GoldTransform = null!;
    /// <summary>The coin counter's point in the coin layer, taken when the scene starts.</summary>
    public Vector3 GoldTransformPosition { get; private set; }
    public GameObject? SpecialOfferGo;
    public Image? SoundImg;
    public Image? MusicImg;
    public TextInput? InputText;
    public Button? SoundButton;
    public Button? MusicButton;
    /// <summary>The full-screen dimming image behind panels.</summary>
    public Image Panel = null!;
    Tween panelTween;
    /// <summary>The shown panels, the last on top: Back and the dimming follow it.</summary>
    public readonly PanelStack Panels = new();
    public float PopupSpeed = DefaultPopupSpeed;
    public GameObject? SettingsPanel;
    public GameObject? ShopPanel;
    public Scrollbar? ShopScrollbar;

    protected override void Awake()
    {
        Analytics.Initialize();
        if (Instance == null || !Instance.GameObject.Alive) Instance = this;
        CoinScenes.Publish(CoinSceneKind.Menu, this);
        SoundToggles.ApplyStoredMutes(Sound, Profile.Settings);
        // A desktop screen's sleep is the player's own setting; the game leaves it alone.
    }

    protected override void Start()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag("Button"))
            go.GetComponent<Button>()?.OnClick.AddListener(Sound.PlayClick);
        SoundButton?.OnClick.AddListener(() => SoundToggles.ToggleEffects(Sound, Profile.Settings));
        MusicButton?.OnClick.AddListener(() => SoundToggles.ToggleMusic(Sound, Profile.Settings));
        // The window already runs at 60 frames a second; there is nothing to ask for.
        Level = profile.Levels.MaxLevel;
        if (LevelText != null) LevelText.Text = LevelTitle();
        GoldTransformPosition = CoinPopUps.PointOf(GoldTransform);
        Bet = BetRules.Bet(Level);
        profile.Levels.Bet = Bet;
        CoinsToK();
        if (profile.Levels.OpenEnterPanel)
        {
            profile.Levels.OpenEnterPanel = false;
            if (profile.Levels.Classic) OpenEnterPanelClassic();
            else OpenEnterPanel();
        }
        if (Coins < Bet)
        {
            // One bet exactly, so the player can always play once.
            profile.Coins.Earn(Bet, CoinReason.BetTopUp);
            CoinsToK();
        }
        Analytics.SendDesignEvent(CoinBracket.Name(Coins));
        Analytics.SendDesignEvent(FailRatio.Name(profile.Levels.TotalFails, profile.Levels.MaxLevelOrZero));
        specialOfferCheck();
        StartRoutine(timeUpdater());
    }

    protected override void Update()
    {
        if (Input.BackPressed) closeTopPanel();
        if (Input.GetKeyDown(Key.F1)) toggleHelp();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        CoinScenes.Withdraw(CoinSceneKind.Menu, this);
    }

    public void CoinsToK()
    {
        Coins = profile.Coins.Balance;
        CoinText.Text = Table.CoinText.Amount(Coins);
    }

    /// <summary>"LEVEL 12", or the championship's name once every stored level is passed.</summary>
    public string LevelTitle() =>
        Level < GCSet.LevelCount
            ? LocalizationManager.GetLocalizedText(TextKeys.Level, 1) + " " + Level.ToString(CultureInfo.InvariantCulture)
            : LocalizationManager.GetLocalizedText(TextKeys.ChampLeague, 1);

    /// <summary>Refreshes the stake label every second while the enter panel exists, so the free time counts down.</summary>
    IEnumerator timeUpdater()
    {
        while (true)
        {
            if (enterView is { BetText: not null }) CheckFreeEnergy();
            yield return oneSecond;
        }
    }

    /// <summary>
    /// The back key closes the top panel, and only that one; a top panel that ignores Back keeps the ones
    /// under it. With no panel shown it asks whether to quit, as Back on a desktop program's main window does.
    /// </summary>
    void closeTopPanel()
    {
        if (!Panels.Back()) QuitQuestion?.Open();
    }
}
