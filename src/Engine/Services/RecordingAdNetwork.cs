/*
 * Stands in for an ad network by keeping every advertisement it creates, in creation order, so a
 * test can pick one and raise its events. Initialize only queues its callback; nothing runs until
 * FinishInitializing is called.
 */
namespace Varnholt.Engine.Services;

/// <summary>An ad network that hands out <see cref="RecordingAdvertisement"/>s and finishes initialising when the test says.</summary>
public sealed class RecordingAdNetwork : IAdNetwork
{
    public readonly List<RecordingAdvertisement> Interstitials = new();
    public readonly List<RecordingAdvertisement> RewardedAds = new();
    readonly List<Action> pendingInitializations = new();
    public int InitializeCount { get; private set; }

    public void Initialize(Action onComplete)
    {
        InitializeCount++;
        pendingInitializations.Add(onComplete);
    }

    public void FinishInitializing()
    {
        // Copied and cleared before any callback runs, so one that calls Initialize again queues
        // for the next FinishInitializing instead of changing the list being walked.
        var callbacks = pendingInitializations.ToArray();
        pendingInitializations.Clear();
        foreach (var callback in callbacks) callback();
    }

    public IAdvertisement CreateInterstitial(string adUnitId)
    {
        var ad = new RecordingAdvertisement(adUnitId, rewarded: false);
        Interstitials.Add(ad);
        return ad;
    }

    public IRewardedAdvertisement CreateRewarded(string adUnitId)
    {
        var ad = new RecordingAdvertisement(adUnitId, rewarded: true);
        RewardedAds.Add(ad);
        return ad;
    }
}
