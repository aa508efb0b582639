namespace Varnholt.Engine.Services;

/// <summary>An ad network that hands out <see cref="RecordingAdvertisement"/>s and finishes initialising when the test says.</summary>
public sealed class RecordingAdNetwork : IAdNetwork
{
    public readonly List<RecordingAdvertisement> interstitials = new();
    public readonly List<RecordingAdvertisement> rewardedAds = new();
    readonly List<Action> pendingInitializations = new();
    public int initializeCount { get; private set; }

    public void Initialize(Action onComplete)
    {
        initializeCount++;
        pendingInitializations.Add(onComplete);
    }

    public void FinishInitializing()
    {
        var callbacks = pendingInitializations.ToArray();
        pendingInitializations.Clear();
        foreach (var callback in callbacks) callback();
    }

    public IAdvertisement CreateInterstitial(string adUnitId)
    {
        var ad = new RecordingAdvertisement(adUnitId, rewarded: false);
        interstitials.Add(ad);
        return ad;
    }

    public IRewardedAdvertisement CreateRewarded(string adUnitId)
    {
        var ad = new RecordingAdvertisement(adUnitId, rewarded: true);
        rewardedAds.Add(ad);
        return ad;
    }
}
