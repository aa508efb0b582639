namespace Varnholt.Engine.Raylib.Platform;

/// <summary>
/// How many threads the system's software OpenGL renderer draws with. By default it takes one per
/// core; a card game's frames are small enough that four keep every scene well above 60 fps, and the
/// threads past that mostly wait on one another, costing CPU (the dealing table: 150 % of a core at
/// 60 fps with fifteen threads, 84 % with four). Other drivers ignore the setting, and a value the
/// player set is kept.
/// </summary>
static class SoftwareRenderer
{
    const string ThreadsVariable = "LP_NUM_THREADS";
    const int Threads = 4;

    /// <summary>Before the window opens: the renderer reads the setting when it starts.</summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ThreadsVariable) != null) return;
        // The runtime's own environment is not the C library's, which the renderer reads.
        LibC.SetEnv(ThreadsVariable, Math.Min(Threads, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
    }
}
