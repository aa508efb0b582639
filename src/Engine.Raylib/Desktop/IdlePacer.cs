namespace Varnholt.Engine.Raylib;

/// <summary>
/// Decides, frame by frame, whether the window's loop keeps the frame rate or sleeps, and for how
/// long. Half a second without a change, input or a running tween and it sleeps until the game's next
/// scheduled change. A change found on waking (a clock's label counting a second, say) does not bring
/// back that half second at the frame rate: one more frame at the frame rate tells whether something
/// started moving, and if nothing did, the loop sleeps again.
/// </summary>
sealed class IdlePacer
{
    public const int StillFramesBeforeWaiting = 30;
    /// <summary>The longest a still window sleeps when nothing on screen changes unannounced.</summary>
    public static readonly TimeSpan LongestSleep = TimeSpan.FromSeconds(0.5);
    /// <summary>
    /// The longest sleep while something changes without a timed routine or asking for a frame (a
    /// countdown counted in its updates, say): it then shows each change as soon as before.
    /// </summary>
    public static readonly TimeSpan UnannouncedSleep = TimeSpan.FromMilliseconds(90);
    /// <summary>Wakes in a row that found nothing changed unannounced before the sleeps grow long again.</summary>
    const int QuietWakesBeforeLongSleeps = 20;

    int stillFrames;
    int quietWakes = QuietWakesBeforeLongSleeps;
    /// <summary>The coming frame ends a sleep that no scheduled change ended.</summary>
    bool afterUnannouncedSleep;

    /// <summary>Whether the next frame may sleep (see <see cref="SleepFor"/> for how long).</summary>
    public bool Waiting => stillFrames >= StillFramesBeforeWaiting;

    /// <summary>
    /// How long a still window sleeps, given the seconds until the game's next scheduled change: until
    /// that change, capped as above; zero when it is due within a frame, and the loop keeps its pace.
    /// </summary>
    public TimeSpan SleepFor(double untilScheduled, double frameSeconds)
    {
        if (!Waiting || untilScheduled < frameSeconds) return TimeSpan.Zero;
        var cap = quietWakes >= QuietWakesBeforeLongSleeps ? LongestSleep : UnannouncedSleep;
        afterUnannouncedSleep = untilScheduled > cap.TotalSeconds;
        return afterUnannouncedSleep ? cap : TimeSpan.FromSeconds(untilScheduled);
    }

    /// <summary>Told after every frame: whether it differed from the one on screen, and whether input or a tween was under way.</summary>
    public void Observe(bool changed, bool busy)
    {
        if (afterUnannouncedSleep && !busy) quietWakes = changed ? 0 : Math.Min(quietWakes + 1, QuietWakesBeforeLongSleeps);
        afterUnannouncedSleep = false;
        if (busy) stillFrames = 0;
        else if (!changed) stillFrames = Math.Min(stillFrames + 1, StillFramesBeforeWaiting);
        else stillFrames = Waiting ? StillFramesBeforeWaiting - 1 : 0;
    }
}
