using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Shop;

/// <summary>The special-offer panel: one pack now and then, bought with its button, after which the panel goes.</summary>
public sealed class SpecialOffer : Component
{
    public static SpecialOffer? Instance;

    public Button CloseButton = null!;
    public Button BuyButton = null!;
    /// <summary>The buy button's label: what the pack would cost.</summary>
    public Label? BuyText;
    public StoreItem StoreItem = null!;

    protected override void Awake()
    {
        if (Instance == null || !Instance.GameObject.Alive) Instance = this;
    }

    protected override void Start()
    {
        if (Menu.Menu.Instance is { } menu) menu.SpecialOfferGo = GameObject;
        CloseButton.OnClick.AddListener(() => Menu.Menu.Instance?.CloseSpecialOffer());
        BuyButton.OnClick.AddListener(StoreItem.SetValues);
        StoreItem.Granted.AddListener(() => Menu.Menu.Instance?.CloseSpecialOffer());
        SceneLocalizationHandler.Instance?.LoadAgain();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
