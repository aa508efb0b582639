namespace Varnholt.Engine.Persistence;

/// <summary>Where this user's saves live: the --data-dir override, else the system's per-user data folder.</summary>
public static class DataFolder
{
    public const string ApplicationName = "Varnholt";

    public static DesktopPlatform Current =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;

    public static string Choose(string? overridePath) =>
        Resolve(overridePath, Current, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overridePath, DesktopPlatform platform, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        // Without a home folder there is nowhere per-user; the folder of the game itself is the last resort.
        if (home.Length == 0) home = AppContext.BaseDirectory;
        var root = platform switch
        {
            DesktopPlatform.Windows => absolute(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"),
            DesktopPlatform.MacOS => Path.Combine(home, "Library", "Application Support"),
            // A relative XDG_DATA_HOME is invalid and must be ignored.
            _ => absolute(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"),
        };
        return Path.Combine(root, ApplicationName);
    }

    static string? absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;
}
