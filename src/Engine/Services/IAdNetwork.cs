namespace Varnholt.Engine.Services;

/// <summary>The ad network client: initialised once, then asked for advertisements by ad unit identifier.</summary>
public interface IAdNetwork
{
    /// <summary>Calls back on the main thread once the network is ready to load advertisements.</summary>
    void Initialize(Action onComplete);
    IAdvertisement CreateInterstitial(string adUnitId);
    IRewardedAdvertisement CreateRewarded(string adUnitId);
}
