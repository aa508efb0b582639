namespace Varnholt.Game.Levels;

/// <summary>
/// Reads the level set on a worker thread from the moment the game starts, while the window opens
/// and the loading bar is painted, so the loading step finds it read. Reading touches nothing but the
/// file, so it is safe away from the main thread.
/// </summary>
public static class LevelSetPrefetch
{
    static (string path, Task<GameConstructSet> reading)? pending;

    public static void Start(string path) => pending = (path, Task.Run(() => readAndCollect(path)));

    /// <summary>
    /// Reading the set leaves some megabytes of parsed documents behind, and the collector's first
    /// budget is large enough that they would stay until after the menu's pictures and atlases were
    /// made, so the process would grow by all of them at its peak. One collection once the set is read
    /// gives that memory back before they are made (the set itself is all that survives, a few megabytes).
    /// </summary>
    static GameConstructSet readAndCollect(string path)
    {
        var set = LevelSetFile.Load(path);
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return set;
    }

    /// <summary>
    /// The set in the file: the one read ahead when it was this file (each read ahead is handed out
    /// once), else read now.
    /// </summary>
    /// <exception cref="LevelSetException">The file cannot be read or is not a usable level set.</exception>
    public static GameConstructSet Load(string path)
    {
        if (pending is not { } ahead || ahead.path != path) return LevelSetFile.Load(path);
        pending = null;
        return ahead.reading.GetAwaiter().GetResult();
    }
}
