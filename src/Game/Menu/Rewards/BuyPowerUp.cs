using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Menu.Rewards;

/// <summary>The small panel that sells one pre-level power-up for coins.</summary>
public sealed class BuyPowerUp : Component
{
    public static BuyPowerUp? instance;

    public Button buy_button = null!;
    public Button close_button = null!;
    /// <summary>The backdrop around the panel.</summary>
    public Button close_button_1 = null!;
    public Image combo_buy_icon = null!;
    public Label combo_buy_text = null!;

    protected override void Awake()
    {
        if (instance is not { gameObject.alive: true }) instance = this;
    }

    protected override void Start()
    {
        close_button.onClick.AddListener(() => Menu.instance?.close_combo_panel());
        close_button_1.onClick.AddListener(() => Menu.instance?.close_combo_panel());
        buy_button.onClick.AddListener(() => Menu.instance?.buy_combo());
        SceneLocalizationHandler.instance?.LoadAgain();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
