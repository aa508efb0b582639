using Varnholt.Engine.Hosting;
using Varnholt.Engine.Tweening;

namespace Varnholt.Game.Tests.Fixtures;

/// <summary>Waiting for a scene to come to rest, the way every fixture's Settle does.</summary>
static class Settling
{
    /// <summary>Steps until no tween has run for <paramref name="quietFrames"/> frames in a row.</summary>
    public static void Settle(this HeadlessHost headless, int quietFrames, double maxSeconds)
    {
        var quiet = 0;
        Assert.True(headless.RunUntil(() => (quiet = Tweens.RunningCount == 0 ? quiet + 1 : 0) >= quietFrames, maxSeconds),
            "animations never ended");
    }
}
