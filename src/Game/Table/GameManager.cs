using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Table;

/// <summary>
/// The game scene's manager: the score bar with its stars, the coins, the sound toggles and undo. The
/// game's state (the collector, the undo records, the streak, the phase) belongs to <see cref="Game"/>;
/// the members under their older names read it. Score and coins are in GameManager.Score.cs, undo in
/// GameManager.Undo.cs. <see cref="Instance"/> is kept because its state is named as the guard every
/// tap of the game scene reads; the scene's own controllers reach the manager through the table.
/// </summary>
public sealed partial class GameManager : Component, IMuteIcons, ICoinScene
{
    public const float DefaultCardSpeed = 0.3f;

    public static GameManager? Instance;

    /// <summary>The player's profile, which the scene's game reads and scores into.</summary>
    public PlayerProfile Profile { get; private set; } = null!;
    PlayerProfile profile => Profile;

    /// <summary>The state of this scene's game, shared with the table controller.</summary>
    public readonly TableGame Game = new();

    /// <summary>Rank 1..13 of the collector's current card, or -1 for a wild card that everything fits.</summary>
    public int CurrentNumber
    {
        get => Game.CurrentNumber;
        set => Game.CurrentNumber = value;
    }
    public int NumberOfCardsOnTable;
    public Transform CollectorTransform = null!;
    public GameObject? CurrentCardGo => Game.CurrentCard;
    public int CurrentCollectorSortingOrder => Game.CollectorOrder;
    public GameState State => Game.State;
    public float CardSpeed = DefaultCardSpeed;
    public Stack<CardStackInfo> Stack => Game.Moves;
    public Stack<Card> CurrentCardStack => Game.Covered;
    public int StrikeCount => Game.Streak;
    public float EarnedPoint;
    public float TotalPoint;
    public Image? Bar;
    public int StarCount;
    public List<GameObject> StarsGo = new();
    public Label? CoinText;
    public int Coins;
    public int NewCoins;
    public Transform? GoldTransform;
    /// <summary>The coin counter's point in the coin layer, where flying coins land.</summary>
    public Vector3 GoldTransformPosition { get; set; }
    /// <summary>The scene's flying-coins effects, reused while free.</summary>
    public List<CoinPopUps> CoinPopUpList = new();
    /// <summary>The in-game booster buttons in booster order; the third is undo.</summary>
    public List<IBoosterQuota> Quotas = new();
    public Button? SoundButton;
    public Button? MusicButton;
    public Image? SoundImg;
    public Image? MusicImg;
    /// <summary>The streak display, when the scene has one.</summary>
    public IStrikeCounter? StrikeController;

    LevelCreator creator = null!;
    AdsManager ads = null!;
    IAnalyticsClient analytics = null!;
    ISoundManager sound = null!;

    /// <summary>What its builder hands it: the player's profile, the scene's table, which it scores and undoes on, the run's advertisements, analytics and sound.</summary>
    public void Wire(PlayerProfile profile, LevelCreator creator, AdsManager ads, IAnalyticsClient analytics, ISoundManager sound)
    {
        Profile = profile;
        this.creator = creator;
        this.ads = ads;
        this.analytics = analytics;
        this.sound = sound;
    }

    protected override void Awake()
    {
        Instance ??= this;
        CoinScenes.Publish(CoinSceneKind.Game, this);
    }

    protected override void Start()
    {
        // Not in Awake: the builder hands the manager its sound and profile only after making it.
        SoundToggles.ApplyStoredMutes(sound, Profile.Settings);
        SoundToggles.ShowStoredMutes(this, Profile.Settings);
        foreach (var go in GameObject.FindGameObjectsWithTag("Button"))
            go.GetComponent<Button>()?.OnClick.AddListener(sound.PlayClick);
        SoundButton?.OnClick.AddListener(() => SoundToggles.ToggleEffects(sound, Profile.Settings));
        MusicButton?.OnClick.AddListener(() => SoundToggles.ToggleMusic(sound, Profile.Settings));
        CoinsToK();
        GoldTransformPosition = CoinPopUps.PointOf(GoldTransform);
    }

    protected override void Update() => Game.Tick();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        CoinScenes.Withdraw(CoinSceneKind.Game, this);
    }

    /// <param name="isOn">the effects were muted before this toggle (they are being switched on)</param>
    public void MuteSound(bool isOn)
    {
        if (SoundImg != null) SoundImg.Color = SoundImg.Color.WithAlpha(SoundToggles.IconAlpha(isOn));
    }

    /// <param name="isOn">the music was muted before this toggle (it is being switched on)</param>
    public void MuteMusic(bool isOn)
    {
        if (MusicImg != null) MusicImg.Color = MusicImg.Color.WithAlpha(SoundToggles.IconAlpha(isOn));
    }
}
