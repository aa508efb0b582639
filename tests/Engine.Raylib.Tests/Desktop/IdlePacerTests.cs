namespace Varnholt.Engine.Raylib.Tests.Desktop;

public class IdlePacerTests
{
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
    public void A_change_on_a_wake_up_tick_costs_one_frame_at_the_frame_rate_and_movement_brings_it_back(string frames, bool waiting)
    {
        var pacer = new IdlePacer();
        foreach (var run in frames.Split(' '))
        {
            var count = run.Length > 1 ? int.Parse(run[..^1]) : 1;
            for (var i = 0; i < count; i++) pacer.Observe(changed: run[^1] == 'c', busy: run[^1] == 'b');
        }
        Assert.Equal(waiting, pacer.Waiting);
    }

    // seconds until the next scheduled change -> seconds a still window sleeps (a frame is 1/60 s)
    [Theory]
    [InlineData(double.PositiveInfinity, 0.5)]
    [InlineData(2.0, 0.5)]
    [InlineData(0.3, 0.3)]
    [InlineData(0.02, 0.02)]
    [InlineData(0.01, 0)]
    [InlineData(0, 0)]
    public void A_still_window_sleeps_until_the_next_scheduled_change_at_most_half_a_second(double untilScheduled, double sleeps)
    {
        Assert.Equal(sleeps, IdlePacer.SleepFor(untilScheduled, 1.0 / 60).TotalSeconds, 6);
    }
}
