namespace Varnholt.Engine.Services;

/// <summary>
/// The platform services of the run, installed by the app (real ones) or by the headless host (recording
/// ones). Asking for one that nobody installed is a wiring fault and says so.
/// </summary>
public static class Platform
{
    static ISoundManager? installedSound;
    static IAnalyticsClient? installedAnalytics;
    static IAdNetwork? installedAds;
    static ILocalNotifications? installedNotifications;
    static IDeviceServices? installedDevice;

    public static ISoundManager Sound { get => installed(installedSound, "sound manager"); set => installedSound = value; }
    public static IAnalyticsClient Analytics { get => installed(installedAnalytics, "analytics client"); set => installedAnalytics = value; }
    public static IAdNetwork Ads { get => installed(installedAds, "ad network"); set => installedAds = value; }
    public static ILocalNotifications Notifications { get => installed(installedNotifications, "notification service"); set => installedNotifications = value; }
    public static IDeviceServices Device { get => installed(installedDevice, "device service"); set => installedDevice = value; }

    static T installed<T>(T? service, string what) where T : class =>
        service ?? throw new InvalidOperationException($"no {what} is installed");
}
