using Varnholt.Engine.Services;

namespace Varnholt.Engine.Core;

/// <summary>What a host is made of; tests replace the clock, the random sources and the log.</summary>
public sealed class HostOptions
{
    public IRandomSource Random = new SeededRandom();
    public ISecureRandom SecureRandom = new SystemSecureRandom();
    public IWallClock Clock = new SystemClock();
    public Action<string> LogSink = Console.Error.WriteLine;
    public int ScreenWidth = 1280;
    public int ScreenHeight = 720;
    /// <summary>The folder of the settings file; null keeps the settings in memory for this run only.</summary>
    public string? DataFolder;
}
