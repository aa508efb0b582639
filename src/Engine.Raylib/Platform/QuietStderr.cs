namespace Varnholt.Engine.Raylib.Platform;

/// <summary>
/// Sends the process's standard error to /dev/null for a moment on Linux: the sound library prints
/// dozens of lines when a machine has no sound card, and we log one line of our own instead.
/// </summary>
readonly struct QuietStderr : IDisposable
{
    const int StandardError = 2;
    readonly int saved;

    QuietStderr(int saved) => this.saved = saved;

    public static QuietStderr Begin()
    {
        if (!OperatingSystem.IsLinux()) return new QuietStderr(-1);
        Console.Error.Flush();
        var nul = LibC.Open("/dev/null", LibC.WriteOnly);
        if (nul < 0) return new QuietStderr(-1);
        var saved = LibC.Dup(StandardError);
        if (saved >= 0) LibC.Dup2(nul, StandardError);
        LibC.Close(nul);
        return new QuietStderr(saved);
    }

    public void Dispose()
    {
        if (saved < 0) return;
        LibC.Dup2(saved, StandardError);
        LibC.Close(saved);
    }
}
