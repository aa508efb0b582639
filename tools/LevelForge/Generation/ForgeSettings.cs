namespace Varnholt.LevelForge.Generation;

/// <summary>The committed seed the shipped level set is generated from, and its size.</summary>
public static class ForgeSettings
{
    public const ulong Seed = 20240611;
    public const int LevelCount = 1000;
    public const string DefaultOut = "content/Levels/levels.json";

    /// <summary>The machine it runs on is shared: four workers, whatever the core count, unless a command is told otherwise.</summary>
    public const int Workers = 4;

    public static readonly ParallelOptions WorkerOptions = new() { MaxDegreeOfParallelism = Workers };
}
