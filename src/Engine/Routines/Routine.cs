using System.Collections;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Routines;

/// <summary>A running timed routine: a stack of iterators, so a yielded iterator runs nested.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal readonly Component Owner;
    internal object? Waiting;
    internal double ResumeAt;
    /// <summary>The moment the last wait-seconds ended, so back-to-back waits never drift.</summary>
    internal double Clock;
    internal long YieldFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        this.Owner = owner;
        Stack.Push(body);
    }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
