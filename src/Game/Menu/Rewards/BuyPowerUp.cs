/*
 * Wires the purchase panel's two closing buttons and its buy button to the menu, which does the
 * work; the panel itself keeps no price or balance.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Menu.Rewards;

/// <summary>The small panel that sells one pre-level power-up for coins.</summary>
public sealed class BuyPowerUp : Component
{
    public static BuyPowerUp? Instance;

    public Button BuyButton = null!;
    public Button CloseButton = null!;
    /// <summary>The backdrop around the panel.</summary>
    public Button CloseButton1 = null!;
    public Image ComboBuyIcon = null!;
    public Label ComboBuyText = null!;

    protected override void Awake()
    {
        // A live earlier panel keeps the slot; an empty slot or a dead holder is replaced.
        if (Instance is not { GameObject.Alive: true }) Instance = this;
    }

    protected override void Start()
    {
        // The menu is looked up at each click, so without one the click does nothing.
        CloseButton.OnClick.AddListener(() => Menu.Instance?.CloseComboPanel());
        CloseButton1.OnClick.AddListener(() => Menu.Instance?.CloseComboPanel());
        BuyButton.OnClick.AddListener(() => Menu.Instance?.BuyCombo());
        SceneLocalizationHandler.Instance?.LoadAgain();
    }

    protected override void OnDestroy()
    {
        // A duplicate that never held the slot must not clear it for the holder.
        if (Instance == this) Instance = null;
    }
}
