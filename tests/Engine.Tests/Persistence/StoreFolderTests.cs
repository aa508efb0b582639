using Varnholt.Engine.Hosting;

namespace Varnholt.Engine.Tests.Persistence;

/// <summary>Tests that start the game, perhaps several times, on one data folder of their own.</summary>
public abstract class StoreFolderTests : IDisposable
{
    protected readonly TempFolder Folder = new();

    public void Dispose() => Folder.Dispose();

    protected HeadlessHost Start() => new(dataFolder: Folder.Path);

    protected static List<string> Warnings(HeadlessHost h) => h.LogLines.Where(l => l.StartsWith("warning:")).ToList();
}
