/*
 * Checks how frame time is turned into tween progress: delays, loops, zero length, the default
 * curve and the place of the tween step within a frame. Most tests run a linear tween of one field
 * from 0 to 1, so the field reads directly as progress. Frame lengths are often chosen not to
 * divide the delay or duration, which makes any lost remainder visible in the result.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Tweening;

namespace Varnholt.Engine.Tests.Tweening;

[Collection("host")]
public class TweenTimingTests
{
    readonly HeadlessHost h = new();
    readonly GameObject go = new("probe");
    /// <summary>
    /// xUnit creates a new instance for each test case, so this starts at 0 each time.
    /// </summary>
    float value;

    Tween Value(float duration) =>
        Tweens.Float(() => value, v => value = v, 1f, duration, go).SetEase(Ease.Linear);

    /// <summary>
    /// Progress is (frames * frame - delay) / duration. For the second row that is (0.8 - 0.5) / 1
    /// = 0.3; dropping the 0.06 left over when the delay ends in frame 7 would give 0.24.
    /// </summary>
    [Theory]
    // frame, delay, duration, frames stepped, progress expected
    [InlineData(0.075, 0.5, 1.0, 10, 0.25)]
    [InlineData(0.08, 0.5, 1.0, 10, 0.3)]
    [InlineData(0.1, 0.0, 1.0, 5, 0.5)]
    [InlineData(0.07, 0.2, 0.5, 5, 0.3)]
    public void Time_left_over_when_the_delay_ends_carries_into_the_same_frame(
        double frame, float delay, float duration, int frames, float expected)
    {
        h.FrameTime = frame;
        Value(duration).SetDelay(delay);
        h.Step(frames);
        Assert.Equal(expected, value, 4);
    }

    /// <summary>
    /// Ten frames of 0.08 make 0.8 s, which is 0.3 s into the second loop of 0.5 s: 0.6 for
    /// Restart, and 0.4 for Yoyo because that loop runs backwards. The last row is in its third
    /// loop, which runs forwards again.
    /// </summary>
    [Theory]
    // frame, duration, loop type, frames stepped, value expected
    [InlineData(0.08, 0.5, LoopType.Restart, 10, 0.6)]
    [InlineData(0.09, 0.25, LoopType.Restart, 11, 0.96)]
    [InlineData(0.08, 0.5, LoopType.Yoyo, 10, 0.4)]
    [InlineData(0.1, 0.3, LoopType.Yoyo, 7, 0.3333)]
    public void Time_left_over_at_the_end_of_a_loop_carries_into_the_next(
        double frame, float duration, LoopType type, int frames, float expected)
    {
        h.FrameTime = frame;
        Value(duration).SetLoops(-1, type);
        h.Step(frames);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void Start_values_are_read_when_the_delay_ends_not_when_the_tween_is_made()
    {
        h.FrameTime = 0.1;
        go.Transform.Position = Vector3.Zero;
        Tweens.MoveX(go.Transform, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        h.Step(3);
        Assert.Equal(0f, go.Transform.Position.X);
        // Moved during the delay. At 1.0 s the tween is halfway from 4 to 10, which is 7; a start
        // read at creation would give 5.
        go.Transform.Position = new Vector3(4, 0, 0);
        h.Step(7);
        Assert.Equal(7f, go.Transform.Position.X, 4);
    }

    [Fact]
    public void A_counted_loop_completes_once_at_the_end_of_its_last_loop()
    {
        h.FrameTime = 0.1;
        var completions = 0;
        var t = Value(0.5f).SetLoops(3).OnComplete(() => completions++);
        // Three loops of 0.5 s take 15 frames, so after 14 the last loop stands at 0.4 / 0.5 =
        // 0.8.
        h.Step(14);
        Assert.True(t.IsActive);
        Assert.Equal(0.8f, value, 4);
        h.Step();
        Assert.False(t.IsActive);
        Assert.Equal(1f, value);
        h.Step(10);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_endless_loop_never_completes()
    {
        h.FrameTime = 0.1;
        var completed = false;
        var t = Value(0.2f).SetLoops(-1).OnComplete(() => completed = true);
        h.RunFor(60);
        Assert.True(t.IsActive);
        Assert.False(completed);
        Assert.Equal(1, Tweens.RunningCount);
    }

    [Fact]
    public void Without_a_chosen_curve_a_tween_follows_OutQuad()
    {
        h.FrameTime = 0.1;
        Tweens.Float(() => value, v => value = v, 1f, 1f);
        h.Step(5);
        // OutQuad at half time is 1 - (1 - 0.5)^2 = 0.75, where a linear tween would show 0.5.
        Assert.Equal(0.75f, value, 4);
    }

    [Fact]
    public void A_tween_of_no_length_lands_on_its_end_in_the_first_frame()
    {
        var done = false;
        Tweens.Float(() => value, v => value = v, 3f, 0f).OnComplete(() => done = true);
        h.Step();
        Assert.Equal(3f, value);
        Assert.True(done);
    }

    [Fact]
    public void A_tween_made_before_the_tween_step_advances_in_that_same_frame()
    {
        h.FrameTime = 0.1;
        go.AddComponent<Core.Probe>().OnUpdate = _ =>
        {
            // The guard starts one tween, in the first frame. It already shows 0.1 after that
            // frame, so component updates run before the tween step.
            if (Time.FrameCount == 1) Value(1f);
        };
        h.Step();
        Assert.Equal(0.1f, value, 4);
    }
}
