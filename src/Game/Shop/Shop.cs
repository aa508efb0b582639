using Varnholt.Engine.Core;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Shop;

/// <summary>
/// The shop panel's controller: two lists of packs, the close button and backdrop that return to the
/// scene it belongs to, the scroll bar the scene glides back when the panel opens, and two buttons that
/// show a rewarded advertisement (paid with the usual reward coins).
/// </summary>
public sealed class Shop : Component
{
    public static Shop? Instance;

    /// <summary>The bundles: boosters, power-ups, free play and coins.</summary>
    public List<StoreItem> PackagesStoreItem = new();
    /// <summary>The coin packs.</summary>
    public List<StoreItem> DiamondsStoreItem = new();
    public Button CloseButton = null!;
    public Button PanelButton = null!;
    public Scrollbar ShopScrollbar = null!;
    public Button WatchAdButton = null!;
    public Button WatchAdButton2 = null!;
    public IShopScene Scene = null!;

    protected override void Awake()
    {
        if (Instance == null || !Instance.GameObject.Alive) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        CloseButton.OnClick.AddListener(Scene.CloseShopPanel);
        PanelButton.OnClick.AddListener(Scene.CloseShopPanel);
        WatchAdButton.OnClick.AddListener(showRewardedAd);
        WatchAdButton2.OnClick.AddListener(showRewardedAd);
        foreach (var pack in PackagesStoreItem.Concat(DiamondsStoreItem)) pack.Button.OnClick.AddListener(pack.SetValues);
        SceneLocalizationHandler.Instance?.LoadAgain();
    }

    static void showRewardedAd() => AdsManager.Instance?.ShowRewardedAd();
}
