namespace Varnholt.Engine.Services;

/// <summary>An advertisement the player chooses to watch for a reward.</summary>
public interface IRewardedAdvertisement : IAdvertisement
{
    event Action? opening;
    /// <summary>Carries the network's message.</summary>
    event Action<string>? failedToShow;
    event Action<AdReward>? earnedReward;
}
