/*
 * Runs the advertising controller on the house network, which draws real advertisements on an
 * overlay and lets time pass on the headless host. Some tests use the network alone to check load
 * timing and failure messages; the others start a controller, wait for its advertisements to load,
 * show one and tap the overlay's close button. Rewards and replacements are then read from scene
 * probes, the store, the log and the controller itself.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;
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
        // With a failure rate of 0 no load fails by chance, and the fixed seed makes the draws
        // repeatable.
        network = new HouseAdNetwork(0, new SeededRandom(3));
        LocalizationManager.LoadLocalizedText(LanguageCodes.English);
    }

    /// <summary>
    /// Wires the controller to this network and runs up to five seconds until both rewarded slots
    /// and the interstitial are loaded. Without that wait a show request would only start another
    /// load.
    /// </summary>
    AdsManager startAds()
    {
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>(a => a.Wire(network, h.Analytics));
        Assert.True(h.RunUntil(() => ads.RewardedAd is { IsLoaded: true } && ads.RewardedAd2 is { IsLoaded: true } && ads.Interstitial is { IsLoaded: true }, 5));
        return ads;
    }

    /// <summary>
    /// Found by name on each use, and also while hidden, which the tests need to read ActiveSelf as
    /// false after closing. It exists only once the stage has been made.
    /// </summary>
    GameObject overlay => GameObject.Find(HouseAdStage.ObjectName)!.Transform.Find("HouseAd")!.GameObject;
    GameObject closeButton => overlay.Transform.Find("Card/Close")!.GameObject;
    string status => overlay.Transform.Find("Card/Status")!.GameObject.GetComponent<Engine.Rendering.Label>()!.Text;

    void tapClose()
    {
        h.Tap(closeButton);
        h.Step(3);
    }

    /// <summary>
    /// The comparison is strict: a draw of 0.25 at rate 0.25 still loads, and rate 0 loads even on
    /// a draw of 0. Rate 1 fails even on a draw of 1, which a plain "below" would let through.
    /// </summary>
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
        ad.Loaded += () => loads++;
        ad.Load();
        // A second request during the wait must neither restart it nor raise Loaded twice.
        ad.Load();
        // Checks from 0.1 seconds before the wait ends to 0.1 seconds after.
        h.RunFor(network.LoadSeconds - 0.1);
        Assert.False(ad.IsLoaded);
        h.RunFor(0.2);
        Assert.True(ad.IsLoaded);
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// The first row has a well-formed unit and a certain failure. The second can fail only because
    /// of its unit, as its rate is 0.
    /// </summary>
    [Theory]
    [InlineData(1.0, AdUnits.Rewarded, "no house advertisement to fill the request")]
    [InlineData(0.0, "rewarded", "no ad unit 'rewarded': expected a publisher, a slash and a unit number")]
    public void A_load_that_finds_nothing_says_why(double failRate, string unit, string message)
    {
        var ad = new HouseAdNetwork(failRate, new SeededRandom(3)).CreateInterstitial(unit);
        var messages = new List<string>();
        ad.FailedToLoad += messages.Add;
        ad.Load();
        h.RunFor(2);
        Assert.Equal([message], messages);
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void With_every_load_failing_the_controller_stops_after_its_retries()
    {
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>(a => a.Wire(new HouseAdNetwork(1, new SeededRandom(3)), h.Analytics));
        h.RunFor(10);
        Assert.Equal((3, 3), (ads.InterTryCount, ads.RewardedTryCount));
        // One first load and three retries give four messages.
        Assert.Equal(4, h.LogLines.Count(l => l.StartsWith("HandleFailedToReceiveAd", StringComparison.Ordinal)));
        Assert.False(ads.RewardedAd!.IsLoaded);
    }

    [Fact]
    public void A_rewarded_advertisement_closed_early_pays_nothing()
    {
        var ads = startAds();
        var menu = CoinSceneProbe.Publish(CoinSceneKind.Menu);
        ads.ShowRewardedAd();
        h.Step();
        Assert.True(overlay.ActiveSelf);
        // Halfway through, the status still shows the countdown, so closing here comes before the
        // reward is earned.
        h.RunFor(network.RewardedSeconds / 2);
        Assert.StartsWith(LocalizationManager.GetLocalizedText(TextKeys.AdRewardIn, 0) + " ", status);

        tapClose();

        Assert.False(overlay.ActiveSelf);
        Assert.Equal(0, menu.RewardedCount);
        Assert.Empty(h.Analytics.Events);
        Assert.Contains("HandleRewardedAdClosed event received", h.LogLines);
        Assert.Equal(5000, SettingsStore.GetInt(StoreKeys.Coins, 5000));
    }

    [Fact]
    public void A_rewarded_advertisement_watched_to_its_end_pays_once_when_closed()
    {
        var ads = startAds();
        var game = CoinSceneProbe.Publish(CoinSceneKind.Game);
        ads.ShowRewardedAd();
        h.RunFor(network.RewardedSeconds + 0.1);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.AdRewardEarned, 0), status);
        // Watching to the end only earns the reward; the payment waits for the close.
        Assert.Equal(0, game.RewardedCount);

        tapClose();
        // The second tap finds the overlay already closed and must not pay again.
        tapClose();

        Assert.Equal(1, game.RewardedCount);
        Assert.Equal(5000 + AdsManager.RewardCoins, SettingsStore.GetInt(StoreKeys.Coins, 5000));
        Assert.Single(h.Analytics.Events);
    }

    [Fact]
    public void An_interstitial_closes_only_once_its_countdown_is_over()
    {
        var ads = startAds();
        var shown = ads.Interstitial;
        ads.ShowInterstitial();
        h.RunFor(1);
        Assert.False(closeButton.GetComponent<Button>()!.Interactable);
        // The button is not interactable yet, so this tap has to leave the overlay up.
        tapClose();
        Assert.True(overlay.ActiveSelf);

        // One second has already passed, so this run surely takes the countdown past its end.
        h.RunFor(network.InterstitialSeconds);
        tapClose();

        Assert.False(overlay.ActiveSelf);
        Assert.Contains("HandleAdClosed event received", h.LogLines);
        Assert.NotSame(shown, ads.Interstitial);
    }

    [Fact]
    public void A_second_advertisement_cannot_show_over_the_first()
    {
        var ads = startAds();
        ads.ShowInterstitial();
        h.Step();
        ads.ShowRewardedAd();
        Assert.Contains("HandleRewardedAdFailedToShow event received with message: another advertisement is on screen", h.LogLines);
        // An interstitial is replaced only when it closes, so the controller still holds the very
        // one on screen.
        Assert.Same(ads.Interstitial, network.Showing);
    }
}
