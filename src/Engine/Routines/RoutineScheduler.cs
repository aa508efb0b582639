using System.Collections;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Routines;

/// <summary>
/// Runs timed routines in the order they were started. A routine belongs to the component that
/// started it and ends when that component is destroyed, disabled or its object deactivated.
/// </summary>
public sealed class RoutineScheduler
{
    readonly GameHost host;
    readonly List<Routine> routines = new();

    internal RoutineScheduler(GameHost host) => this.host = host;

    public int count => routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body) { clock = host.time };
        if (!owner.isActiveAndEnabled)
        {
            host.log.Warn($"routine not started: {owner.name} is inactive");
            r.isRunning = false;
            return r;
        }
        routines.Add(r);
        Advance(r);
        return r;
    }

    internal void StopOwnedBy(Component owner)
    {
        foreach (var r in routines)
            if (r.owner == owner) r.isRunning = false;
    }

    internal void StopOwnedBy(GameObject go)
    {
        foreach (var r in routines)
            if (r.owner.gameObject == go) r.isRunning = false;
    }

    /// <summary>Step 4 of a frame: everything but end-of-frame waits.</summary>
    internal void ResumeFrame() => Resume(endOfFrame: false);

    /// <summary>Step 7 of a frame.</summary>
    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    void Resume(bool endOfFrame)
    {
        var n = routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = routines[i];
            if (!r.isRunning || r.owner.destroyed) continue;
            if (IsDue(r, endOfFrame)) Advance(r);
        }
        routines.RemoveAll(r => !r.isRunning || r.owner.destroyed);
    }

    bool IsDue(Routine r, bool endOfFrame)
    {
        if (r.waiting is WaitEndOfFrame) return endOfFrame;
        if (endOfFrame) return false;
        if (r.yieldFrame >= host.frameCount) return false;
        switch (r.waiting)
        {
            case null: r.clock = host.time; return true;
            case WaitSeconds:
                if (host.time + 1e-9 < r.resumeAt) return false;
                r.clock = r.resumeAt;
                return true;
            case WaitUntil w:
                if (!w.predicate()) return false;
                r.clock = host.time;
                return true;
            case Routine inner:
                if (inner.isRunning) return false;
                r.clock = host.time;
                return true;
            default: return true;
        }
    }

    void Advance(Routine r)
    {
        while (r.isRunning && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                host.log.Error($"routine of {r.owner.name} failed: {e}");
                r.isRunning = false;
                return;
            }
            if (!more)
            {
                r.stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                r.stack.Push(nested);
                continue;
            }
            r.waiting = y;
            r.yieldFrame = host.frameCount;
            if (y is WaitSeconds ws) r.resumeAt = r.clock + ws.seconds;
            if (y is WaitEndOfFrame) r.yieldFrame = -1;
            return;
        }
        r.isRunning = false;
    }

    internal void Clear(Func<Routine, bool> which)
    {
        foreach (var r in routines)
            if (which(r)) r.isRunning = false;
        routines.RemoveAll(r => !r.isRunning);
    }
}
