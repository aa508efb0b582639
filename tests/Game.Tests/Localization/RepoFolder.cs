namespace Varnholt.Game.Tests.Localization;

/// <summary>Folders of the source tree, found from the test binary by walking up to the solution file.</summary>
static class RepoFolder
{
    public static readonly string Root = findRoot();

    public static string Of(params string[] parts) => Path.Combine([Root, .. parts]);

    static string findRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Varnholt.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"no Varnholt.slnx above {AppContext.BaseDirectory}");
    }
}
