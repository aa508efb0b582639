namespace Varnholt.App.Cli;

/// <summary>What the command line asked for; every field keeps its default when the option is absent.</summary>
public sealed class AppOptions
{
    public string? DataDir;
    /// <summary>Overrides the system language the device services report.</summary>
    public string? Lang;
    /// <summary>Seeds the host's random source; absent means a fresh seed each run.</summary>
    public int? Seed;
    public int Width = 1280;
    public int Height = 720;
    /// <summary>The size came from the command line, so it wins over the one the window had last time.</summary>
    public bool WindowSizeGiven;
    public bool Fullscreen;
    /// <summary>Seconds of each bench scene; absent means a normal run.</summary>
    public double? BenchSeconds;
    /// <summary>The bench scenes to run; null means all of them.</summary>
    public IReadOnlyList<string>? BenchScenes;
    /// <summary>Times one start to the first menu frame that takes input, prints it and exits.</summary>
    public bool BenchStartup;
    public bool Smoke;
    /// <summary>A file kept up to date with the live scene's snapshot.</summary>
    public string? SnapshotFile;
    /// <summary>A folder to write every sound into as WAV files, instead of running the game.</summary>
    public string? DumpSoundsDir;
    /// <summary>A folder to write the game's icon into (PNG files, .ico and .icns), instead of running the game.</summary>
    public string? ExportIconsDir;
    /// <summary>Share of advertisement loads that find nothing, 0 to 1.</summary>
    public double AdFailRate;
    /// <summary>Opens the developer's effects scene instead of the game, with settings kept in memory.</summary>
    public bool PreviewEffects;
    /// <summary>A level set file to play (or edit) instead of the one shipped with the game.</summary>
    public string? LevelsFile;
    /// <summary>Opens the level editor instead of the menu.</summary>
    public bool Editor;
    /// <summary>Every log line goes to the terminal, not only the warnings and errors.</summary>
    public bool Verbose;
    public bool Help;
}
