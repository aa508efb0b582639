using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Menus;

/// <summary>
/// The enter panel's controller: the level's title, the stake and the play button. <see cref="Instance"/>
/// is kept because the menu's parts are described as reaching the panel by that name; the menu itself
/// uses the panel it made.
/// </summary>
public sealed class EnterPanel : TemplatePanel<Menu>
{
    public static EnterPanel? Instance;

    public Button PlayButton = null!;
    public Label PopupLevelText = null!;
    /// <summary>The stake: the bet in coins, or the free time left.</summary>
    public Label BetText = null!;
    public Label? PlayText;
    public Button CloseButton = null!;
    /// <summary>The backdrop around the panel: a tap beside it closes it too.</summary>
    public Button CloseButton1 = null!;
    /// <summary>
    /// The three pre-level power-up buttons, in power-up order. They are shown locked: choosing
    /// and buying power-ups comes with the power-up selection, which gives them their behaviour.
    /// </summary>
    public List<Button> ComboSlots = new();
    /// <summary>The controllers of <see cref="ComboSlots"/>, in the same order, once the power-up selection has given them one.</summary>
    public List<Rewards.ComboStarter> ComboStarters = new();

    protected override void Awake()
    {
        if (Instance == null || !Instance.GameObject.Alive) Instance = this;
    }

    protected override void Bind()
    {
        PlayButton.OnClick.AddListener(Owner.LoadGame);
        CloseButton.OnClick.AddListener(Owner.CloseEnterPanel);
        CloseButton1.OnClick.AddListener(Owner.CloseEnterPanel);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
