using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Ads;
using NotificationController = Varnholt.Game.Services.Notifications.Notifications;

namespace Varnholt.Game.Scenes;

/// <summary>
/// What outlives every scene of a run: the level set with the level in use, the player's profile, the
/// platform's services, the advertising controller and the reminders. The app makes one for the run (a test, one over its headless host) and
/// hands it to each scene builder, which gives each controller the parts it uses.
/// </summary>
public sealed class HostServices(GameConstructSet levels, ISoundManager sound, IAnalyticsClient analytics, IAdNetwork adNetwork,
    ILocalNotifications notifications, IDeviceServices device, PlayerProfile profile)
{
    AdsManager? ads;
    NotificationController? reminders;

    /// <summary>The stored layouts, filled by the loading bar, and the level in use, which survives scene changes.</summary>
    public GameConstructSet Levels { get; } = levels;
    public ISoundManager Sound { get; } = sound;
    public IAnalyticsClient Analytics { get; } = analytics;
    public IAdNetwork AdNetwork { get; } = adNetwork;
    public ILocalNotifications Notifications { get; } = notifications;
    public IDeviceServices Device { get; } = device;
    /// <summary>The player's profile over the run's store, which each builder hands the controllers that read or change it.</summary>
    public PlayerProfile Profile { get; } = profile;

    /// <summary>
    /// The run's advertising controller: made by the first scene that asks (the loading scene, so that
    /// advertisements load while its bar runs) and kept across scene changes.
    /// </summary>
    public AdsManager Ads => ads is { GameObject.Alive: true } ? ads : ads = makeAds();

    /// <summary>
    /// The run's reminders: made on the first menu entry (making them cancels every reminder an earlier
    /// run left and starts the long-absence series) and kept across scene changes.
    /// </summary>
    public NotificationController Reminders => reminders is { GameObject.Alive: true } ? reminders : reminders = makeReminders();

    AdsManager makeAds() => lasting(nameof(AdsManager)).AddComponent<AdsManager>(a => a.Wire(AdNetwork, Analytics));

    NotificationController makeReminders() =>
        lasting(nameof(Services.Notifications.Notifications)).AddComponent<NotificationController>(n => n.Wire(Notifications, Profile));

    /// <summary>An object of its own that survives scene changes.</summary>
    static GameObject lasting(string name)
    {
        var go = new GameObject(name);
        GameObject.DontDestroyOnLoad(go);
        return go;
    }
}
