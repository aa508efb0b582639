using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.Shop;

namespace Varnholt.Game.Menu;

/// <summary>The special-offer panel: one pack now and then, bought with its button, after which the panel goes.</summary>
public sealed class SpecialOffer : Component
{
    public static SpecialOffer? instance;

    public Button close_button = null!;
    public Button buy_button = null!;
    /// <summary>The buy button's label: what the pack would cost.</summary>
    public Label? buy_text;
    public StoreItem storeItem = null!;

    protected override void Awake()
    {
        if (instance == null || !instance.gameObject.alive) instance = this;
    }

    protected override void Start()
    {
        if (Menu.instance is { } menu) menu.special_offer_go = gameObject;
        close_button.onClick.AddListener(() => Menu.instance?.close_special_offer());
        buy_button.onClick.AddListener(storeItem.set_values);
        storeItem.granted.AddListener(() => Menu.instance?.close_special_offer());
        SceneLocalizationHandler.instance?.LoadAgain();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
