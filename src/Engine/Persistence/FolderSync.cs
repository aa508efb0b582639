using System.Runtime.InteropServices;

namespace Varnholt.Engine.Persistence;

/// <summary>
/// Makes a rename inside a folder durable. On Linux a rename lives in the folder's own entry, which the
/// file's flush does not reach: until the folder is flushed too, a power loss can bring the old file back.
/// Windows and macOS make the rename durable with the file system's journal, so they have nothing to do here.
/// </summary>
public static class FolderSync
{
    /// <summary>Flushes the folder's entries to the disk; false when it could not (the rename itself stands).</summary>
    public static bool Flush(string folder)
    {
        if (!OperatingSystem.IsLinux()) return true;
        var fd = open(folder, 0 /* O_RDONLY: a folder opens read-only */);
        if (fd < 0) return false;
        try
        {
            return fsync(fd) == 0;
        }
        finally
        {
            close(fd);
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc")]
    static extern int close(int fd);
}
