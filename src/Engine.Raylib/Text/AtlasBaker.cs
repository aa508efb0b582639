using System.Collections.Concurrent;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// Rasterises font atlases on a background thread (a large size takes tens of milliseconds);
/// the main thread collects the results and uploads them between frames.
/// </summary>
sealed class AtlasBaker : IDisposable
{
    readonly record struct Job(FontFace Face, byte[] Data, int Size);

    readonly BlockingCollection<Job> jobs = new();
    readonly ConcurrentQueue<(FontFace face, FontRaster raster)> done = new();
    readonly ConcurrentQueue<string> failures = new();
    readonly Thread thread;

    /// <summary>Called from the worker when an atlas is ready, to wake a window that waits for events.</summary>
    public Action? Ready;

    public AtlasBaker()
    {
        thread = new Thread(work) { IsBackground = true, Name = "font atlases" };
        thread.Start();
    }

    public void Request(FontFace face, byte[] data, int size) => jobs.Add(new Job(face, data, size));

    public bool TryTake(out FontFace face, out FontRaster raster)
    {
        if (done.TryDequeue(out var item))
        {
            (face, raster) = item;
            return true;
        }
        face = null!;
        raster = default;
        return false;
    }

    public bool TryTakeFailure(out string message) => failures.TryDequeue(out message!);

    void work()
    {
        foreach (var job in jobs.GetConsumingEnumerable())
        {
            var raster = FontRaster.Rasterize(job.Data, job.Size);
            if (raster == null) failures.Enqueue($"font {job.Face.Name} at {job.Size}px could not be rasterised");
            else done.Enqueue((job.Face, raster.Value));
            Ready?.Invoke();
        }
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        thread.Join();
        while (done.TryDequeue(out var item)) item.raster.Free();
        jobs.Dispose();
    }
}
