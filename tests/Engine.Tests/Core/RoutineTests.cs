/*
 * Checks when routines run within a frame, how timed waits keep to the clock, and what ends a
 * routine. Each test starts iterator methods on a Probe, steps a headless host with a chosen frame
 * time, and then looks at a journal, a counter or the recorded frame numbers. StartRoutine runs a
 * body up to its first yield before it returns; later parts run inside Step, after the updates.
 */
using System.Collections;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Routines;

namespace Varnholt.Engine.Tests.Core;

[Collection("host")]
public class RoutineTests
{
    readonly HeadlessHost h = new();
    readonly List<string> journal = new();

    Probe make(string name) => new GameObject(name).AddComponent<Probe>(p => p.Journal = journal);

    [Fact]
    public void Routines_run_to_their_first_yield_at_once_and_resume_after_updates_in_start_order()
    {
        var p = make("p");
        h.Step();
        journal.Clear();
        IEnumerator body(string n)
        {
            journal.Add(n + "0");
            yield return null;
            journal.Add(n + "1");
            yield return WaitEndOfFrame.Instance;
            journal.Add(n + "2");
        }
        p.StartRoutine(body("a"));
        p.StartRoutine(body("b"));
        h.Step();
        // a0 and b0 are written before Step is called. A null yield resumes after the updates, and
        // the end-of-frame wait resumes in the same frame, once both routines have passed their
        // null yield.
        Assert.Equal(new[] { "a0", "b0", "p.Update", "a1", "b1", "a2", "b2" }, journal);
    }

    [Fact]
    public void Wait_seconds_ends_on_the_first_frame_at_or_after_the_time_without_drift()
    {
        var p = make("p");
        var ticks = new List<long>();
        IEnumerator body()
        {
            while (true)
            {
                yield return new WaitSeconds(0.25);
                ticks.Add(Time.FrameCount);
            }
        }
        h.FrameTime = 0.01;
        p.StartRoutine(body());
        h.Step(10_000);
        // 100 seconds of 0.01 s frames at 0.25 s a wait: exactly 400 ticks, one every 25 frames.
        Assert.Equal(400, ticks.Count);
        // The tick with index i must fall on frame 25 * (i + 1): 25, 50 and so on up to 10,000.
        // Adding up rounding errors would shift the later ones.
        Assert.All(ticks.Select((f, i) => (f, i)), x => Assert.Equal(25 * (x.i + 1), x.f));
    }

    [Fact]
    public void A_wait_yielded_again_waits_again_and_a_routine_waiting_on_it_allocates_nothing()
    {
        var p = make("p");
        // A journal would get a new string at each Update and spoil the measurement.
        p.Journal = null;
        var ticks = 0;
        // One wait object serves all rounds, so it must begin anew each time it is yielded.
        var wait = new WaitSeconds(0.25);
        IEnumerator body()
        {
            while (true)
            {
                yield return wait;
                ticks++;
            }
        }
        h.FrameTime = 0.01;
        p.StartRoutine(body());
        // 1000 frames of 0.01 s make 10 s, or 40 waits; they also warm up the code before
        // allocations are counted.
        h.Step(1000);
        Assert.Equal(40, ticks);
        var before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(1000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Another 40 ticks show that the routine kept running while it was measured.
        Assert.Equal(80, ticks);
    }

    [Fact]
    public void An_overshoot_carries_into_the_next_wait()
    {
        var p = make("p");
        var at = new List<long>();
        IEnumerator body()
        {
            yield return new WaitSeconds(0.25);
            at.Add(Time.FrameCount);
            yield return new WaitSeconds(0.25);
            at.Add(Time.FrameCount);
        }
        h.FrameTime = 0.1;
        p.StartRoutine(body());
        h.Step(6);
        // The first wait ends in frame 3 (0.3 s); the second counts from 0.25 s and ends at 0.5 s (frame 5), not 0.55 s.
        Assert.Equal(new long[] { 3, 5 }, at);
    }

    [Fact]
    public void Wait_until_and_nested_routines_resume_in_order()
    {
        var p = make("p");
        var gate = false;
        IEnumerator inner()
        {
            journal.Add("inner start");
            yield return new WaitUntil(() => gate);
            journal.Add("inner end");
        }
        IEnumerator outer()
        {
            // A nested body is run as part of this routine, so the outer one goes on in the same
            // frame in which the inner one ends.
            yield return inner();
            journal.Add("outer after inner");
            // This starts a separate routine, which writes its first entry before the call
            // returns.
            var other = p.StartRoutine(inner());
            yield return other;
            journal.Add("outer after handle");
        }
        h.Step();
        journal.Clear();
        p.StartRoutine(outer());
        h.Step(3);
        // The inner body starts inside StartRoutine, ahead of the first Update, and then stays
        // blocked for three frames by the closed gate.
        Assert.Equal(new[] { "inner start", "p.Update", "p.Update", "p.Update" }, journal);
        gate = true;
        journal.Clear();
        h.Step(3);
        // A routine waiting on another resumes on the frame after the other one ends.
        Assert.Equal(new[] { "p.Update", "inner end", "outer after inner", "inner start", "p.Update", "inner end", "p.Update", "outer after handle" }, journal);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("stop")]
    public void A_routine_ends_with_its_owner(string how)
    {
        var p = make("p");
        var count = 0;
        IEnumerator body()
        {
            while (true)
            {
                count++;
                yield return null;
            }
        }
        // The body counts once here and once more in each frame that resumes it.
        var r = p.StartRoutine(body());
        h.Step(2);
        switch (how)
        {
            case "destroy": GameObject.Destroy(p.GameObject); break;
            case "deactivate": p.GameObject.SetActive(false); break;
            case "disable": p.Enabled = false; break;
            default: p.StopRoutine(r); break;
        }
        // Destroy takes effect only at the end of a frame, so the count is read after one more
        // Step.
        h.Step();
        var frozen = count;
        // Switching the owner back on must not revive the routine; a destroyed object cannot be
        // switched on, so it is left out.
        if (how != "destroy") p.GameObject.SetActive(true);
        p.Enabled = true;
        h.Step(3);
        Assert.Equal(frozen, count);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stops()
    {
        var p = make("p");
        IEnumerator body()
        {
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        // The first part succeeds, and the exception comes when the host resumes the body. It must
        // end up in the log and not escape from Step.
        var r = p.StartRoutine(body());
        h.Step(2);
        Assert.False(r.IsRunning);
        Assert.Contains(h.LogLines, l => l.Contains("bad step"));
    }
}
