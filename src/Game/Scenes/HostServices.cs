using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Game.Levels;
using Varnholt.Game.Services.Ads;

namespace Varnholt.Game.Scenes;

/// <summary>
/// What outlives every scene of a run: the level set with the level in use, the platform's services and
/// the advertising controller. The app makes one for the run (a test, one over its headless host) and
/// hands it to each scene builder, which gives each controller the parts it uses.
/// </summary>
public sealed class HostServices(GameConstructSet levels, ISoundManager sound, IAnalyticsClient analytics, IAdNetwork adNetwork,
    ILocalNotifications notifications, IDeviceServices device)
{
    AdsManager? ads;

    /// <summary>The stored layouts, filled by the loading bar, and the level in use, which survives scene changes.</summary>
    public GameConstructSet Levels { get; } = levels;
    public ISoundManager Sound { get; } = sound;
    public IAnalyticsClient Analytics { get; } = analytics;
    public IAdNetwork AdNetwork { get; } = adNetwork;
    public ILocalNotifications Notifications { get; } = notifications;
    public IDeviceServices Device { get; } = device;

    /// <summary>
    /// The run's advertising controller: made by the first scene that asks (the loading scene, so that
    /// advertisements load while its bar runs) and kept across scene changes.
    /// </summary>
    public AdsManager Ads => ads is { GameObject.Alive: true } ? ads : ads = makeAds();

    AdsManager makeAds()
    {
        var go = new GameObject(nameof(AdsManager));
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<AdsManager>(a => a.Wire(AdNetwork, Analytics));
    }
}
