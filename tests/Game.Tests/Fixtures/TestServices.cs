using Varnholt.Engine.Hosting;
using Varnholt.Engine.Services;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes;

namespace Varnholt.Game.Tests.Fixtures;

/// <summary>The run's services over a headless host: its recording sound, analytics, advertisements, reminders and device.</summary>
static class TestServices
{
    /// <param name="notifications">the device's reminders, when a test starts the game again on the same device</param>
    /// <param name="device">a device of another language or culture than the host's</param>
    public static HostServices Of(HeadlessHost headless, GameConstructSet? levels = null, ILocalNotifications? notifications = null,
        IDeviceServices? device = null) =>
        new(levels ?? new GameConstructSet(), headless.Sounds, headless.Analytics, headless.Ads, notifications ?? headless.Notifications,
            device ?? headless.Device, PlayerProfile.Of(headless.Host.Settings));
}
