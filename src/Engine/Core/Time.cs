namespace Varnholt.Engine.Core;

/// <summary>Frame time of the running host: scaled, clamped to 0.1 s a frame, clocks in doubles.</summary>
public static class Time
{
    public const double MaxFrameTime = 0.1;

    public static float DeltaTime => (float)GameHost.Current.DeltaTime;
    public static double ScaledTime => GameHost.Current.Time;
    public static double UnscaledTime => GameHost.Current.UnscaledTime;
    public static long FrameCount => GameHost.Current.FrameCount;

    public static float TimeScale
    {
        get => GameHost.Current.TimeScale;
        set => GameHost.Current.TimeScale = Math.Max(0f, value);
    }
}
