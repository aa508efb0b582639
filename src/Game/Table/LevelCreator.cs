using System.Globalization;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Levels;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Analytics;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Table;

/// <summary>
/// The table of the game scene: picks the level, deals its cards, builds the stock, runs the covering
/// passes and the level end. The parts live in LevelCreator.*.cs by the step of the game they serve.
/// </summary>
public sealed partial class LevelCreator : Component
{
    public static LevelCreator? instance;

    /// <summary>The full-screen table picture, drawn in the world behind every card.</summary>
    public SpriteRenderer? bg_img;
    /// <summary>The pool of values to deal, starting as the 52 values in suit order.</summary>
    public List<int> card_values = CardValues.FullDeck();
    public ObjectTemplate card_template = null!;
    /// <summary>Builds an extra flying-coins effect when every pooled one is busy.</summary>
    public ObjectTemplate coinspopup_template = EffectTemplates.FlyIn;
    public Transform cards_of_parent = null!;
    /// <summary>Where extra flying-coins effects are built: the coin layer.</summary>
    public Transform? coinspopup_parent;
    public GameConstructSet GCSet = null!;
    public Transform remaining_cards_parent = null!;
    public Transform collector_set_parent = null!;
    public GridLayoutSettings remaining_cards_gridlayout = null!;
    public List<GameObject> cards_go = new();
    public List<Card> cards = new();
    /// <summary>The state of this scene's game, owned with the game manager's.</summary>
    public TableGame game = null!;
    public IReadOnlyList<Card> cards_on_table => game.Table;
    public IReadOnlyList<Card> cards_on_remaining => game.Stock;
    Vector3 remaining_card_gap;
    /// <summary>The running delay that staggers flips and the stock's fly-in.</summary>
    public float card_opening_time_gap = 0.1f;
    public Camera mainCamera = null!;
    public GameObject? more_cards_go;
    public GameObject? end_game_go;
    public GameObject? undo_go;
    public GameObject? cut_card_go;
    /// <summary>Cards the cut booster may still remove.</summary>
    public int removable_card_counter => game.CutsLeft;
    public Image? panel;
    Tween panel_tween;
    public GameObject winlost_panel = null!;
    public GameObject? confetti_go;
    public Label winlost_text = null!;
    public Label action_text = null!;
    public Label credits_text = null!;
    public Label level_earn_text = null!;
    public Label total_coin_text = null!;
    public List<Transform> stars_transforms = new();
    public GameObject? level_complete_go;
    Tween morecard_tween;
    readonly float dist_card_move_speed = 0.6f;
    public GameObject? wild_card_go;
    public GameObject? tap_card_go;
    /// <summary>The top bar's "LEVEL n", "CLASSIC" or the championship's name.</summary>
    public Label? level_text;

    /// <summary>The camera's size as the scene sets it for a 16:9 screen; other shapes are sized from it.</summary>
    float sceneCameraSize;
    int sizedForWidth;
    int sizedForHeight;

    public Vector3 get_remaining_card_gap => remaining_card_gap;

    protected override void Awake()
    {
        instance ??= this;
        // The scene makes its game manager first; a table on its own keeps a game of its own.
        game = GameManager.instance?.game ?? new TableGame();
        sceneCameraSize = mainCamera.orthographicSize;
        SetCameraSize();
    }

    protected override void Start()
    {
        Platform.analytics.Initialize();
        generate_when_asked();
        if (!is_constructor) CreateGame();
    }

    protected override void Update()
    {
        // A desktop window can change shape mid-game; the camera follows as it would at scene start.
        if (Screen.width != sizedForWidth || Screen.height != sizedForHeight) SetCameraSize();
        back_key();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SetCameraSize()
    {
        sizedForWidth = Screen.width;
        sizedForHeight = Screen.height;
        mainCamera.orthographicSize = sceneCameraSize * TableSetupRules.CameraSizeFactor(Screen.width, Screen.height);
    }

    public void set_background(int level)
    {
        if (level == 0) level = GameHost.Current.random.Range(1, 117);
        if (bg_img != null) bg_img.sprite = CardSprites.Background(TableSetupRules.BackgroundIndex(level));
    }

    /// <summary>Picks the level from the store, shows its background and starts the deal.</summary>
    public void CreateGame()
    {
        var n = SettingsStore.GetInt(StoreKeys.MaxLevel, 1);
        if (SettingsStore.GetInt(StoreKeys.Classic, 0) == 1) n = 0;
        GameConstructSet.CurrentLevel = n;
        if (n < GCSet.LevelCount)
        {
            Platform.analytics.SendProgressionEvent(ProgressionStatus.Start, AnalyticsEvents.LevelName(n));
        }
        else
        {
            // Past the stored set: every game plays a stored layout picked at random.
            Platform.analytics.SendProgressionEvent(ProgressionStatus.Start, AnalyticsEvents.Championship);
            GameConstructSet.CurrentLevel = GameHost.Current.random.Range(10, n + 1);
        }
        set_background(GameConstructSet.CurrentLevel);
        if (level_text != null) level_text.text = LevelTitle(n, GCSet.LevelCount);
        if (n == 1) tap_card_go?.SetActive(true);
        if (n is >= 1 and <= 4) wild_card_go?.SetActive(false);
        foreach (var go in cards_go) GameObject.Destroy(go);
        StartRoutine(CreateGame_routine());
    }

    /// <summary>What the table is: "CLASSIC" (level 0), "LEVEL n", or the championship's name past the stored levels.</summary>
    public static string LevelTitle(int level, int levelCount) => level switch
    {
        0 => LocalizationManager.GetLocalizedText(TextKeys.Classic, 1),
        _ when level < levelCount => LocalizationManager.GetLocalizedText(TextKeys.Level, 1) + " " + level.ToString(CultureInfo.InvariantCulture),
        _ => LocalizationManager.GetLocalizedText(TextKeys.ChampLeague, 1),
    };

    /// <summary>The end-game button: the player ends the level with cards left, once whatever is in the air has landed.</summary>
    public void end_game() => game.Request(TableRequest.EndGame, open_winlost_panel);

}
