namespace Varnholt.Game.Services.Ads;

/// <summary>
/// The game's advertisements at the ad network, in the network's form: the publisher account, a slash
/// and the unit number. Both rewarded slots show the one rewarded unit.
/// </summary>
public static class AdUnits
{
    public const string Publisher = "pub-4471902263";
    public const string Interstitial = Publisher + "/1001";
    public const string Rewarded = Publisher + "/1002";
}
