using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Table;

/// <summary>
/// The game scene's manager: the score bar with its stars, the coins, the sound toggles and undo. The
/// game's state (the collector, the undo records, the streak, the phase) belongs to <see cref="game"/>;
/// the members under their older names read it. Score and coins are in GameManager.Score.cs, undo in
/// GameManager.Undo.cs.
/// </summary>
public sealed partial class GameManager : Component, IMuteIcons, ICoinScene
{
    public const float DefaultCardSpeed = 0.3f;

    public static GameManager? instance;

    /// <summary>The state of this scene's game, shared with the table controller.</summary>
    public readonly TableGame game = new();

    /// <summary>Rank 1..13 of the collector's current card, or -1 for a wild card that everything fits.</summary>
    public int current_number
    {
        get => game.CurrentNumber;
        set => game.CurrentNumber = value;
    }
    public int number_of_cards_on_table;
    public Transform collector_transform = null!;
    public GameObject? current_card_go => game.CurrentCard;
    public int current_collector_sorting_order => game.CollectorOrder;
    public GameState state => game.State;
    public float card_speed = DefaultCardSpeed;
    public Stack<CardStackInfo> stack => game.Moves;
    public Stack<Card> current_card_stack => game.Covered;
    public int strike_count => game.Streak;
    public float earned_point;
    public float total_point;
    public Image? bar;
    public int star_count;
    public List<GameObject> stars_go = new();
    public Label? coin_text;
    public int coins;
    public int new_coins;
    public Transform? gold_transform;
    /// <summary>The coin counter's point in the coin layer, where flying coins land.</summary>
    public Vector3 gold_transform_position { get; set; }
    /// <summary>The scene's flying-coins effects, reused while free.</summary>
    public List<CoinPopUps> coin_pop_up_list = new();
    /// <summary>The in-game booster buttons in booster order; the third is undo.</summary>
    public List<IBoosterQuota> quotas = new();
    public Button? sound_button;
    public Button? music_button;
    public Image? sound_img;
    public Image? music_img;
    /// <summary>The streak display, when the scene has one.</summary>
    public IStrikeCounter? strike_controller;

    protected override void Awake()
    {
        instance ??= this;
        CoinScenes.Publish(CoinSceneKind.Game, this);
        SoundToggles.ApplyStoredMutes();
        SoundToggles.ShowStoredMutes(this);
    }

    protected override void Start()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag("Button"))
            go.GetComponent<Button>()?.onClick.AddListener(Platform.sound.PlayClick);
        sound_button?.onClick.AddListener(SoundToggles.ToggleEffects);
        music_button?.onClick.AddListener(SoundToggles.ToggleMusic);
        coins_to_k();
        gold_transform_position = CoinPopUps.PointOf(gold_transform);
    }

    protected override void Update() => game.Tick();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        CoinScenes.Withdraw(CoinSceneKind.Game, this);
    }

    /// <param name="isOn">the effects were muted before this toggle (they are being switched on)</param>
    public void mute_sound(bool isOn)
    {
        if (sound_img != null) sound_img.color = sound_img.color.WithAlpha(SoundToggles.IconAlpha(isOn));
    }

    /// <param name="isOn">the music was muted before this toggle (it is being switched on)</param>
    public void mute_music(bool isOn)
    {
        if (music_img != null) music_img.color = music_img.color.WithAlpha(SoundToggles.IconAlpha(isOn));
    }
}
