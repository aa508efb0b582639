using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Menu;

/// <summary>The enter panel's controller: the level's title, the stake and the play button.</summary>
public sealed class EnterPanel : Component
{
    public static EnterPanel? instance;

    public Button play_button = null!;
    public Label popup_level_text = null!;
    /// <summary>The stake: the bet in coins, or the free time left.</summary>
    public Label bet_text = null!;
    public Label? play_text;
    public Button close_button = null!;
    /// <summary>The backdrop around the panel: a tap beside it closes it too.</summary>
    public Button close_button_1 = null!;
    /// <summary>
    /// The three pre-level power-up buttons, in power-up order. They are shown locked: choosing
    /// and buying power-ups comes with the power-up selection, which gives them their behaviour.
    /// </summary>
    public List<Button> combo_slots = new();
    /// <summary>The controllers of <see cref="combo_slots"/>, in the same order, once the power-up selection has given them one.</summary>
    public List<Rewards.ComboStarter> comboStarters = new();

    protected override void Awake()
    {
        if (instance == null || !instance.gameObject.alive) instance = this;
    }

    protected override void Start()
    {
        play_button.onClick.AddListener(() => Menu.instance?.LoadGame());
        close_button.onClick.AddListener(() => Menu.instance?.close_enter_panel());
        close_button_1.onClick.AddListener(() => Menu.instance?.close_enter_panel());
        SceneLocalizationHandler.instance?.LoadAgain();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
