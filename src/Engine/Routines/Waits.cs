namespace Varnholt.Engine.Routines;

/// <summary>Yield this to resume on the first frame at or after the given number of (scaled) seconds.</summary>
public sealed class WaitSeconds(double seconds)
{
    public readonly double Seconds = seconds;
}

/// <summary>Yield this to resume on the first frame on which the predicate holds (checked every frame).</summary>
public sealed class WaitUntil(Func<bool> predicate)
{
    public readonly Func<bool> Predicate = predicate;
}

/// <summary>Yield this to resume after the frame has been drawn.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
    WaitEndOfFrame() { }
}
