/*
 * Binds C library functions directly and hands back their raw results, so a failed call shows as a
 * return value, not an exception, and errno is not captured. Readable and WriteByte wrap Poll and
 * Write for one descriptor and reduce the result to a bool. No descriptor is tracked here; callers
 * close what they open or duplicate.
 */
using System.Runtime.InteropServices;

namespace Varnholt.Engine.Raylib.Platform;

/// <summary>The few POSIX calls the Linux window needs (waking the event wait, hushing the sound library, the C heap's policy, the renderer's threads).</summary>
static unsafe partial class LibC
{
    const string Library = "libc";
    public const short PollIn = 0x1;
    public const int WriteOnly = 0x1;

    /// <summary>
    /// Poll gets a raw pointer to this, so field order and sizes must match C's pollfd: 4 + 2 + 2
    /// bytes.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    [LibraryImport(Library, EntryPoint = "write")]
    public static partial nint Write(int fd, byte* buffer, nint count);

    [LibraryImport(Library, EntryPoint = "poll")]
    public static partial int Poll(PollFd* fds, nuint count, int timeoutMs);

    [LibraryImport(Library, EntryPoint = "dup")]
    public static partial int Dup(int fd);

    /// <summary>
    /// Closes whatever onto referred to, so duplicate it first if it must be restored.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "dup2")]
    public static partial int Dup2(int fd, int onto);

    [LibraryImport(Library, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Open(string path, int flags);

    [LibraryImport(Library, EntryPoint = "close")]
    public static partial int Close(int fd);

    [LibraryImport(Library, EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport(Library, EntryPoint = "mallopt")]
    public static partial int MallOpt(int parameter, int value);

    /// <summary>True when the descriptor has data to read, without waiting.</summary>
    public static bool Readable(int fd)
    {
        // Timeout 0 returns at once; 0 (nothing ready) and -1 (error) both give false, as does a
        // hang-up without PollIn.
        var p = new PollFd { Fd = fd, Events = PollIn };
        return Poll(&p, 1, 0) > 0 && (p.Revents & PollIn) != 0;
    }

    public static bool WriteByte(int fd)
    {
        byte b = 0;
        return Write(fd, &b, 1) == 1;
    }
}
