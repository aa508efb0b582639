using Varnholt.Engine.Core;

namespace Varnholt.Engine.Tweening;

/// <summary>
/// Advances every tween once a frame, in creation order, so a later tween writing the same property
/// wins that frame. Tweens started or killed from inside a tick (a completion action, a setter) are
/// safe: a kill only marks the tween dead, dead ones leave the list after the tick, and a tween
/// started during a tick is appended past the end the tick walks to, so it first moves on the next.
/// A tween whose target is destroyed dies with it, without completing; one whose target is merely
/// inactive keeps playing. A tween without a target belongs to the scene it was started in and dies,
/// without completing, when the scene changes. Tween states are pooled, so a frame in steady state
/// allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    readonly GameHost host;
    readonly List<TweenState> tweens = new();
    readonly Stack<TweenState> pool = new();
    int live;
    int sceneSeen;

    internal TweenRunner(GameHost host) => this.host = host;

    /// <summary>Running tweens, delayed ones included: what "no animation is running" reads.</summary>
    public int runningCount
    {
        get
        {
            DropLeftScene();
            return live;
        }
    }

    internal TweenState Create(TweenKind kind, GameObject? target, float duration)
    {
        var s = pool.Count > 0 ? pool.Pop() : new TweenState(this);
        s.Begin(kind, target, duration, host.scenes.changeCount);
        live++;
        tweens.Add(s);
        return s;
    }

    /// <summary>Step 5 of a frame, with the scaled, clamped frame time.</summary>
    internal void Tick(double dt)
    {
        DropLeftScene();
        var n = tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var s = tweens[i];
            if (s.live) Advance(s, dt);
        }
        Compact();
    }

    void Advance(TweenState s, double dt)
    {
        if (s.target is { destroyed: true })
        {
            Die(s);
            return;
        }
        bool ended;
        try
        {
            ended = s.Advance(dt, host.random);
        }
        catch (Exception e)
        {
            host.log.Error($"{s.kind} tween on {Describe(s)} failed and was stopped: {e}");
            Die(s);
            return;
        }
        if (ended) Complete(s);
    }

    /// <summary>Called when an object leaves the world: its tweens die without completing.</summary>
    internal void KillTarget(GameObject go)
    {
        foreach (var s in tweens)
            if (s.live && s.target == go) Die(s);
    }

    /// <summary>Stops every tween of the target; with complete, each jumps to its end and completes.</summary>
    /// <returns>How many tweens were stopped.</returns>
    public int Kill(GameObject target, bool complete = false)
    {
        // Completion actions may start tweens on the same target; those are not part of this kill.
        var n = tweens.Count;
        var killed = 0;
        for (var i = 0; i < n; i++)
        {
            var s = tweens[i];
            if (!s.live || s.target != target) continue;
            Kill(s, complete);
            killed++;
        }
        return killed;
    }

    internal void Kill(TweenState s, bool complete)
    {
        if (!s.live) return;
        if (!complete)
        {
            Die(s);
            return;
        }
        try
        {
            s.JumpToEnd(host.random);
        }
        catch (Exception e)
        {
            host.log.Error($"{s.kind} tween on {Describe(s)} failed to reach its end: {e}");
        }
        Complete(s);
    }

    /// <summary>Dead first, then the action: inside it the handle already reads as inactive.</summary>
    void Complete(TweenState s)
    {
        var action = s.onComplete;
        Die(s);
        if (action == null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            host.log.Error($"completion of a {s.kind} tween on {Describe(s)} failed: {e}");
        }
    }

    void Die(TweenState s)
    {
        s.live = false;
        s.generation++;
        live--;
    }

    void DropLeftScene()
    {
        var scene = host.scenes.changeCount;
        if (scene == sceneSeen) return;
        sceneSeen = scene;
        foreach (var s in tweens)
            if (s.live && s.target == null && s.scene != scene) Die(s);
    }

    /// <summary>Dead states go back to the pool, keeping the order of the living.</summary>
    void Compact()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var s = tweens[i];
            if (s.live)
            {
                tweens[kept++] = s;
                continue;
            }
            s.Release();
            pool.Push(s);
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    static string Describe(TweenState s) => s.target?.name ?? "no target";
}
