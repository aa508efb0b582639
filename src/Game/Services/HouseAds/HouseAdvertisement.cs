/*
 * Takes one advertisement through loading, showing and closing, with its state refusing any step
 * out of turn. Load waits on the network's stage, then asks the network whether the request is
 * filled; Show hands the advertisement to that stage, which calls Closed when the player ends it.
 * Failed and Used are final, so another try needs a new object.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Services;

namespace Varnholt.Game.Services.HouseAds;

/// <summary>One advertisement of the house network: loaded once, shown once.</summary>
sealed class HouseAdvertisement(HouseAdNetwork network, string adUnitId, bool rewarded) : IRewardedAdvertisement
{
    public readonly bool Rewarded = rewarded;
    HouseAdState state = HouseAdState.New;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? closed;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action<AdReward>? EarnedReward;

    public bool IsLoaded => state == HouseAdState.Loaded;

    public void Load()
    {
        if (state != HouseAdState.New) return;
        state = HouseAdState.Loading;
        network.Stage().After(network.LoadSeconds, finishLoading);
    }

    void finishLoading()
    {
        if (network.LoadFailure(adUnitId) is { } message)
        {
            state = HouseAdState.Failed;
            FailedToLoad?.Invoke(message);
            return;
        }
        // Set before the event, so a Loaded handler may call Show straight away.
        state = HouseAdState.Loaded;
        Loaded?.Invoke();
    }

    public void Show()
    {
        var problem = state != HouseAdState.Loaded ? "the advertisement is not loaded"
            : network.Showing != null ? "another advertisement is on screen" : null;
        if (problem != null)
        {
            // Only a rewarded advertisement raises FailedToShow; an interstitial just logs. The
            // state stays as it was, so a loaded one can be shown later.
            if (Rewarded) FailedToShow?.Invoke(problem);
            else Debug.LogWarning($"interstitial {adUnitId} not shown: {problem}");
            return;
        }
        state = HouseAdState.Showing;
        network.Stage().Present(this, Rewarded ? network.RewardedSeconds : network.InterstitialSeconds);
        if (Rewarded) Opening?.Invoke();
    }

    /// <summary>The player closed it; <paramref name="watched"/> says whether the countdown had run out.</summary>
    internal void Closed(bool watched)
    {
        state = HouseAdState.Used;
        // The reward is reported before the closing, so closed handlers run with it already paid.
        if (Rewarded && watched) EarnedReward?.Invoke(HouseAdNetwork.Reward);
        closed?.Invoke();
    }
}
