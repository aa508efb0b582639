namespace Varnholt.Engine.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed class DesktopOptions
{
    public const int MinWidth = 960;
    public const int MinHeight = 540;

    /// <summary>Window size in pixels (resizable, never below 960x540).</summary>
    public int width = 1280, height = 720;
    public bool fullscreen;
    public string title = "Solitaire - Varnholt";
    /// <summary>For benchmarks: no frame cap, no vsync, every frame drawn.</summary>
    public bool uncapped;
    public int targetFps = 60;
}
