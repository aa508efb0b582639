using System.Collections;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Routines;

namespace Varnholt.Engine.Tests.Core;

/// <summary>A still window sleeps until the host's next scheduled change: these are what the host reports.</summary>
[Collection("host")]
public class ScheduledChangeTests
{
    readonly HeadlessHost h = new();

    sealed class Ticker : Component
    {
        public double AskIn = double.PositiveInfinity;

        protected internal override void Start() => StartRoutine(ticking());

        protected internal override void Update()
        {
            if (!double.IsPositiveInfinity(AskIn)) GameHost.Current.AskFrameWithin(AskIn);
        }

        static IEnumerator ticking()
        {
            while (true) yield return new WaitSeconds(1);
        }
    }

    [Fact]
    public void A_still_scene_has_nothing_due_before_its_next_timed_routine_or_the_frame_it_asked_for()
    {
        Assert.Equal(double.PositiveInfinity, h.Host.SecondsToNextScheduled);
        var ticker = new GameObject("clock").AddComponent<Ticker>();
        h.Step();
        Assert.Equal(1, h.Host.SecondsToNextScheduled, 3);

        // Time slept through counts for the routine's wait; resumed on the frame after, it keeps its beat.
        h.Host.Skip(0.6);
        Assert.Equal(0.4, h.Host.SecondsToNextScheduled, 3);
        h.Host.Skip(0.5);
        Assert.Equal(0, h.Host.SecondsToNextScheduled);
        h.Step();
        Assert.Equal(0.9 - h.FrameTime, h.Host.SecondsToNextScheduled, 3);

        // An earlier frame asked for wins, and lasts only as long as it is asked for again each frame.
        ticker.AskIn = 0.25;
        h.Step();
        Assert.Equal(0.25, h.Host.SecondsToNextScheduled, 3);
        ticker.AskIn = double.PositiveInfinity;
        h.Step();
        Assert.Equal(0.9 - 3 * h.FrameTime, h.Host.SecondsToNextScheduled, 3);

        // While time stands still (a paused game), no routine falls due, but a frame asked for still does.
        h.Host.TimeScale = 0;
        h.Step();
        Assert.Equal(double.PositiveInfinity, h.Host.SecondsToNextScheduled);
        ticker.AskIn = 0.3;
        h.Step();
        Assert.Equal(0.3, h.Host.SecondsToNextScheduled, 3);
    }

    [Fact]
    public void Routines_due_within_a_tenth_of_a_second_of_the_first_wake_a_sleeping_window_once()
    {
        new GameObject("first").AddComponent<Ticker>();
        h.Step();
        var firstDue = h.Host.Time + 1;
        h.RunFor(0.05);
        new GameObject("soon after").AddComponent<Ticker>();
        h.Step();
        var joinedDue = h.Host.Time + 1;
        h.RunFor(0.3);
        new GameObject("later").AddComponent<Ticker>();
        h.Step();
        Assert.True(joinedDue - firstDue is > 0.05 and < 0.1);
        Assert.Equal(joinedDue - h.Host.Time, h.Host.SecondsToNextScheduled, 6);
    }
}
