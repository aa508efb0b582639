namespace Varnholt.Engine.Services;

/// <summary>The kind of advertisement an analytics advertisement event is about.</summary>
public enum AdEventType
{
    RewardedVideo,
}
