namespace Varnholt.Engine.Raylib.Tests.Desktop;

public class IdlePacerTests
{
    const double Frame = 1.0 / 60;

    // Frames as letters: s still, c changed, b input or a tween under way; "30s" is thirty still frames.
    [Theory]
    [InlineData("29s", false)]
    [InlineData("30s", true)]
    [InlineData("30s 500s", true)]
    [InlineData("30s c", false)]
    [InlineData("30s c s", true)]
    [InlineData("30s c s c s", true)]
    [InlineData("30s c c", false)]
    [InlineData("30s c c 29s", false)]
    [InlineData("30s c c 30s", true)]
    [InlineData("30s b", false)]
    [InlineData("30s b s", false)]
    [InlineData("c 29s", false)]
    public void A_change_on_waking_costs_one_frame_at_the_frame_rate_and_movement_brings_it_back(string frames, bool waiting)
    {
        var pacer = new IdlePacer();
        foreach (var run in frames.Split(' '))
        {
            var count = run.Length > 1 ? int.Parse(run[..^1]) : 1;
            for (var i = 0; i < count; i++) pacer.Observe(changed: run[^1] == 'c', busy: run[^1] == 'b');
        }
        Assert.Equal(waiting, pacer.Waiting);
    }

    // seconds until the next scheduled change -> seconds a still window sleeps
    [Theory]
    [InlineData(double.PositiveInfinity, 0.5)]
    [InlineData(2.0, 0.5)]
    [InlineData(0.3, 0.3)]
    [InlineData(0.02, 0.02)]
    [InlineData(0.01, 0)]
    [InlineData(0, 0)]
    public void A_still_window_sleeps_until_the_next_scheduled_change_at_most_half_a_second(double untilScheduled, double sleeps)
    {
        var pacer = still();
        Assert.Equal(sleeps, pacer.SleepFor(untilScheduled, Frame).TotalSeconds, 6);
        Assert.Equal(TimeSpan.Zero, new IdlePacer().SleepFor(untilScheduled, Frame));
    }

    [Fact]
    public void What_changes_unannounced_keeps_the_sleeps_short_until_it_has_been_quiet_for_a_while()
    {
        var pacer = still();
        // A change on waking from a scheduled sleep (the routine that sets a clock's label) is expected.
        wake(pacer, 0.3, changed: true);
        wake(pacer, 0.3, changed: false);
        Assert.Equal(0.5, pacer.SleepFor(double.PositiveInfinity, Frame).TotalSeconds, 6);
        pacer.Observe(changed: false, busy: false);

        // One found on waking from a capped sleep (a countdown counted in updates) shortens them...
        wake(pacer, double.PositiveInfinity, changed: true);
        pacer.Observe(changed: false, busy: false);
        for (var i = 0; i < 19; i++) Assert.Equal(0.09, wake(pacer, double.PositiveInfinity, changed: false), 6);
        // ...until twenty short wakes in a row found nothing.
        Assert.Equal(0.09, wake(pacer, double.PositiveInfinity, changed: false), 6);
        Assert.Equal(0.5, wake(pacer, double.PositiveInfinity, changed: false), 6);
    }

    static IdlePacer still()
    {
        var pacer = new IdlePacer();
        for (var i = 0; i < IdlePacer.StillFramesBeforeWaiting; i++) pacer.Observe(changed: false, busy: false);
        return pacer;
    }

    /// <summary>One sleep and the frame after it; returns the seconds slept.</summary>
    static double wake(IdlePacer pacer, double untilScheduled, bool changed)
    {
        var slept = pacer.SleepFor(untilScheduled, Frame).TotalSeconds;
        pacer.Observe(changed, busy: false);
        return slept;
    }
}
