namespace Varnholt.Engine.Services;

/// <summary>What happened to an advertisement, as the analytics client reports it.</summary>
public enum AdEventAction
{
    RewardReceived,
}
