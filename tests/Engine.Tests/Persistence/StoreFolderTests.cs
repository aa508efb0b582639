using Varnholt.Engine.Hosting;

namespace Varnholt.Engine.Tests.Persistence;

/// <summary>Tests that start the game, perhaps several times, on one data folder of their own.</summary>
public abstract class StoreFolderTests : IDisposable
{
    protected readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    protected HeadlessHost Start() => new(dataFolder: folder.path);

    protected static List<string> Warnings(HeadlessHost h) => h.logLines.Where(l => l.StartsWith("warning:")).ToList();
}
