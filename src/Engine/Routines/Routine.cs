using System.Collections;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Routines;

/// <summary>A running timed routine: a stack of iterators, so a yielded iterator runs nested.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal readonly Component owner;
    internal object? waiting;
    internal double resumeAt;
    /// <summary>The moment the last wait-seconds ended, so back-to-back waits never drift.</summary>
    internal double clock;
    internal long yieldFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public bool isRunning { get; internal set; } = true;

    public void Stop() => isRunning = false;
}
