namespace Varnholt.Engine.Raylib;

/// <summary>
/// Where the window is: its area as a window (kept while it fills the screen, as the place it goes
/// back to) and whether it fills its monitor.
/// </summary>
public readonly record struct WindowPlacement(ScreenArea Area, bool Fullscreen);
