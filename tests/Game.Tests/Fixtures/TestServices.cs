using Varnholt.Engine.Hosting;
using Varnholt.Game.Levels;
using Varnholt.Game.Scenes;

namespace Varnholt.Game.Tests.Fixtures;

/// <summary>The run's services over a headless host: its recording sound, analytics, advertisements, reminders and device.</summary>
static class TestServices
{
    public static HostServices Of(HeadlessHost headless, GameConstructSet? levels = null) =>
        new(levels ?? new GameConstructSet(), headless.Sounds, headless.Analytics, headless.Ads, headless.Notifications, headless.Device);
}
