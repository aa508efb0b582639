namespace Varnholt.Engine.Raylib;

/// <summary>
/// Decides, frame by frame, whether the window's loop keeps the frame rate or sleeps until input or
/// its wake-up tick. Half a second without a change, input or a running tween and it sleeps. A change
/// found on a wake-up tick (a clock's label counting a second, say) does not bring back that half
/// second at the frame rate: one more frame at the frame rate tells whether something started moving,
/// and if nothing did, the loop sleeps again.
/// </summary>
sealed class IdlePacer
{
    public const int StillFramesBeforeWaiting = 30;
    /// <summary>
    /// The longest a still window sleeps. What changes by itself without a timed routine or asking for a
    /// frame (a reminder falling due, say) shows no later than this.
    /// </summary>
    public static readonly TimeSpan LongestSleep = TimeSpan.FromSeconds(0.5);
    int stillFrames;

    /// <summary>Whether the next frame should sleep until input or the wake-up tick.</summary>
    public bool Waiting => stillFrames >= StillFramesBeforeWaiting;

    /// <summary>
    /// How long a still window sleeps, given the seconds until the game's next scheduled change: until
    /// that change, at most <see cref="LongestSleep"/>; zero when it is due within a frame, and the loop keeps its pace.
    /// </summary>
    public static TimeSpan SleepFor(double untilScheduled, double frameSeconds) =>
        untilScheduled < frameSeconds ? TimeSpan.Zero : TimeSpan.FromSeconds(Math.Min(untilScheduled, LongestSleep.TotalSeconds));

    /// <summary>Told after every frame: whether it differed from the one on screen, and whether input or a tween was under way.</summary>
    public void Observe(bool changed, bool busy)
    {
        if (busy) stillFrames = 0;
        else if (!changed) stillFrames = Math.Min(stillFrames + 1, StillFramesBeforeWaiting);
        else stillFrames = Waiting ? StillFramesBeforeWaiting - 1 : 0;
    }
}
