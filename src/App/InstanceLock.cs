namespace Varnholt.App;

/// <summary>
/// One running game per data folder: a lock file in the folder held with the system's exclusive file lock
/// for as long as the game runs. Two games on one folder would each save their own progress over the
/// other's. The system lets the lock go when the process ends however it ends, so a crash never leaves
/// the folder locked. A folder where no lock file can be made is not refused: that game cannot save either.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "varnholt.lock";

    readonly FileStream? file;

    /// <summary>True when another running game holds the folder.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why the folder could not be locked at all, or null.</summary>
    public string? Problem { get; }

    InstanceLock(FileStream? file, bool heldElsewhere, string? problem)
    {
        this.file = file;
        this.HeldElsewhere = heldElsewhere;
        this.Problem = problem;
    }

    public static InstanceLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false, null);
        }
        catch (IOException e) when (File.Exists(path) && isHeld(path))
        {
            return new InstanceLock(null, true, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new InstanceLock(null, false, e.Message);
        }
    }

    /// <summary>The lock file exists and still refuses an exclusive open that writes nothing: a running game holds it.</summary>
    static bool isHeld(string path)
    {
        try
        {
            using var exclusive = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => file?.Dispose();
}
