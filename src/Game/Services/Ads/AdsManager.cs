using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Game.Services.Effects;

namespace Varnholt.Game.Services.Ads;

/// <summary>
/// The one advertising controller of a run: it keeps an interstitial and two rewarded advertisements
/// loaded, shows them when asked, and pays a watched rewarded one through the live coin scene. It lives
/// for the whole run, made by the host's services, and reloads each advertisement
/// as soon as it has been used. <see cref="Instance"/> is kept because the watch-ad buttons reach the
/// controller by that name; our own code is handed the controller instead.
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>What a watched rewarded advertisement pays, whatever the network reports.</summary>
    public const int RewardCoins = 3000;
    /// <summary>The network and placement the reward event names.</summary>
    public const string AnalyticsNetwork = "appodeal";

    public static AdsManager? Instance;

    public IAdvertisement? Interstitial;
    public IRewardedAdvertisement? RewardedAd;
    public IRewardedAdvertisement? RewardedAd2;
    /// <summary>Retries after failed interstitial loads before it waits for the next show or close.</summary>
    public int TryToLoadInter = 3;
    public int InterTryCount;
    /// <summary>Retries after failed rewarded loads, shared by both slots.</summary>
    public int TryToLoadRewarded = 3;
    public int RewardedTryCount;

    IAdNetwork network = null!;
    IAnalyticsClient analytics = null!;

    /// <summary>What its builder hands it: the network the advertisements come from and the client that hears of rewards.</summary>
    public void Wire(IAdNetwork network, IAnalyticsClient analytics)
    {
        this.network = network;
        this.analytics = analytics;
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        network.Initialize(() =>
        {
            RequestRewardedAds();
            RequestInterstitial();
        });
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The level end asks for one; with none loaded it starts loading and shows nothing.</summary>
    public void ShowInterstitial()
    {
        if (Interstitial is { IsLoaded: true }) Interstitial.Show();
        else RequestInterstitial();
    }

    /// <summary>A watch-ad button: the first loaded slot plays; with none loaded both start loading and nothing else happens.</summary>
    public void ShowRewardedAd()
    {
        if (RewardedAd is { IsLoaded: true }) RewardedAd.Show();
        else if (RewardedAd2 is { IsLoaded: true }) RewardedAd2.Show();
        else RequestRewardedAds();
    }

    public void RequestInterstitial()
    {
        var ad = network.CreateInterstitial(AdUnits.Interstitial);
        Interstitial = ad;
        ad.Loaded += HandleOnAdLoaded;
        ad.FailedToLoad += HandleOnAdFailedToLoad;
        ad.closed += HandleOnAdClosed;
        ad.Load();
    }

    public void RequestRewardedAds()
    {
        RewardedAd = RequestRewardedAd(RewardedAd);
        RewardedAd2 = RequestRewardedAd(RewardedAd2);
    }

    /// <summary>A loaded advertisement stays; anything else is replaced by a new one that starts loading.</summary>
    public IRewardedAdvertisement RequestRewardedAd(IRewardedAdvertisement? ad)
    {
        if (ad is { IsLoaded: true }) return ad;
        var fresh = network.CreateRewarded(AdUnits.Rewarded);
        fresh.Loaded += HandleRewardedAdLoaded;
        fresh.FailedToLoad += HandleRewardedAdFailedToLoad;
        fresh.Opening += HandleRewardedAdOpening;
        fresh.FailedToShow += HandleRewardedAdFailedToShow;
        fresh.EarnedReward += HandleUserEarnedReward;
        fresh.closed += HandleRewardedAdClosed;
        fresh.Load();
        return fresh;
    }

    public void HandleOnAdLoaded()
    {
        Debug.Log("HandleAdLoaded event received");
        InterTryCount = 0;
    }

    public void HandleOnAdFailedToLoad(string message)
    {
        Debug.Log("HandleFailedToReceiveAd event received with message: " + message);
        if (InterTryCount >= TryToLoadInter) return;
        InterTryCount++;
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
        RewardedTryCount = 0;
    }

    public void HandleRewardedAdFailedToLoad(string message)
    {
        Debug.Log("HandleRewardedAdFailedToLoad event received with message: " + message);
        if (RewardedTryCount >= TryToLoadRewarded) return;
        RewardedTryCount++;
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
        analytics.SendAdEvent(AdEventAction.RewardReceived, AdEventType.RewardedVideo, AnalyticsNetwork, AnalyticsNetwork);
        CoinScenes.Live(CoinSceneKind.Game)?.AddCoinsRewarded();
        CoinScenes.Live(CoinSceneKind.Menu)?.AddCoinsRewarded();
        RequestRewardedAds();
        Debug.Log("HandleRewardedAdRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
    }
}
