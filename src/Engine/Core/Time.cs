namespace Varnholt.Engine.Core;

/// <summary>Frame time of the running host: scaled, clamped to 0.1 s a frame, clocks in doubles.</summary>
public static class Time
{
    public const double MaxFrameTime = 0.1;

    public static float deltaTime => (float)GameHost.Current.deltaTime;
    public static double time => GameHost.Current.time;
    public static double unscaledTime => GameHost.Current.unscaledTime;
    public static long frameCount => GameHost.Current.frameCount;

    public static float timeScale
    {
        get => GameHost.Current.timeScale;
        set => GameHost.Current.timeScale = Math.Max(0f, value);
    }
}
