namespace Varnholt.Engine.Raylib.Platform;

/// <summary>
/// While the window sleeps in its event wait, wakes it a few times a second so clocks and timed
/// routines still move; <see cref="Wake"/> wakes it at once (a font atlas is ready, say).
/// </summary>
sealed class IdleWaker : IDisposable
{
    readonly int pipe;
    readonly TimeSpan interval;
    readonly AutoResetEvent armedSignal = new(false);
    readonly Thread thread;
    volatile bool armed;
    volatile bool disposed;

    IdleWaker(int pipe, TimeSpan interval)
    {
        this.pipe = pipe;
        this.interval = interval;
        thread = new Thread(run) { IsBackground = true, Name = "idle wake-up" };
        thread.Start();
    }

    /// <summary>A waker on the window's wake-up pipe, or null where there is none (then the loop polls).</summary>
    public static IdleWaker? Create(HashSet<string>? pipesBeforeWindow, TimeSpan interval)
    {
        var pipe = EmptyEventPipe.Find(pipesBeforeWindow);
        return pipe < 0 ? null : new IdleWaker(pipe, interval);
    }

    public void Arm()
    {
        armed = true;
        armedSignal.Set();
    }

    public void Disarm() => armed = false;

    public void Wake()
    {
        if (!disposed) LibC.WriteByte(pipe);
    }

    void run()
    {
        while (!disposed)
        {
            armedSignal.WaitOne();
            while (armed && !disposed)
            {
                Thread.Sleep(interval);
                if (armed) Wake();
            }
        }
    }

    public void Dispose()
    {
        disposed = true;
        armedSignal.Set();
        thread.Join();
        armedSignal.Dispose();
    }
}
