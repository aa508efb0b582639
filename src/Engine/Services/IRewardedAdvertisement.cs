namespace Varnholt.Engine.Services;

/// <summary>An advertisement the player chooses to watch for a reward.</summary>
public interface IRewardedAdvertisement : IAdvertisement
{
    event Action? Opening;
    /// <summary>Carries the network's message.</summary>
    event Action<string>? FailedToShow;
    event Action<AdReward>? EarnedReward;
}
