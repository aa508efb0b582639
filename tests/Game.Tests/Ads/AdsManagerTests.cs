using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Services;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Tests.Effects;

namespace Varnholt.Game.Tests.Ads;

/// <summary>The advertising controller over the recording network: the test plays the network's part.</summary>
[Collection("host")]
public class AdsManagerTests
{
    readonly HeadlessHost h = new();
    readonly AdsManager ads;
    RecordingAdNetwork network => h.ads;

    public AdsManagerTests()
    {
        AdsManager.instance = null;
        ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        h.Step();
        network.FinishInitializing();
    }

    RecordingAdvertisement LatestInterstitial => network.interstitials[^1];
    RecordingAdvertisement Slot1 => (RecordingAdvertisement)ads.rewardedAd!;
    RecordingAdvertisement Slot2 => (RecordingAdvertisement)ads.rewardedAd_2!;

    [Fact]
    public void Once_the_network_is_ready_both_rewarded_slots_and_the_interstitial_load_for_their_units()
    {
        Assert.Equal(1, network.initializeCount);
        Assert.Equal([network.rewardedAds[0], network.rewardedAds[1]], [Slot1, Slot2]);
        Assert.All(network.rewardedAds, ad => Assert.Equal((AdUnits.Rewarded, 1), (ad.adUnitId, ad.loadCount)));
        Assert.Equal((AdUnits.Interstitial, 1), (Assert.Single(network.interstitials).adUnitId, LatestInterstitial.loadCount));
        Assert.Matches("^[a-z0-9-]+/[0-9]+$", AdUnits.Interstitial);
        Assert.Matches("^[a-z0-9-]+/[0-9]+$", AdUnits.Rewarded);
    }

    [Fact]
    public void Three_interstitial_load_failures_in_a_row_are_retried_then_the_next_show_loads_again_and_shows_nothing()
    {
        for (var i = 0; i < 4; i++) LatestInterstitial.FailLoading("no fill");
        Assert.Equal(4, network.interstitials.Count);
        Assert.Equal(3, ads.inter_try_count);
        Assert.Contains("HandleFailedToReceiveAd event received with message: no fill", h.logLines);

        ads.ShowInterstitial();
        Assert.Equal(5, network.interstitials.Count);
        Assert.All(network.interstitials, ad => Assert.Equal(0, ad.showCount));
    }

    [Fact]
    public void A_successful_load_gives_the_interstitial_its_three_retries_back()
    {
        LatestInterstitial.FailLoading("no fill");
        LatestInterstitial.FailLoading("no fill");
        LatestInterstitial.FinishLoading();
        Assert.Equal(0, ads.inter_try_count);

        for (var i = 0; i < 4; i++) LatestInterstitial.FailLoading("no fill");
        Assert.Equal(3 + 3, network.interstitials.Count);
    }

    [Fact]
    public void A_loaded_interstitial_is_shown_and_replaced_when_it_closes()
    {
        LatestInterstitial.FinishLoading();
        var shown = LatestInterstitial;
        ads.ShowInterstitial();
        Assert.Equal(1, shown.showCount);
        shown.Close();
        Assert.Equal(2, network.interstitials.Count);
        Assert.Equal(1, LatestInterstitial.loadCount);
    }

    [Fact]
    public void Rewarded_load_failures_share_three_retries_and_each_retry_reloads_every_slot_not_loaded()
    {
        // Both slots are still loading, so each retry replaces both.
        for (var i = 0; i < 4; i++) Slot1.FailLoading("timeout");
        Assert.Equal(2 + 3 * 2, network.rewardedAds.Count);
        Assert.Equal(3, ads.rewarded_try_count);

        Slot2.FinishLoading();
        Assert.Equal(0, ads.rewarded_try_count);
        Slot1.FailLoading("timeout");
        Assert.Equal(9, network.rewardedAds.Count);
        Assert.Same(network.rewardedAds[7], Slot2);
    }

    [Fact]
    public void With_both_slots_loaded_two_presses_show_the_first_slot_then_the_second()
    {
        var (first, second) = (Slot1, Slot2);
        first.FinishLoading();
        second.FinishLoading();

        ads.ShowRewardedAd();
        first.Open();
        Assert.NotSame(first, Slot1);
        Assert.Same(second, Slot2);
        ads.ShowRewardedAd();

        Assert.Equal((1, 1), (first.showCount, second.showCount));
        Assert.Equal(0, Slot1.showCount);
    }

