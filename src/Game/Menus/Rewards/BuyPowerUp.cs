using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Menus.Rewards;

/// <summary>The small panel that sells one pre-level power-up for coins.</summary>
public sealed class BuyPowerUp : TemplatePanel<Menu>
{
    public Button BuyButton = null!;
    public Button CloseButton = null!;
    /// <summary>The backdrop around the panel.</summary>
    public Button CloseButton1 = null!;
    public Image ComboBuyIcon = null!;
    public Label ComboBuyText = null!;

    protected override void Bind()
    {
        CloseButton.OnClick.AddListener(Owner.CloseComboPanel);
        CloseButton1.OnClick.AddListener(Owner.CloseComboPanel);
        BuyButton.OnClick.AddListener(Owner.BuyCombo);
    }
}
