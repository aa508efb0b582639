using Varnholt.Engine.Hosting;

namespace Varnholt.Game.Tests.Fixtures;

/// <summary>Finding a scene's controller the way a test sees the scene: the one live component of its type.</summary>
static class WorldLookup
{
    public static T Only<T>(this HeadlessHost headless) where T : class => headless.Host.World.All<T>().Single();
}
