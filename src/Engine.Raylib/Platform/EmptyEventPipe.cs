using System.Globalization;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Platform;

/// <summary>
/// The window library waits for events on the X connection and on a private pipe that its "post an
/// empty event" call writes to. That call is not exported from the native library we ship, so we find
/// the pipe itself: it is the one non-blocking pipe pair that appears while the window opens. Pipes
/// are told apart by what they are, not by descriptor number: a worker thread's short-lived pipe (a
/// font lookup's child process) may hold a number while the window opens and free it for the window's.
/// Before using it we prove it: a byte written to it must be drained by one round of event polling.
/// </summary>
static class EmptyEventPipe
{
    const int NonBlocking = 0x800;

    /// <summary>The pipes open before the window (as "pipe:[inode]"); null off Linux.</summary>
    public static HashSet<string>? Snapshot()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var pipes = new HashSet<string>();
        foreach (var fd in openDescriptors())
            if (linkTarget(fd) is { } target && target.StartsWith("pipe:", StringComparison.Ordinal)) pipes.Add(target);
        return pipes;
    }

    /// <summary>The write end of the window's wake-up pipe, or -1 when it cannot be found and proven.</summary>
    public static int Find(HashSet<string>? before)
    {
        if (before == null) return -1;
        var pipes = new Dictionary<string, List<(int fd, int flags)>>();
        foreach (var fd in openDescriptors())
        {
            var target = linkTarget(fd);
            if (target == null || !target.StartsWith("pipe:", StringComparison.Ordinal) || before.Contains(target)) continue;
            if (!pipes.TryGetValue(target, out var ends)) pipes[target] = ends = new List<(int, int)>();
            ends.Add((fd, flags(fd)));
        }
        var candidates = new List<(int read, int write)>();
        foreach (var ends in pipes.Values)
        {
            if (ends.Count != 2 || ends.Exists(e => e.flags < 0 || (e.flags & NonBlocking) == 0)) continue;
            var write = ends.Find(e => (e.flags & 3) == LibC.WriteOnly);
            var read = ends.Find(e => (e.flags & 3) == 0);
            if (write.fd > 0 && read.fd > 0) candidates.Add((read.fd, write.fd));
        }
        return candidates.Count == 1 && proven(candidates[0].read, candidates[0].write) ? candidates[0].write : -1;
    }

    static bool proven(int read, int write)
    {
        if (LibC.Readable(read) || !LibC.WriteByte(write) || !LibC.Readable(read)) return false;
        PollInputEvents();
        return !LibC.Readable(read);
    }

    static HashSet<int> openDescriptors()
    {
        var set = new HashSet<int>();
        try
        {
            foreach (var path in Directory.EnumerateFileSystemEntries("/proc/self/fd"))
                if (int.TryParse(Path.GetFileName(path), NumberStyles.None, CultureInfo.InvariantCulture, out var fd)) set.Add(fd);
        }
        catch (IOException)
        {
            // No /proc: nothing to compare, so no pipe will be found.
        }
        return set;
    }

    static string? linkTarget(int fd)
    {
        try
        {
            return new FileInfo($"/proc/self/fd/{fd}").LinkTarget;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The open flags from /proc (octal), or -1.</summary>
    static int flags(int fd)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/self/fdinfo/{fd}"))
                if (line.StartsWith("flags:", StringComparison.Ordinal))
                    return Convert.ToInt32(line["flags:".Length..].Trim(), 8);
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            // Treated as unknown below.
        }
        return -1;
    }
}
