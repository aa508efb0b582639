/*
 * Pins down when a tween counts as alive, what ends it and whether its completion action runs.
 * Each test starts tweens through the static Tweens entry point, steps the headless host in frames
 * of 0.1 s, and reads handles, running counts or the journal of completed names. Several tests
 * depend on creation order, because tweens advance in that order within a frame. The shared "host"
 * collection keeps these classes from running in parallel, which matters as the static entry point
 * and the host's runner report the same state.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Tweening;

namespace Varnholt.Engine.Tests.Tweening;

[Collection("host")]
public class TweenLifetimeTests
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the object below is
    /// created.
    /// </summary>
    readonly HeadlessHost h = new() { FrameTime = 0.1 };
    readonly GameObject go = new("card");
    readonly List<string> journal = new();

    /// <summary>
    /// Records its name on completion. A later OnComplete on the returned handle replaces that
    /// recording, so a test that chains its own action must write to the journal itself.
    /// </summary>
    Tween timer(string name, float duration, GameObject? target = null) =>
        Tweens.Timer(duration, target ?? go).OnComplete(() => journal.Add(name));

    /// <summary>
    /// With a delay of 2 and a duration of 1, the tween counts during the wait (1.5 s) and the run
    /// (2.5 s), and is gone in the frame that reaches 3.0 s.
    /// </summary>
    [Theory]
    // delay, duration, seconds run, running count expected
    [InlineData(2f, 1f, 0.0, 1)]
    [InlineData(2f, 1f, 1.5, 1)]
    [InlineData(2f, 1f, 2.5, 1)]
    [InlineData(2f, 1f, 3.0, 0)]
    [InlineData(0f, 0.5f, 0.4, 1)]
    [InlineData(0f, 0.5f, 0.5, 0)]
    public void The_running_count_includes_tweens_still_waiting_out_their_delay(
        float delay, float duration, double seconds, int expected)
    {
        Tweens.Timer(duration, go).SetDelay(delay);
        h.RunFor(seconds);
        Assert.Equal(expected, Tweens.RunningCount);
        Assert.Equal(expected, h.Host.Tweens.RunningCount);
    }

    [Fact]
    public void A_handle_reads_as_dead_inside_its_completion_action_and_after()
    {
        // Starts as true so that the assertion fails if the action does not run. The lambda reads
        // t when it is called, by which time the handle has been assigned.
        var insideActive = true;
        Tween t = default;
        t = Tweens.Timer(0.2f, go).OnComplete(() => insideActive = t.IsActive);
        Assert.True(t.IsActive);
        h.Step(2);
        Assert.False(insideActive);
        Assert.False(t.IsActive);
        // A default handle refers to no tween and can be queried without a check.
        Assert.False(default(Tween).IsActive);
    }

    [Fact]
    public void A_handle_to_a_recycled_tween_stays_dead_and_cannot_touch_the_new_one()
    {
        // Ends in the first of the two frames, which frees its tween for reuse by the timer made
        // next.
        var old = timer("old", 0.1f);
        h.Step(2);
        var fresh = timer("fresh", 1f);
        old.Kill();
        // Each setter on a dead handle has to be a no-op. If one reached the new tween, "fresh"
        // would loop, wait 5 s or write "hijacked" instead of completing within the second below.
        old.SetLoops(-1).SetDelay(5f).OnComplete(() => journal.Add("hijacked"));
        Assert.False(old.IsActive);
        Assert.True(fresh.IsActive);
        h.RunFor(1);
        Assert.Equal(new[] { "old", "fresh" }, journal);
    }

    [Fact]
    public void Killing_from_a_completion_action_stops_the_victim_where_it_is()
    {
        float value = 0;
        var victim = Tweens.Float(() => value, v => value = v, 1f, 1f, go).SetEase(Ease.Linear);
        // Made after the victim, so it comes later in the frame: the kill lands after the victim moved.
        var killer = Tweens.Timer(0.3f, go).OnComplete(() => victim.Kill());
        h.Step(3);
        Assert.False(victim.IsActive);
        Assert.False(killer.IsActive);
        Assert.Equal(0.3f, value, 4);
        // Further frames show that the kill neither lets the value run on nor jumps it to its end
        // of 1.
        h.Step(5);
        Assert.Equal(0.3f, value, 4);
    }

    [Fact]
    public void A_kill_earlier_in_the_frame_keeps_the_victim_from_moving_at_all()
    {
        float value = 0;
        Tween victim = default;
        // The timer is created first, so it completes in frame one before the victim's turn. The
        // lambda captures the variable, which is filled on the next line, before any frame runs.
        Tweens.Timer(0.1f, go).OnComplete(() => victim.Kill());
        victim = Tweens.Float(() => value, v => value = v, 1f, 1f, go).SetEase(Ease.Linear);
        h.Step(3);
        Assert.Equal(0f, value);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void A_tween_started_from_a_completion_action_counts_at_once_and_moves_from_the_next_frame()
    {
        float value = 0;
        var countInside = -1;
        Tween next = default;
        Tweens.Timer(0.1f, go).OnComplete(() =>
        {
            next = Tweens.Float(() => value, v => value = v, 1f, 1f, go).SetEase(Ease.Linear);
            // The finished timer has already left the count and the new tween has joined it, hence
            // 1 and not 0 or 2.
            countInside = Tweens.RunningCount;
        });
        h.Step();
        Assert.Equal(1, countInside);
        Assert.True(next.IsActive);
        // The frame that started the tween does not advance it; the following one gives 0.1 of its
        // 1 s length.
        Assert.Equal(0f, value);
        h.Step();
        Assert.Equal(0.1f, value, 4);
    }

    [Fact]
    public void A_completion_action_may_kill_its_own_target_and_start_a_chain()
    {
        timer("first", 0.1f).OnComplete(() =>
        {
            journal.Add("first");
            // Kills "killed" as well as whatever is left of the running timer. "second" is started
            // after this call, so it survives although it has the same target.
            Tweens.Kill(go);
            timer("second", 0.1f).OnComplete(() => journal.Add("second"));
        });
        timer("killed", 0.5f);
        h.RunFor(1);
        Assert.Equal(new[] { "first", "second" }, journal);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_without_completing_them()
    {
        // A child of the destroyed object, so its timer has to go too, while the unrelated object
        // keeps its own.
        var child = new GameObject("child", go.Transform);
        var other = new GameObject("other");
        timer("own", 0.5f);
        timer("child's", 0.5f, child);
        timer("other's", 0.5f, other);
        h.Step(2);
        GameObject.Destroy(go);
        // The kill is checked after a further frame, not straight after Destroy.
        h.Step();
        Assert.Equal(1, Tweens.RunningCount);
        h.RunFor(1);
        Assert.Equal(new[] { "other's" }, journal);
    }

    [Fact]
    public void A_tween_started_on_an_already_destroyed_object_dies_without_completing()
    {
        // The object is gone before the timer is made. Ten frames then pass for a timer of one
        // frame's length, so an empty journal means it was killed and not merely unfinished.
        GameObject.Destroy(go);
        h.Step();
        var t = timer("late", 0.1f);
        h.RunFor(1);
        Assert.False(t.IsActive);
        Assert.Empty(journal);
    }

    [Fact]
    public void An_inactive_target_keeps_its_tweens_playing()
    {
        go.SetActive(false);
        Tweens.Move(go.Transform, new Vector3(5, 0, 0), 0.5f).OnComplete(() => journal.Add("moved"));
        h.RunFor(1);
        Assert.Equal(new[] { "moved" }, journal);
        Assert.Equal(5f, go.Transform.Position.X);
    }

    /// <summary>
    /// After 5 frames the move from 0 to 2 stands at 1. A plain kill leaves it there; a completing
    /// kill takes it to 2 and runs "a" and then "b", even though "b" is still in its delay.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, new string[0])]
    [InlineData(true, 2f, new[] { "a", "b" })]
    public void Killing_every_tween_of_a_target_stops_them_where_they_are_or_completes_them(
        bool complete, float expectedX, string[] completed)
    {
        var other = new GameObject("other");
        Tweens.MoveX(go.Transform, 2f, 1f).SetEase(Ease.Linear).OnComplete(() => journal.Add("a"));
        timer("b", 3f).SetDelay(1f);
        timer("untouched", 0.1f, other);
        h.Step(5);
        var killed = Tweens.Kill(go, complete);
        Assert.Equal(2, killed);
        Assert.Equal(expectedX, go.Transform.Position.X, 4);
        Assert.Equal(new[] { "untouched" }.Concat(completed), journal);
        Assert.Equal(0, Tweens.RunningCount);
        // Runs past 4 s, when "b" would have ended by itself (1 s delay plus 3 s), to show that
        // nothing fires late.
        h.RunFor(4);
        Assert.Equal(expectedX, go.Transform.Position.X, 4);
        Assert.Equal(completed.Length + 1, journal.Count);
    }

    [Fact]
    public void Kill_with_complete_on_a_delayed_tween_reads_its_start_and_lands_on_its_end()
    {
        float value = 2f;
        var t = Tweens.Float(() => value, v => value = v, 9f, 1f, go).SetDelay(3f)
            .OnComplete(() => journal.Add("done"));
        h.Step();
        t.Kill(complete: true);
        // The second call finds a dead handle, so "done" is recorded once.
        t.Kill(complete: true);
        Assert.Equal(9f, value);
        Assert.Equal(new[] { "done" }, journal);
    }

    [Fact]
    public void Tweens_without_a_target_die_with_the_scene_they_were_started_in()
    {
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);
        // This timer is started while the new scene is being built, so it belongs to that scene
        // and outlives the change.
        h.Host.Scenes.Register(new SceneDefinition("Next",
            () => Tweens.Timer(0.2f).OnComplete(() => journal.Add("new scene's"))));
        Tweens.Timer(0.5f).OnComplete(() => journal.Add("scene-less"));
        timer("keeper's", 0.5f, keeper);
        h.Host.Scenes.Load("Next");
        h.Step();
        // The new scene's timer and the keeper's remain. The scene-less one went with the old
        // scene, while the keeper's is tied to an object that survives loading.
        Assert.Equal(2, Tweens.RunningCount);
        h.RunFor(1);
        Assert.Equal(new[] { "new scene's", "keeper's" }, journal);
    }

    [Fact]
    public void A_failing_completion_action_is_logged_and_the_other_tweens_play_on()
    {
        Tweens.Timer(0.1f, go).OnComplete(() => throw new InvalidOperationException("boom"));
        // Created after the throwing timer and due a frame later, so it completes only if the
        // exception does not stop the runner.
        timer("after", 0.2f);
        h.RunFor(0.5);
        Assert.Equal(new[] { "after" }, journal);
        Assert.Contains(h.LogLines, l => l.StartsWith("error:") && l.Contains("boom"));
    }

    [Fact]
    public void Tweens_of_the_same_property_run_in_creation_order_so_the_later_one_wins()
    {
        // Both tweens write X in each frame. After five frames the first writes 5 and the second
        // overwrites it with -4.5.
        Tweens.MoveX(go.Transform, 10f, 1f).SetEase(Ease.Linear);
        Tweens.MoveX(go.Transform, -10f, 1f).SetEase(Ease.Linear);
        h.Step(5);
        // The second read its start (1) after the first had moved in the first frame.
        Assert.Equal(1f + (-10f - 1f) * 0.5f, go.Transform.Position.X, 4);
    }
}
