namespace Varnholt.Engine.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed class DesktopOptions
{
    public const int MinWidth = 960;
    public const int MinHeight = 540;

    /// <summary>Window size at 100% display scale (resizable, never below 960x540); larger on a scaled screen.</summary>
    public int Width = 1280, Height = 720;
    public bool Fullscreen;
    /// <summary>Opens the window unseen, to be placed and then shown with <see cref="DesktopWindow.Show"/>.</summary>
    public bool Hidden;
    public string Title = "Solitaire - Varnholt";
    /// <summary>The X11 class of the window (instance and class name alike), which a desktop entry's StartupWMClass names.</summary>
    public string WindowClass = "varnholt";
    /// <summary>For benchmarks: no frame cap, no vsync, every frame drawn.</summary>
    public bool Uncapped;
    public int TargetFps = 60;
}
