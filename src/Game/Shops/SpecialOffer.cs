using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Shops;

/// <summary>The special-offer panel: one pack now and then, bought with its button, after which the panel goes.</summary>
public sealed class SpecialOffer : TemplatePanel<ISpecialOfferScene>
{
    public Button CloseButton = null!;
    public Button BuyButton = null!;
    /// <summary>The buy button's label: what the pack would cost.</summary>
    public Label? BuyText;
    public StoreItem StoreItem = null!;

    protected override void Bind()
    {
        CloseButton.OnClick.AddListener(Owner.CloseSpecialOffer);
        BuyButton.OnClick.AddListener(StoreItem.SetValues);
        StoreItem.Granted.AddListener(Owner.CloseSpecialOffer);
    }
}
