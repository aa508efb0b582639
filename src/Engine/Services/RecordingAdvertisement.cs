namespace Varnholt.Engine.Services;

/// <summary>
/// An advertisement that only counts what the game asks of it; the test plays the network's part
/// by calling the methods that raise its events.
/// </summary>
public sealed class RecordingAdvertisement(string adUnitId, bool rewarded) : IRewardedAdvertisement
{
    public readonly string adUnitId = adUnitId;
    public readonly bool rewarded = rewarded;
    public int loadCount { get; private set; }
    public int showCount { get; private set; }
    public bool isLoaded { get; private set; }

    public event Action? loaded;
    public event Action<string>? failedToLoad;
    public event Action? closed;
    public event Action? opening;
    public event Action<string>? failedToShow;
    public event Action<AdReward>? earnedReward;

    public void Load() => loadCount++;

    // A shown advertisement is used up, as on a real network.
    public void Show()
    {
        showCount++;
        isLoaded = false;
    }

    public void FinishLoading()
    {
        isLoaded = true;
        loaded?.Invoke();
    }

    public void FailLoading(string message) => failedToLoad?.Invoke(message);
    public void Open() => opening?.Invoke();
    public void FailShowing(string message) => failedToShow?.Invoke(message);
    public void Reward(AdReward reward) => earnedReward?.Invoke(reward);
    public void Close() => closed?.Invoke();
}
