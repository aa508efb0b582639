/*
 * Checks how the advertising controller loads, retries, shows and pays for advertisements, with a
 * recording network whose callbacks the tests raise by hand. The constructor builds the services,
 * steps once and finishes the network's initialization, so each test starts with two rewarded
 * slots and one interstitial already loading. A failed, opened or closed advertisement makes the
 * controller create a new object, and the network's lists therefore grow with each load. Tests
 * count those lists to see retries, and read the profile store, the log and the analytics events
 * to see what a reward did.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Services;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Tests.Effects;
using Varnholt.Game.Tests.Fixtures;

namespace Varnholt.Game.Tests.Ads;

/// <summary>The advertising controller over the recording network: the test plays the network's part.</summary>
[Collection("host")]
public class AdsManagerTests
{
    readonly HeadlessHost h = new();
    readonly HostServices services;
    readonly AdsManager ads;
    RecordingAdNetwork network => h.Ads;

    /// <summary>
    /// The step comes before FinishInitializing so that the controller is running when the network
    /// reports ready; the first loads follow from that report.
    /// </summary>
    public AdsManagerTests()
    {
        services = TestServices.Of(h);
        ads = services.Ads;
        h.Step();
        network.FinishInitializing();
    }

    /// <summary>
    /// Looked up afresh on each use, so after a retry it is the replacement. Keep the value in a
    /// local to follow one advertisement past its replacement.
    /// </summary>
    RecordingAdvertisement latestInterstitial => network.Interstitials[^1];
    /// <summary>
    /// Both slots are read from the controller each time, and a replaced advertisement is no longer
    /// reachable through them.
    /// </summary>
    RecordingAdvertisement slot1 => (RecordingAdvertisement)ads.RewardedAd!;
    RecordingAdvertisement slot2 => (RecordingAdvertisement)ads.RewardedAd2!;

    [Fact]
    public void Once_the_network_is_ready_both_rewarded_slots_and_the_interstitial_load_for_their_units()
    {
        Assert.Equal(1, network.InitializeCount);
        Assert.Equal([network.RewardedAds[0], network.RewardedAds[1]], [slot1, slot2]);
        Assert.All(network.RewardedAds, ad => Assert.Equal((AdUnits.Rewarded, 1), (ad.AdUnitId, ad.LoadCount)));
        Assert.Equal((AdUnits.Interstitial, 1), (Assert.Single(network.Interstitials).AdUnitId, latestInterstitial.LoadCount));
        Assert.Matches("^[a-z0-9-]+/[0-9]+$", AdUnits.Interstitial);
        Assert.Matches("^[a-z0-9-]+/[0-9]+$", AdUnits.Rewarded);
    }

    [Fact]
    public void Three_interstitial_load_failures_in_a_row_are_retried_then_the_next_show_loads_again_and_shows_nothing()
    {
        // Each pass fails the newest interstitial. The first three failures each create a
        // replacement, giving 1 + 3 = 4, and the fourth creates none because the retries are used
        // up.
        for (var i = 0; i < 4; i++) latestInterstitial.FailLoading("no fill");
        Assert.Equal(4, network.Interstitials.Count);
        Assert.Equal(3, ads.InterTryCount);
        Assert.Contains("HandleFailedToReceiveAd event received with message: no fill", h.LogLines);

        ads.ShowInterstitial();
        // The show request starts a fifth load even with the retries spent, but it does not show
        // that advertisement later by itself.
        Assert.Equal(5, network.Interstitials.Count);
        Assert.All(network.Interstitials, ad => Assert.Equal(0, ad.ShowCount));
    }

    [Fact]
    public void A_successful_load_gives_the_interstitial_its_three_retries_back()
    {
        latestInterstitial.FailLoading("no fill");
        latestInterstitial.FailLoading("no fill");
        latestInterstitial.FinishLoading();
        Assert.Equal(0, ads.InterTryCount);

        // Two failures have already made three interstitials. The successful load reset the count,
        // so four more failures add three again, six in all; without the reset only one more would
        // appear.
        for (var i = 0; i < 4; i++) latestInterstitial.FailLoading("no fill");
        Assert.Equal(3 + 3, network.Interstitials.Count);
    }

    [Fact]
    public void A_loaded_interstitial_is_shown_and_replaced_when_it_closes()
    {
        latestInterstitial.FinishLoading();
        var shown = latestInterstitial;
        ads.ShowInterstitial();
        Assert.Equal(1, shown.ShowCount);
        shown.Close();
        Assert.Equal(2, network.Interstitials.Count);
        Assert.Equal(1, latestInterstitial.LoadCount);
    }

    [Fact]
    public void Rewarded_load_failures_share_three_retries_and_each_retry_reloads_every_slot_not_loaded()
    {
        // Both slots are still loading, so each retry replaces both.
        for (var i = 0; i < 4; i++) slot1.FailLoading("timeout");
        // The two first loads plus three retries of two slots make 8. The fourth failure adds
        // nothing.
        Assert.Equal(2 + 3 * 2, network.RewardedAds.Count);
        Assert.Equal(3, ads.RewardedTryCount);

        slot2.FinishLoading();
        Assert.Equal(0, ads.RewardedTryCount);
        slot1.FailLoading("timeout");
        // Slot 2 is loaded now, so this retry replaces slot 1 only: 8 + 1 = 9. Index 7 is the
        // second advertisement of the last double reload, still in its slot.
        Assert.Equal(9, network.RewardedAds.Count);
        Assert.Same(network.RewardedAds[7], slot2);
    }

    [Fact]
    public void With_both_slots_loaded_two_presses_show_the_first_slot_then_the_second()
    {
        // Held in locals because opening the first advertisement puts a new one in its slot.
        var (first, second) = (slot1, slot2);
        first.FinishLoading();
        second.FinishLoading();

        ads.ShowRewardedAd();
        first.Open();
        // Opening, not closing, refills the slot. The new advertisement is still loading, so the
        // second press has to pass over it and take slot 2.
        Assert.NotSame(first, slot1);
        Assert.Same(second, slot2);
        ads.ShowRewardedAd();

        Assert.Equal((1, 1), (first.ShowCount, second.ShowCount));
        Assert.Equal(0, slot1.ShowCount);
    }

    [Fact]
    public void A_press_with_nothing_loaded_only_starts_loading()
    {
        var before = network.RewardedAds.ToList();
        ads.ShowRewardedAd();
        Assert.All(before, ad => Assert.Equal(0, ad.ShowCount));
        // Neither slot was loaded, so the press replaces both: 2 + 2 = 4.
        Assert.Equal(4, network.RewardedAds.Count);
    }

    [Theory]
    [InlineData(CoinSceneKind.Game)]
    [InlineData(CoinSceneKind.Menu)]
    public void An_earned_reward_is_paid_once_through_the_live_scene_after_the_analytics_event(CoinSceneKind live)
    {
        var probe = CoinSceneProbe.Publish(live);
        probe.Analytics = h.Analytics;
        // The other kind of scene is published and then destroyed, so a controller that kept hold
        // of it would pay the wrong probe. The theory runs this both ways round.
        var other = CoinSceneProbe.Publish(live == CoinSceneKind.Game ? CoinSceneKind.Menu : CoinSceneKind.Game);
        GameObject.Destroy(other.GameObject);
        h.Step();
        var ad = slot1;
        ad.FinishLoading();

        ads.ShowRewardedAd();
        ad.Open();
        ad.Reward(new AdReward("coins", 5));
        ad.Close();

        Assert.Equal((1, 0), (probe.RewardedCount, other.RewardedCount));
        // An unwritten coin balance reads as 5000 through the fallback argument, so the expected
        // sum is that plus one reward. The 5 coins named by the network are only logged and do not
        // set the amount.
        Assert.Equal(5000 + AdsManager.RewardCoins, SettingsStore.GetInt(StoreKeys.Coins, 5000));
        Assert.Equal(["ad RewardReceived RewardedVideo appodeal appodeal"], h.Analytics.Events);
        // The probe had seen one analytics event when it was paid, which fixes the order: event
        // first, then reward.
        Assert.Equal(1, probe.EventsBeforeReward);
        Assert.Contains("HandleRewardedAdRewarded event received for 5 coins", h.LogLines);
    }

    /// <summary>
    /// No scene probe is published here, so the controller finds nobody to pay and must not throw.
    /// </summary>
    [Fact]
    public void A_reward_earned_between_scenes_pays_no_one_and_still_reloads()
    {
        var ad = slot1;
        ad.FinishLoading();
        ads.ShowRewardedAd();
        // Counted after the show, so that any growth comes from the reward callback alone.
        var count = network.RewardedAds.Count;
        ad.Reward(new AdReward("coins", 1));
        Assert.Equal(5000, SettingsStore.GetInt(StoreKeys.Coins, 5000));
        Assert.True(network.RewardedAds.Count > count);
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
        // Turns the row's name into the network callback to raise. The last arm serves "rewarded
        // reward", and its 2.5 checks that a fractional amount is written with a point.
        Action raise = happening switch
        {
            "interstitial loaded" => latestInterstitial.FinishLoading,
            "interstitial failed" => () => latestInterstitial.FailLoading("no fill"),
            "interstitial closed" => latestInterstitial.Close,
            "rewarded loaded" => slot1.FinishLoading,
            "rewarded failed" => () => slot1.FailLoading("no fill"),
            "rewarded opening" => slot1.Open,
            "rewarded failed to show" => () => slot1.FailShowing("busy"),
            "rewarded closed" => slot1.Close,
            _ => () => slot1.Reward(new AdReward("gems", 2.5)),
        };
        raise();
        Assert.Contains(message, h.LogLines);
    }

    [Fact]
    public void Every_scene_that_asks_gets_the_one_controller_of_the_run_which_outlives_scene_changes()
    {
        // The assertion runs inside the scene's build callback, so it compares the controller at
        // the moment each scene is being set up.
        h.Host.Scenes.Register(new SceneDefinition("A", () => Assert.Same(ads, services.Ads)));
        h.Host.Scenes.Register(new SceneDefinition("B", () => Assert.Same(ads, services.Ads)));
        SceneManager.LoadScene("A");
        h.Step(2);
        SceneManager.LoadScene("B");
        h.Step(2);

        Assert.Same(ads, AdsManager.Instance);
        Assert.True(ads.GameObject.Alive);
        Assert.Equal(1, network.InitializeCount);
        // Exactly one controller in the world shows that neither scene load added a second.
        Assert.Single(h.Host.World.All<AdsManager>());
    }
}
