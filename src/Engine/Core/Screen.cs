namespace Varnholt.Engine.Core;

/// <summary>The window's size in pixels.</summary>
public static class Screen
{
    public static int width => GameHost.Current.screenWidth;
    public static int height => GameHost.Current.screenHeight;
}
