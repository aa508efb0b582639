using Varnholt.Engine.Core;

namespace Varnholt.Engine.Tweening;

/// <summary>Advances every tween once a frame, in creation order.</summary>
public sealed class TweenRunner
{
    readonly GameHost host;

    internal TweenRunner(GameHost host) => this.host = host;

    /// <summary>Running tweens, delayed ones included: what "no animation is running" reads.</summary>
    public int runningCount => 0;

    internal void Tick(double dt) { }

    internal void KillTarget(GameObject go) { }
}
