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

    public int Count => routines.Count;

    /// <summary>
    /// The host time by which routines waiting out seconds next resume: the earliest, or a later one
    /// within <paramref name="slack"/> of it, so that routines due close together wake a sleeping
    /// window once. Infinity when none waits so.
    /// </summary>
    public double NextTimedResume(double slack)
    {
        var first = double.PositiveInfinity;
        foreach (var r in routines)
            if (waitsOutSeconds(r)) first = Math.Min(first, r.ResumeAt);
        var last = first;
        foreach (var r in routines)
            if (waitsOutSeconds(r) && r.ResumeAt <= first + slack) last = Math.Max(last, r.ResumeAt);
        return last;
    }

    static bool waitsOutSeconds(Routine r) => r.IsRunning && !r.Owner.Destroyed && r.Waiting is WaitSeconds;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body) { Clock = host.Time };
        if (!owner.IsActiveAndEnabled)
        {
            host.Log.Warn($"routine not started: {owner.Name} is inactive");
            r.IsRunning = false;
            return r;
        }
        routines.Add(r);
        advance(r);
        return r;
    }

    internal void StopOwnedBy(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.IsRunning = false;
    }

    internal void StopOwnedBy(GameObject go)
    {
        foreach (var r in routines)
            if (r.Owner.GameObject == go) r.IsRunning = false;
    }

    /// <summary>Step 4 of a frame: everything but end-of-frame waits.</summary>
    internal void ResumeFrame() => resume(endOfFrame: false);

    /// <summary>Step 7 of a frame.</summary>
    internal void ResumeEndOfFrame() => resume(endOfFrame: true);

    void resume(bool endOfFrame)
    {
        var n = routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = routines[i];
            if (!r.IsRunning || r.Owner.Destroyed) continue;
            if (isDue(r, endOfFrame)) advance(r);
        }
        routines.RemoveAll(r => !r.IsRunning || r.Owner.Destroyed);
    }

    bool isDue(Routine r, bool endOfFrame)
    {
        if (r.Waiting is WaitEndOfFrame) return endOfFrame;
        if (endOfFrame) return false;
        if (r.YieldFrame >= host.FrameCount) return false;
        switch (r.Waiting)
        {
            case null: r.Clock = host.Time; return true;
            case WaitSeconds:
                if (host.Time + 1e-9 < r.ResumeAt) return false;
                r.Clock = r.ResumeAt;
                return true;
            case WaitUntil w:
                if (!w.Predicate()) return false;
                r.Clock = host.Time;
                return true;
            case Routine inner:
                if (inner.IsRunning) return false;
                r.Clock = host.Time;
                return true;
            default: return true;
        }
    }

    void advance(Routine r)
    {
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                host.Log.Error($"routine of {r.Owner.Name} failed: {e}");
                r.IsRunning = false;
                return;
            }
            if (!more)
            {
                r.Stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            r.Waiting = y;
            r.YieldFrame = host.FrameCount;
            if (y is WaitSeconds ws) r.ResumeAt = r.Clock + ws.Seconds;
            if (y is WaitEndOfFrame) r.YieldFrame = -1;
            return;
        }
        r.IsRunning = false;
    }

    internal void Clear(Func<Routine, bool> which)
    {
        foreach (var r in routines)
            if (which(r)) r.IsRunning = false;
        routines.RemoveAll(r => !r.IsRunning);
    }
}
