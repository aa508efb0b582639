using System.Diagnostics;

namespace Varnholt.Engine.Raylib.Platform;

/// <summary>
/// While the window sleeps in its event wait, wakes it when the game next has something to do (a
/// timed routine, an ornament's next move) so clocks and timed routines still move; <see cref="Wake"/>
/// wakes it at once (a font atlas is ready, say).
/// </summary>
sealed class IdleWaker : IDisposable
{
    /// <summary>Writes to the window's wake-up pipe.</summary>
    readonly Action poke;
    readonly object gate = new();
    readonly Thread thread;
    /// <summary>When the armed wait ends, in <see cref="Stopwatch"/> ticks; guarded by <see cref="gate"/>.</summary>
    long wakeAt;
    bool armed;
    bool disposed;

    internal IdleWaker(Action poke)
    {
        this.poke = poke;
        thread = new Thread(run) { IsBackground = true, Name = "idle wake-up" };
        thread.Start();
    }

    /// <summary>A waker on the window's wake-up pipe, or null where there is none (then the loop polls).</summary>
    public static IdleWaker? Create(HashSet<string>? pipesBeforeWindow)
    {
        var pipe = EmptyEventPipe.Find(pipesBeforeWindow);
        return pipe < 0 ? null : new IdleWaker(() => LibC.WriteByte(pipe));
    }

    /// <summary>Wakes the window once, <paramref name="after"/> from now, unless armed again or disarmed before.</summary>
    public void Arm(TimeSpan after)
    {
        lock (gate)
        {
            wakeAt = Stopwatch.GetTimestamp() + (long)(after.TotalSeconds * Stopwatch.Frequency);
            armed = true;
            Monitor.Pulse(gate);
        }
    }

    public void Disarm()
    {
        lock (gate) armed = false;
    }

    public void Wake()
    {
        if (!Volatile.Read(ref disposed)) poke();
    }

    void run()
    {
        lock (gate)
        {
            while (!disposed)
            {
                if (!armed)
                {
                    Monitor.Wait(gate);
                    continue;
                }
                var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), wakeAt);
                if (left > TimeSpan.Zero)
                {
                    // Arming again pulses the gate, and the wait is looked at anew. Whole milliseconds,
                    // rounded up: a wait of less than one would return at once and spin.
                    Monitor.Wait(gate, (int)Math.Ceiling(left.TotalMilliseconds));
                    continue;
                }
                armed = false;
                Wake();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Monitor.Pulse(gate);
        }
        thread.Join();
    }
}
