using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Game.Services.Effects;

namespace Varnholt.Game.Services.Ads;

/// <summary>
/// The one advertising controller of a run: it keeps an interstitial and two rewarded advertisements
/// loaded, shows them when asked, and pays a watched rewarded one through the live coin scene. It lives
/// for the whole run and reloads each advertisement as soon as it has been used.
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>What a watched rewarded advertisement pays, whatever the network reports.</summary>
    public const int RewardCoins = 3000;
    /// <summary>The network and placement the reward event names.</summary>
    public const string AnalyticsNetwork = "appodeal";

    public static AdsManager? instance;

    public IAdvertisement? interstitial;
    public IRewardedAdvertisement? rewardedAd;
    public IRewardedAdvertisement? rewardedAd_2;
    /// <summary>Retries after failed interstitial loads before it waits for the next show or close.</summary>
    public int try_to_load_inter = 3;
    public int inter_try_count;
    /// <summary>Retries after failed rewarded loads, shared by both slots.</summary>
    public int try_to_load_rewarded = 3;
    public int rewarded_try_count;

    protected override void Awake()
    {
        if (instance != null && instance.gameObject.alive)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (instance != this) return;
        Platform.ads.Initialize(() =>
        {
            RequestRewardedAds();
            RequestInterstitial();
        });
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The level end asks for one; with none loaded it starts loading and shows nothing.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is { isLoaded: true }) interstitial.Show();
        else RequestInterstitial();
    }

    /// <summary>A watch-ad button: the first loaded slot plays; with none loaded both start loading and nothing else happens.</summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd is { isLoaded: true }) rewardedAd.Show();
        else if (rewardedAd_2 is { isLoaded: true }) rewardedAd_2.Show();
        else RequestRewardedAds();
    }

    public void RequestInterstitial()
    {
        var ad = Platform.ads.CreateInterstitial(AdUnits.Interstitial);
        interstitial = ad;
        ad.loaded += HandleOnAdLoaded;
        ad.failedToLoad += HandleOnAdFailedToLoad;
        ad.closed += HandleOnAdClosed;
        ad.Load();
    }

    public void RequestRewardedAds()
    {
        rewardedAd = RequestRewardedAd(rewardedAd);
        rewardedAd_2 = RequestRewardedAd(rewardedAd_2);
    }

    /// <summary>A loaded advertisement stays; anything else is replaced by a new one that starts loading.</summary>
    public IRewardedAdvertisement RequestRewardedAd(IRewardedAdvertisement? ad)
    {
        if (ad is { isLoaded: true }) return ad;
        var fresh = Platform.ads.CreateRewarded(AdUnits.Rewarded);
        fresh.loaded += HandleRewardedAdLoaded;
        fresh.failedToLoad += HandleRewardedAdFailedToLoad;
        fresh.opening += HandleRewardedAdOpening;
        fresh.failedToShow += HandleRewardedAdFailedToShow;
        fresh.earnedReward += HandleUserEarnedReward;
        fresh.closed += HandleRewardedAdClosed;
        fresh.Load();
        return fresh;
    }

    public void HandleOnAdLoaded()
    {
        Debug.Log("HandleAdLoaded event received");
        inter_try_count = 0;
    }

    public void HandleOnAdFailedToLoad(string message)
    {
        Debug.Log("HandleFailedToReceiveAd event received with message: " + message);
        if (inter_try_count >= try_to_load_inter) return;
        inter_try_count++;
        RequestInterstitial();
    }

    public void HandleOnAdClosed()
    {
        Debug.Log("HandleAdClosed event received");
        RequestInterstitial();
    }

    public void HandleRewardedAdLoaded()
    {
        Debug.Log("HandleRewardedAdLoaded event received");
        rewarded_try_count = 0;
    }

    public void HandleRewardedAdFailedToLoad(string message)
    {
        Debug.Log("HandleRewardedAdFailedToLoad event received with message: " + message);
        if (rewarded_try_count >= try_to_load_rewarded) return;
        rewarded_try_count++;
        RequestRewardedAds();
    }

    // The other slot, or a replacement for the one on screen, loads while this one plays.
    public void HandleRewardedAdOpening()
    {
        Debug.Log("HandleRewardedAdOpening event received");
        RequestRewardedAds();
    }

    public void HandleRewardedAdFailedToShow(string message) =>
        Debug.Log("HandleRewardedAdFailedToShow event received with message: " + message);

    public void HandleRewardedAdClosed()
    {
        Debug.Log("HandleRewardedAdClosed event received");
        RequestRewardedAds();
    }

    public void HandleUserEarnedReward(AdReward reward)
    {
        Platform.analytics.SendAdEvent(AdEventAction.RewardReceived, AdEventType.RewardedVideo, AnalyticsNetwork, AnalyticsNetwork);
        CoinScenes.Live(CoinSceneKind.Game)?.add_coins_rewarded();
        CoinScenes.Live(CoinSceneKind.Menu)?.add_coins_rewarded();
        RequestRewardedAds();
        Debug.Log("HandleRewardedAdRewarded event received for " + reward.amount.ToString(CultureInfo.InvariantCulture) + " " + reward.type);
    }
}
