using Varnholt.Engine.Core;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Services.Shop;

/// <summary>
/// The shop panel's controller: two lists of packs, the close button and backdrop that return to the
/// scene it belongs to, the scroll bar the scene glides back when the panel opens, and two buttons that
/// show a rewarded advertisement (paid with the usual reward coins).
/// </summary>
public sealed class Shop : Component
{
    public static Shop? instance;

    /// <summary>The bundles: boosters, power-ups, free play and coins.</summary>
    public List<StoreItem> packages_store_item = new();
    /// <summary>The coin packs.</summary>
    public List<StoreItem> diamonds_store_item = new();
    public Button close_button = null!;
    public Button panel_button = null!;
    public Scrollbar shop_scrollbar = null!;
    public Button watch_ad_button = null!;
    public Button watch_ad_button_2 = null!;
    public IShopScene scene = null!;

    protected override void Awake()
    {
        if (instance == null || !instance.gameObject.alive) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        close_button.onClick.AddListener(scene.close_shop_panel);
        panel_button.onClick.AddListener(scene.close_shop_panel);
        watch_ad_button.onClick.AddListener(show_rewarded_ad);
        watch_ad_button_2.onClick.AddListener(show_rewarded_ad);
        foreach (var pack in packages_store_item.Concat(diamonds_store_item)) pack.button.onClick.AddListener(pack.set_values);
        SceneLocalizationHandler.instance?.LoadAgain();
    }

    static void show_rewarded_ad() => AdsManager.instance?.ShowRewardedAd();
}
