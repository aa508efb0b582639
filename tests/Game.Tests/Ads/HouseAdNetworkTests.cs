using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.HouseAds;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Tests.Effects;

namespace Varnholt.Game.Tests.Ads;

/// <summary>Our own ad network under the advertising controller, with a player tapping its close button.</summary>
[Collection("host")]
public class HouseAdNetworkTests
{
    readonly HeadlessHost h = new();
    readonly HouseAdNetwork network;

    public HouseAdNetworkTests()
    {
        network = new HouseAdNetwork(0, new SeededRandom(3));
        Platform.ads = network;
        AdsManager.instance = null;
        LocalizationManager.LoadLocalizedText(LanguageCodes.English);
    }

    AdsManager StartAds()
    {
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        Assert.True(h.RunUntil(() => ads.rewardedAd is { isLoaded: true } && ads.rewardedAd_2 is { isLoaded: true } && ads.interstitial is { isLoaded: true }, 5));
        return ads;
    }

    GameObject Overlay => GameObject.Find(HouseAdStage.ObjectName)!.transform.Find("HouseAd")!.gameObject;
    GameObject CloseButton => Overlay.transform.Find("Card/Close")!.gameObject;
    string Status => Overlay.transform.Find("Card/Status")!.gameObject.GetComponent<Engine.Rendering.Label>()!.text;

    void TapClose()
    {
        h.Tap(CloseButton);
        h.Step(3);
    }

    [Theory]
    [InlineData(0.0, 0f, false)]
    [InlineData(0.0, 1f, false)]
    [InlineData(0.25, 0.2f, true)]
    [InlineData(0.25, 0.25f, false)]
    [InlineData(1.0, 1f, true)]
    public void A_load_fails_when_the_draw_falls_below_the_rate(double rate, float draw, bool fails) =>
        Assert.Equal(fails, HouseAdNetwork.FailsLoad(rate, draw));

    [Fact]
    public void An_advertisement_loads_after_the_network_wait_and_not_before()
    {
        var ad = network.CreateRewarded(AdUnits.Rewarded);
        var loads = 0;
        ad.loaded += () => loads++;
        ad.Load();
        ad.Load();
        h.RunFor(network.loadSeconds - 0.1);
        Assert.False(ad.isLoaded);
        h.RunFor(0.2);
        Assert.True(ad.isLoaded);
        Assert.Equal(1, loads);
    }

    [Theory]
    [InlineData(1.0, AdUnits.Rewarded, "no house advertisement to fill the request")]
    [InlineData(0.0, "rewarded", "no ad unit 'rewarded': expected a publisher, a slash and a unit number")]
    public void A_load_that_finds_nothing_says_why(double failRate, string unit, string message)
    {
        Platform.ads = new HouseAdNetwork(failRate, new SeededRandom(3));
        var ad = Platform.ads.CreateInterstitial(unit);
        var messages = new List<string>();
        ad.failedToLoad += messages.Add;
        ad.Load();
        h.RunFor(2);
        Assert.Equal([message], messages);
        Assert.False(ad.isLoaded);
    }

    [Fact]
    public void With_every_load_failing_the_controller_stops_after_its_retries()
    {
        Platform.ads = new HouseAdNetwork(1, new SeededRandom(3));
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        h.RunFor(10);
        Assert.Equal((3, 3), (ads.inter_try_count, ads.rewarded_try_count));
        Assert.Equal(4, h.logLines.Count(l => l.StartsWith("HandleFailedToReceiveAd", StringComparison.Ordinal)));
        Assert.False(ads.rewardedAd!.isLoaded);
    }

    [Fact]
    public void A_rewarded_advertisement_closed_early_pays_nothing()
    {
        var ads = StartAds();
        var menu = CoinSceneProbe.Publish(CoinSceneKind.Menu);
        ads.ShowRewardedAd();
        h.Step();
        Assert.True(Overlay.activeSelf);
        h.RunFor(network.rewardedSeconds / 2);
        Assert.StartsWith(LocalizationManager.GetLocalizedText(TextKeys.AdRewardIn, 0) + " ", Status);

        TapClose();

        Assert.False(Overlay.activeSelf);
        Assert.Equal(0, menu.rewardedCount);
        Assert.Empty(h.analytics.events);
        Assert.Contains("HandleRewardedAdClosed event received", h.logLines);
        Assert.Equal(5000, SettingsStore.GetInt(StoreKeys.Coins, 5000));
    }

    [Fact]
    public void A_rewarded_advertisement_watched_to_its_end_pays_once_when_closed()
    {
        var ads = StartAds();
        var game = CoinSceneProbe.Publish(CoinSceneKind.Game);
        ads.ShowRewardedAd();
        h.RunFor(network.rewardedSeconds + 0.1);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.AdRewardEarned, 0), Status);
        Assert.Equal(0, game.rewardedCount);

        TapClose();
        TapClose();

        Assert.Equal(1, game.rewardedCount);
        Assert.Equal(5000 + AdsManager.RewardCoins, SettingsStore.GetInt(StoreKeys.Coins, 5000));
        Assert.Single(h.analytics.events);
    }

    [Fact]
    public void An_interstitial_closes_only_once_its_countdown_is_over()
    {
        var ads = StartAds();
        var shown = ads.interstitial;
        ads.ShowInterstitial();
        h.RunFor(1);
        Assert.False(CloseButton.GetComponent<Button>()!.interactable);
        TapClose();
        Assert.True(Overlay.activeSelf);

        h.RunFor(network.interstitialSeconds);
        TapClose();

        Assert.False(Overlay.activeSelf);
        Assert.Contains("HandleAdClosed event received", h.logLines);
        Assert.NotSame(shown, ads.interstitial);
    }

    [Fact]
    public void A_second_advertisement_cannot_show_over_the_first()
    {
        var ads = StartAds();
        ads.ShowInterstitial();
        h.Step();
        ads.ShowRewardedAd();
        Assert.Contains("HandleRewardedAdFailedToShow event received with message: another advertisement is on screen", h.logLines);
        Assert.Same(ads.interstitial, network.showing);
    }
}
