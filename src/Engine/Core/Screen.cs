namespace Varnholt.Engine.Core;

/// <summary>The window's size in pixels.</summary>
public static class Screen
{
    public static int Width => GameHost.Current.ScreenWidth;
    public static int Height => GameHost.Current.ScreenHeight;
}
