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
    public int RunningCount
    {
        get
        {
            dropLeftScene();
            return live;
        }
    }

    internal TweenState Create(TweenKind kind, GameObject? target, float duration)
    {
        var s = pool.Count > 0 ? pool.Pop() : new TweenState(this);
        s.Begin(kind, target, duration, host.Scenes.ChangeCount);
        live++;
        tweens.Add(s);
        return s;
    }

    /// <summary>Step 5 of a frame, with the scaled, clamped frame time.</summary>
    internal void Tick(double dt)
    {
        dropLeftScene();
        var n = tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var s = tweens[i];
            if (s.Live) advance(s, dt);
        }
        compact();
    }

    void advance(TweenState s, double dt)
    {
        if (s.Target is { Destroyed: true })
        {
            die(s);
            return;
        }
        bool ended;
        try
        {
            ended = s.Advance(dt, host.Random);
        }
        catch (Exception e)
        {
            host.Log.Error($"{s.Kind} tween on {describe(s)} failed and was stopped: {e}");
            die(s);
            return;
        }
        if (ended) complete(s);
    }

    /// <summary>Called when an object leaves the world: its tweens die without completing.</summary>
    internal void KillTarget(GameObject go)
    {
        foreach (var s in tweens)
            if (s.Live && s.Target == go) die(s);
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
            if (!s.Live || s.Target != target) continue;
            Kill(s, complete);
            killed++;
        }
        return killed;
    }

    internal void Kill(TweenState s, bool complete)
    {
        if (!s.Live) return;
        if (!complete)
        {
            die(s);
            return;
        }
        try
        {
            s.JumpToEnd(host.Random);
        }
        catch (Exception e)
        {
            host.Log.Error($"{s.Kind} tween on {describe(s)} failed to reach its end: {e}");
        }
        this.complete(s);
    }

    /// <summary>Dead first, then the action: inside it the handle already reads as inactive.</summary>
    void complete(TweenState s)
    {
        var action = s.OnComplete;
        die(s);
        if (action == null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            host.Log.Error($"completion of a {s.Kind} tween on {describe(s)} failed: {e}");
        }
    }

    void die(TweenState s)
    {
        s.Live = false;
        s.Generation++;
        live--;
    }

    void dropLeftScene()
    {
        var scene = host.Scenes.ChangeCount;
        if (scene == sceneSeen) return;
        sceneSeen = scene;
        foreach (var s in tweens)
            if (s.Live && s.Target == null && s.Scene != scene) die(s);
    }

    /// <summary>Dead states go back to the pool, keeping the order of the living.</summary>
    void compact()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var s = tweens[i];
            if (s.Live)
            {
                tweens[kept++] = s;
                continue;
            }
            s.Release();
            pool.Push(s);
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    static string describe(TweenState s) => s.Target?.Name ?? "no target";
}
