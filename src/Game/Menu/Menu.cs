using System.Collections;
using System.Globalization;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Levels;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Analytics;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.Sound;
using Varnholt.Game.Table;

namespace Varnholt.Game.Menu;

/// <summary>
/// The menu scene's controller: the coin balance, the next level and its bet, the enter panel, the
/// menu's panels and the back key. It keeps nothing between scenes: every start reads the store again.
/// The parts live in Menu.*.cs by what they serve.
/// </summary>
public sealed partial class Menu : Component, IMuteIcons, ICoinScene
{
    public const int DefaultCoins = 5000;
    public const float DefaultPopupSpeed = 0.5f;
    /// <summary>A wait holds only its length, so the clock routine yields the same one every second.</summary>
    static readonly WaitSeconds oneSecond = new(1);

    public static Menu? instance;

    /// <summary>Parent of every panel made from a template.</summary>
    public Transform popups_transform = null!;
    public ObjectTemplate enter_panel_template = null!;
    public ObjectTemplate? shop_template;
    public ObjectTemplate? special_template;
    /// <summary>The power-up purchase panel, once the power-up selection has made it.</summary>
    public GameObject? combo_buy_panel;
    public Label coin_text = null!;
    public int coins;
    public GameObject? enter_panel;
    public Label? level_text;
    public int level;
    public int bet;
    public GameConstructSet GCSet = null!;
    /// <summary>The coin counter: flying coins aim here.</summary>
    public Transform gold_transform = null!;
    /// <summary>The coin counter's point in the coin layer, taken when the scene starts.</summary>
    public Vector3 gold_transform_position { get; private set; }
    public GameObject? special_offer_go;
    public Image? sound_img;
    public Image? music_img;
    public TextInput? input_text;
    public Button? sound_button;
    public Button? music_button;
    /// <summary>The full-screen dimming image behind panels.</summary>
    public Image panel = null!;
    Tween panel_tween;
    /// <summary>The shown panels, the last on top: Back and the dimming follow it.</summary>
    public readonly PanelStack panels = new();
    public float popup_speed = DefaultPopupSpeed;
    public GameObject? settings_panel;
    public GameObject? shop_panel;
    public Scrollbar? shop_scrollbar;

    protected override void Awake()
    {
        Platform.analytics.Initialize();
        if (instance == null || !instance.gameObject.alive) instance = this;
        CoinScenes.Publish(CoinSceneKind.Menu, this);
        SoundToggles.ApplyStoredMutes();
        // A desktop screen's sleep is the player's own setting; the game leaves it alone.
    }

    protected override void Start()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag("Button"))
            go.GetComponent<Button>()?.onClick.AddListener(Platform.sound.PlayClick);
        sound_button?.onClick.AddListener(SoundToggles.ToggleEffects);
        music_button?.onClick.AddListener(SoundToggles.ToggleMusic);
        // The window already runs at 60 frames a second; there is nothing to ask for.
        level = SettingsStore.GetInt(StoreKeys.MaxLevel, 1);
        if (level_text != null) level_text.text = level_title();
        gold_transform_position = CoinPopUps.PointOf(gold_transform);
        bet = BetRules.Bet(level);
        SettingsStore.SetInt(StoreKeys.Bet, bet);
        coins_to_k();
        if (SettingsStore.GetInt(StoreKeys.OpenEnterPanel, 0) == 1)
        {
            SettingsStore.SetInt(StoreKeys.OpenEnterPanel, 0);
            if (SettingsStore.GetInt(StoreKeys.Classic, 0) == 1) open_enter_panel_classic();
            else open_enter_panel();
        }
        if (coins < bet)
        {
            // One bet exactly, so the player can always play once.
            SettingsStore.SetInt(StoreKeys.Coins, SettingsStore.GetInt(StoreKeys.Coins, DefaultCoins) + bet);
            coins_to_k();
        }
        Platform.analytics.SendDesignEvent(CoinBracket.Name(coins));
        Platform.analytics.SendDesignEvent(FailRatio.Name(SettingsStore.GetInt(StoreKeys.TotalNumberOfFails, 0),
            SettingsStore.GetInt(StoreKeys.MaxLevel, 0)));
        special_offer_check();
        StartRoutine(time_updater());
    }

    protected override void Update()
    {
        if (Input.backPressed) close_top_panel();
        if (Input.GetKeyDown(Key.F1)) toggle_help();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        CoinScenes.Withdraw(CoinSceneKind.Menu, this);
    }

    public void coins_to_k()
    {
        coins = SettingsStore.GetInt(StoreKeys.Coins, DefaultCoins);
        coin_text.text = CoinText.Amount(coins);
    }

    /// <summary>"LEVEL 12", or the championship's name once every stored level is passed.</summary>
    public string level_title() =>
        level < GCSet.LevelCount
            ? LocalizationManager.GetLocalizedText(TextKeys.Level, 1) + " " + level.ToString(CultureInfo.InvariantCulture)
            : LocalizationManager.GetLocalizedText(TextKeys.ChampLeague, 1);

    /// <summary>Refreshes the stake label every second while the enter panel exists, so the free time counts down.</summary>
    IEnumerator time_updater()
    {
        while (true)
        {
            if (enter_panel != null && EnterPanel.instance is { bet_text: not null }) check_free_energy();
            yield return oneSecond;
        }
    }

    /// <summary>
    /// The back key closes the top panel, and only that one; a top panel that ignores Back keeps the ones
    /// under it. With no panel shown it asks whether to quit, as Back on a desktop program's main window does.
    /// </summary>
    void close_top_panel()
    {
        if (!panels.Back()) quit_question?.open();
    }
}
