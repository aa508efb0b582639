using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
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
    ISoundManager sound = null!;

    /// <summary>What its builder hands it: the scene it belongs to, the run's advertisements, the scene's text filler and the sound manager.</summary>
    public void Wire(IShopScene scene, AdsManager ads, SceneLocalizationHandler texts, ISoundManager sound)
    {
        this.scene = scene;
        this.ads = ads;
        this.texts = texts;
        this.sound = sound;
    }

    protected override void Start()
    {
        // The shop is made after its scene has started, so its buttons get their click sound here, before what they do.
        Button[] controls = [CloseButton, WatchAdButton, WatchAdButton2];
        foreach (var button in controls.Concat(PackagesStoreItem.Concat(DiamondsStoreItem).Select(p => p.Button)))
            button.OnClick.AddListener(sound.PlayClick);
        CloseButton.OnClick.AddListener(scene.CloseShopPanel);
        PanelButton.OnClick.AddListener(scene.CloseShopPanel);
        WatchAdButton.OnClick.AddListener(ads.ShowRewardedAd);
        WatchAdButton2.OnClick.AddListener(ads.ShowRewardedAd);
        foreach (var pack in PackagesStoreItem.Concat(DiamondsStoreItem)) pack.Button.OnClick.AddListener(pack.SetValues);
        texts.LoadAgain();
    }
}
