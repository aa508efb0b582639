namespace Varnholt.Engine.Services;

/// <summary>
/// An advertisement that only counts what the game asks of it; the test plays the network's part
/// by calling the methods that raise its events.
/// </summary>
public sealed class RecordingAdvertisement(string adUnitId, bool rewarded) : IRewardedAdvertisement
{
    public readonly string AdUnitId = adUnitId;
    public readonly bool Rewarded = rewarded;
    public int LoadCount { get; private set; }
    public int ShowCount { get; private set; }
    public bool IsLoaded { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? closed;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action<AdReward>? EarnedReward;

    public void Load() => LoadCount++;

    // A shown advertisement is used up, as on a real network.
    public void Show()
    {
        ShowCount++;
        IsLoaded = false;
    }

    public void FinishLoading()
    {
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void FailLoading(string message) => FailedToLoad?.Invoke(message);
    public void Open() => Opening?.Invoke();
    public void FailShowing(string message) => FailedToShow?.Invoke(message);
    public void Reward(AdReward reward) => EarnedReward?.Invoke(reward);
    public void Close() => closed?.Invoke();
}