    [Fact]
    public void A_press_with_nothing_loaded_only_starts_loading()
    {
        var before = network.rewardedAds.ToList();
        ads.ShowRewardedAd();
        Assert.All(before, ad => Assert.Equal(0, ad.showCount));
        Assert.Equal(4, network.rewardedAds.Count);
    }

    [Theory]
    [InlineData(CoinSceneKind.Game)]
    [InlineData(CoinSceneKind.Menu)]
    public void An_earned_reward_is_paid_once_through_the_live_scene_after_the_analytics_event(CoinSceneKind live)
    {
        var probe = CoinSceneProbe.Publish(live);
        var other = CoinSceneProbe.Publish(live == CoinSceneKind.Game ? CoinSceneKind.Menu : CoinSceneKind.Game);
        GameObject.Destroy(other.gameObject);
        h.Step();
        var ad = Slot1;
        ad.FinishLoading();

        ads.ShowRewardedAd();
        ad.Open();
        ad.Reward(new AdReward("coins", 5));
        ad.Close();

        Assert.Equal((1, 0), (probe.rewardedCount, other.rewardedCount));
        Assert.Equal(5000 + AdsManager.RewardCoins, SettingsStore.GetInt(StoreKeys.Coins, 5000));
        Assert.Equal(["ad RewardReceived RewardedVideo appodeal appodeal"], h.analytics.events);
        Assert.Equal(1, probe.eventsBeforeReward);
        Assert.Contains("HandleRewardedAdRewarded event received for 5 coins", h.logLines);
    }

    [Fact]
    public void A_reward_earned_between_scenes_pays_no_one_and_still_reloads()
    {
        var ad = Slot1;
        ad.FinishLoading();
        ads.ShowRewardedAd();
        var count = network.rewardedAds.Count;
        ad.Reward(new AdReward("coins", 1));
        Assert.Equal(5000, SettingsStore.GetInt(StoreKeys.Coins, 5000));
        Assert.True(network.rewardedAds.Count > count);
    }

    public static TheoryData<string, string> HandlerMessages => new()
    {
        { "interstitial loaded", "HandleAdLoaded event received" },
        { "interstitial failed", "HandleFailedToReceiveAd event received with message: no fill" },
        { "interstitial closed", "HandleAdClosed event received" },
        { "rewarded loaded", "HandleRewardedAdLoaded event received" },
        { "rewarded failed", "HandleRewardedAdFailedToLoad event received with message: no fill" },
        { "rewarded opening", "HandleRewardedAdOpening event received" },
        { "rewarded failed to show", "HandleRewardedAdFailedToShow event received with message: busy" },
        { "rewarded closed", "HandleRewardedAdClosed event received" },
        { "rewarded reward", "HandleRewardedAdRewarded event received for 2.5 gems" },
    };

    [Theory]
    [MemberData(nameof(HandlerMessages))]
    public void Every_handler_writes_its_message(string happening, string message)
    {
        Action raise = happening switch
        {
            "interstitial loaded" => LatestInterstitial.FinishLoading,
            "interstitial failed" => () => LatestInterstitial.FailLoading("no fill"),
            "interstitial closed" => LatestInterstitial.Close,
            "rewarded loaded" => Slot1.FinishLoading,
            "rewarded failed" => () => Slot1.FailLoading("no fill"),
            "rewarded opening" => Slot1.Open,
            "rewarded failed to show" => () => Slot1.FailShowing("busy"),
            "rewarded closed" => Slot1.Close,
            _ => () => Slot1.Reward(new AdReward("gems", 2.5)),
        };
        raise();
        Assert.Contains(message, h.logLines);
    }

    [Fact]
    public void The_controller_outlives_scene_changes_and_a_later_one_removes_itself()
    {
        h.host.scenes.Register(new SceneDefinition("A", () => new GameObject("AdsManager").AddComponent<AdsManager>()));
        h.host.scenes.Register(new SceneDefinition("B", () => { }));
        SceneManager.LoadScene("A");
        h.Step(2);
        SceneManager.LoadScene("B");
        h.Step(2);

        Assert.Same(ads, AdsManager.instance);
        Assert.True(ads.gameObject.alive);
        Assert.Equal(1, network.initializeCount);
        Assert.Single(h.host.world.All<AdsManager>());
    }
}
