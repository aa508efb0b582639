using System.Globalization;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Analytics;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Table;

/// <summary>
/// The table of the game scene: picks the level, deals its cards, builds the stock, runs the covering
/// passes and the level end. The parts live in LevelCreator.*.cs by the step of the game they serve.
/// </summary>
/// <remarks><see cref="Instance"/> is kept because boosters and streak rewards are described as adding
/// cards through it by that name; the scene's own controllers are handed the table instead.</remarks>
public sealed partial class LevelCreator : Component
{
    public static LevelCreator? Instance;


    /// <summary>The full-screen table picture, drawn in the world behind every card.</summary>
    public SpriteRenderer? BgImg;
    /// <summary>The pool of values to deal, starting as the 52 values in suit order.</summary>
    public List<int> CardValues = Levels.CardValues.FullDeck();
    public ObjectTemplate CardTemplate = null!;
    /// <summary>Builds an extra flying-coins effect when every pooled one is busy.</summary>
    public ObjectTemplate CoinspopupTemplate = null!;
    public Transform CardsOfParent = null!;
    /// <summary>Where extra flying-coins effects are built: the coin layer.</summary>
    public Transform? CoinspopupParent;
    public GameConstructSet GCSet = null!;
    public Transform RemainingCardsParent = null!;
    public Transform CollectorSetParent = null!;
    public GridLayoutSettings RemainingCardsGridlayout = null!;
    public List<GameObject> CardsGo = new();
    public List<Card> Cards = new();
    /// <summary>The state of this scene's game, owned with the game manager's.</summary>
    public TableGame Game = null!;
    public IReadOnlyList<Card> CardsOnTable => Game.Table;
    public IReadOnlyList<Card> CardsOnRemaining => Game.Stock;
    Vector3 remainingCardGap;
    /// <summary>The running delay that staggers flips and the stock's fly-in.</summary>
    public float CardOpeningTimeGap = 0.1f;
    public Camera MainCamera = null!;
    public GameObject? MoreCardsGo;
    public GameObject? EndGameGo;
    public GameObject? UndoGo;
    public GameObject? CutCardGo;
    /// <summary>Cards the cut booster may still remove.</summary>
    public int RemovableCardCounter => Game.CutsLeft;
    public Image? Panel;
    Tween panelTween;
    public GameObject WinlostPanel = null!;
    public GameObject? ConfettiGo;
    public Label WinlostText = null!;
    public Label ActionText = null!;
    public Label CreditsText = null!;
    public Label LevelEarnText = null!;
    public Label TotalCoinText = null!;
    public List<Transform> StarsTransforms = new();
    public GameObject? LevelCompleteGo;
    Tween morecardTween;
    readonly float distCardMoveSpeed = 0.6f;
    public GameObject? WildCardGo;
    public GameObject? TapCardGo;
    /// <summary>The top bar's "LEVEL n", "CLASSIC" or the championship's name.</summary>
    public Label? LevelText;

    /// <summary>The camera's size as the scene sets it for a 16:9 screen; other shapes are sized from it.</summary>
    float sceneCameraSize;
    int sizedForWidth;
    int sizedForHeight;

    public Vector3 GetRemainingCardGap => remainingCardGap;

    GameManager manager = null!;
    AdsManager ads = null!;
    IAnalyticsClient analytics = null!;

    /// <summary>The player's profile: the table, its boosters and streaks read and change it.</summary>
    public PlayerProfile Profile { get; private set; } = null!;
    PlayerProfile profile => Profile;

    /// <summary>
    /// What its builder hands it: the player's profile, the scene's game manager, whose game the table shares, the run's
    /// advertisements, the analytics client the level's progress goes to, and the sound manager.
    /// </summary>
    public void Wire(PlayerProfile profile, GameManager manager, AdsManager ads, IAnalyticsClient analytics, ISoundManager sound)
    {
        Profile = profile;
        this.manager = manager;
        this.ads = ads;
        this.analytics = analytics;
        Sound = sound;
        Game = manager.Game;
    }

    /// <summary>What the table and its cards and streak play their cues on.</summary>
    public ISoundManager Sound { get; private set; } = null!;

    /// <summary>The scene's game manager, for the parts of the table that score, draw and undo through it.</summary>
    public GameManager Manager => manager;

    protected override void Awake()
    {
        Instance ??= this;
        sceneCameraSize = MainCamera.OrthographicSize;
        SetCameraSize();
    }

    protected override void Start()
    {
        analytics.Initialize();
        generateWhenAsked();
        if (!IsConstructor) CreateGame();
    }

    protected override void Update()
    {
        // A desktop window can change shape mid-game; the camera follows as it would at scene start.
        if (Screen.Width != sizedForWidth || Screen.Height != sizedForHeight) SetCameraSize();
        backKey();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SetCameraSize()
    {
        sizedForWidth = Screen.Width;
        sizedForHeight = Screen.Height;
        MainCamera.OrthographicSize = sceneCameraSize * TableSetupRules.CameraSizeFactor(Screen.Width, Screen.Height);
    }

    public void SetBackground(int level)
    {
        if (level == 0) level = GameHost.Current.Random.Range(1, 117);
        if (BgImg != null) BgImg.Sprite = CardSprites.Background(TableSetupRules.BackgroundIndex(level));
    }

    /// <summary>Picks the level from the store, shows its background and starts the deal.</summary>
    public void CreateGame()
    {
        var n = profile.Levels.Classic ? 0 : profile.Levels.MaxLevel;
        var level = n;
        if (n < GCSet.LevelCount)
        {
            analytics.SendProgressionEvent(ProgressionStatus.Start, AnalyticsEvents.LevelName(n));
        }
        else
        {
            // Past the stored set: every game plays a stored layout picked at random.
            analytics.SendProgressionEvent(ProgressionStatus.Start, AnalyticsEvents.Championship);
            level = GameHost.Current.Random.Range(10, n + 1);
        }
        GCSet.UseLevel(level);
        SetBackground(level);
        if (LevelText != null) LevelText.Text = LevelTitle(n, GCSet.LevelCount);
        if (n == 1) TapCardGo?.SetActive(true);
        if (n is >= 1 and <= 4) WildCardGo?.SetActive(false);
        foreach (var go in CardsGo) GameObject.Destroy(go);
        StartRoutine(createGameRoutine());
    }

    /// <summary>What the table is: "CLASSIC" (level 0), "LEVEL n", or the championship's name past the stored levels.</summary>
    public static string LevelTitle(int level, int levelCount) => level switch
    {
        0 => LocalizationManager.GetLocalizedText(TextKeys.Classic, 1),
        _ when level < levelCount => LocalizationManager.GetLocalizedText(TextKeys.Level, 1) + " " + level.ToString(CultureInfo.InvariantCulture),
        _ => LocalizationManager.GetLocalizedText(TextKeys.ChampLeague, 1),
    };

    /// <summary>The end-game button: the player ends the level with cards left, once whatever is in the air has landed.</summary>
    public void EndGame() => Game.Request(TableRequest.EndGame, OpenWinlostPanel);

}
