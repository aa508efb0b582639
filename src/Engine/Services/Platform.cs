namespace Varnholt.Engine.Services;

/// <summary>
/// The platform services of the run, installed by the app (real ones) or by the headless host (recording
/// ones). Asking for one that nobody installed is a wiring fault and says so.
/// </summary>
public static class Platform
{
    static IDeviceServices? installedDevice;

    public static IDeviceServices Device { get => installed(installedDevice, "device service"); set => installedDevice = value; }

    static T installed<T>(T? service, string what) where T : class =>
        service ?? throw new InvalidOperationException($"no {what} is installed");
}
