using Varnholt.Engine.Services;

namespace Varnholt.Engine.Core;

/// <summary>What a host is made of; tests replace the clock, the random sources and the log.</summary>
public sealed class HostOptions
{
    public IRandomSource random = new SeededRandom();
    public ISecureRandom secureRandom = new SystemSecureRandom();
    public IWallClock clock = new SystemClock();
    public Action<string> logSink = Console.Error.WriteLine;
    public int screenWidth = 1280;
    public int screenHeight = 720;
    /// <summary>The folder of the settings file; null keeps the settings in memory for this run only.</summary>
    public string? dataFolder;
}
