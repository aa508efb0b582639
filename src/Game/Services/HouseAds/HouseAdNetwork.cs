using System.Text.RegularExpressions;
using Varnholt.Engine.Core;
using Varnholt.Engine.Services;

namespace Varnholt.Game.Services.HouseAds;

/// <summary>
/// Our own ad network, in the process: an advertisement loads after a short wait (or fails to, at the
/// configured rate) and shows as a full-screen house advertisement for one of the game's own features,
/// with a countdown and a close button. A rewarded one reports its reward only when it was watched to
/// the end; closing it early pays nothing. Every event comes on the main thread, in a frame.
/// </summary>
public sealed partial class HouseAdNetwork : IAdNetwork
{
    /// <summary>What a watched rewarded advertisement reports (the game pays its own amount).</summary>
    public static readonly AdReward Reward = new("reward", 1);

    /// <summary>Share of loads that find no advertisement, 0 (never) to 1 (always).</summary>
    public readonly double FailRate;
    readonly IRandomSource random;
    public double InitializeSeconds = 0.3;
    public double LoadSeconds = 0.8;
    /// <summary>How long an interstitial stays before it can be closed.</summary>
    public double InterstitialSeconds = 5;
    /// <summary>How long a rewarded advertisement must be watched for its reward.</summary>
    public double RewardedSeconds = 10;

    HouseAdStage? stage;

    /// <param name="random">its own source, so advertisements never shift the game's random sequence</param>
    public HouseAdNetwork(double failRate, IRandomSource random)
    {
        this.FailRate = double.IsNaN(failRate) ? 0 : Math.Clamp(failRate, 0, 1);
        this.random = random;
    }

    public void Initialize(Action onComplete) => Stage().After(InitializeSeconds, onComplete);

    public IAdvertisement CreateInterstitial(string adUnitId) => new HouseAdvertisement(this, adUnitId, rewarded: false);

    public IRewardedAdvertisement CreateRewarded(string adUnitId) => new HouseAdvertisement(this, adUnitId, rewarded: true);

    /// <summary>The advertisement on screen, if any.</summary>
    public IAdvertisement? Showing => stage is { GameObject.Alive: true } s ? s.Showing : null;

    /// <summary>The stage lives on its own object across scenes; it is made when the network is first used.</summary>
    internal HouseAdStage Stage()
    {
        if (stage is not { GameObject.Alive: true }) stage = HouseAdStage.Create();
        return stage;
    }

    /// <summary>Why a load finds nothing, or null when it is filled.</summary>
    internal string? LoadFailure(string adUnitId)
    {
        if (!adUnitForm().IsMatch(adUnitId)) return $"no ad unit '{adUnitId}': expected a publisher, a slash and a unit number";
        return FailsLoad(FailRate, random.Value) ? "no house advertisement to fill the request" : null;
    }

    /// <summary>A load fails when the draw (0..1) falls below the rate; a rate of 1 fails every load.</summary>
    public static bool FailsLoad(double failRate, float draw) => failRate >= 1 || draw < failRate;

    [GeneratedRegex("^[a-z0-9-]+/[0-9]+$")]
    private static partial Regex adUnitForm();
}
