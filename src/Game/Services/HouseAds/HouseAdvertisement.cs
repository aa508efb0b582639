using Varnholt.Engine.Core;
using Varnholt.Engine.Services;

namespace Varnholt.Game.Services.HouseAds;

/// <summary>One advertisement of the house network: loaded once, shown once.</summary>
sealed class HouseAdvertisement(HouseAdNetwork network, string adUnitId, bool rewarded) : IRewardedAdvertisement
{
    public readonly bool rewarded = rewarded;
    HouseAdState state = HouseAdState.New;

    public event Action? loaded;
    public event Action<string>? failedToLoad;
    public event Action? closed;
    public event Action? opening;
    public event Action<string>? failedToShow;
    public event Action<AdReward>? earnedReward;

    public bool isLoaded => state == HouseAdState.Loaded;

    public void Load()
    {
        if (state != HouseAdState.New) return;
        state = HouseAdState.Loading;
        network.Stage().After(network.loadSeconds, FinishLoading);
    }

    void FinishLoading()
    {
        if (network.LoadFailure(adUnitId) is { } message)
        {
            state = HouseAdState.Failed;
            failedToLoad?.Invoke(message);
            return;
        }
        state = HouseAdState.Loaded;
        loaded?.Invoke();
    }

    public void Show()
    {
        var problem = state != HouseAdState.Loaded ? "the advertisement is not loaded"
            : network.showing != null ? "another advertisement is on screen" : null;
        if (problem != null)
        {
            if (rewarded) failedToShow?.Invoke(problem);
            else Debug.LogWarning($"interstitial {adUnitId} not shown: {problem}");
            return;
        }
        state = HouseAdState.Showing;
        network.Stage().Present(this, rewarded ? network.rewardedSeconds : network.interstitialSeconds);
        if (rewarded) opening?.Invoke();
    }

    /// <summary>The player closed it; <paramref name="watched"/> says whether the countdown had run out.</summary>
    internal void Closed(bool watched)
    {
        state = HouseAdState.Used;
        if (rewarded && watched) earnedReward?.Invoke(HouseAdNetwork.reward);
        closed?.Invoke();
    }
}
