namespace Varnholt.Engine.Tweening;

/// <summary>
/// A handle to one tween, for setting it up (chainable) and stopping it. The handle remembers which
/// life of a pooled tween it was made for, so once that tween has ended, been killed or been reused it
/// reads as inactive and every call on it does nothing. The default handle is inactive too.
/// Options set up right after creation apply from the first frame; a delay set once the tween has
/// started is ignored.
/// </summary>
public readonly struct Tween
{
    readonly TweenState? state;
    readonly int generation;

    internal Tween(TweenState state)
    {
        this.state = state;
        generation = state.Generation;
    }

    /// <summary>Playing or waiting out its delay.</summary>
    public bool IsActive => state != null && state.Live && state.Generation == generation;

    /// <summary>Seconds to wait before starting; the start values are read when it ends. Once only, not per loop.</summary>
    public Tween SetDelay(float seconds)
    {
        if (IsActive && !state!.Started) state.DelayLeft = TweenState.Seconds(seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (IsActive) state!.Ease = ease;
        return this;
    }

    /// <summary>How many times to play (a negative count plays without end; 0 counts as 1).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (!IsActive) return this;
        state!.Loops = count < 0 ? -1 : Math.Max(1, count);
        state.LoopType = type;
        return this;
    }

    /// <summary>Runs once the last loop has ended (not on a plain kill). Replaces an earlier action.</summary>
    public Tween OnComplete(Action action)
    {
        if (IsActive) state!.OnComplete = action;
        return this;
    }

    /// <summary>Stops where it is; with complete, jumps to its end and runs its completion action.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive) state!.Runner.Kill(state, complete);
    }
}
