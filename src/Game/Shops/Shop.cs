using Varnholt.Engine.Core;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Shops;

/// <summary>
/// The shop panel's controller: two lists of packs, the close button and backdrop that return to the
/// scene it belongs to, the scroll bar the scene glides back when the panel opens, and two buttons that
/// show a rewarded advertisement (paid with the usual reward coins).
/// </summary>
public sealed class Shop : Component
{
    /// <summary>The bundles: boosters, power-ups, free play and coins.</summary>
    public List<StoreItem> PackagesStoreItem = new();
    /// <summary>The coin packs.</summary>
    public List<StoreItem> DiamondsStoreItem = new();
    public Button CloseButton = null!;
    public Button PanelButton = null!;
    public Scrollbar ShopScrollbar = null!;
    public Button WatchAdButton = null!;
    public Button WatchAdButton2 = null!;
    IShopScene scene = null!;
    AdsManager ads = null!;
    SceneLocalizationHandler texts = null!;

    /// <summary>What its builder hands it: the scene it belongs to, the run's advertisements and the scene's text filler.</summary>
    public void Wire(IShopScene scene, AdsManager ads, SceneLocalizationHandler texts)
    {
        this.scene = scene;
        this.ads = ads;
        this.texts = texts;
    }

    protected override void Start()
    {
        CloseButton.OnClick.AddListener(scene.CloseShopPanel);
        PanelButton.OnClick.AddListener(scene.CloseShopPanel);
        WatchAdButton.OnClick.AddListener(ads.ShowRewardedAd);
        WatchAdButton2.OnClick.AddListener(ads.ShowRewardedAd);
        foreach (var pack in PackagesStoreItem.Concat(DiamondsStoreItem)) pack.Button.OnClick.AddListener(pack.SetValues);
        texts.LoadAgain();
    }
}
