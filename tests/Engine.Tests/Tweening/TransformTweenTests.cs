/*
 * Checks the tweens that move, turn, scale, punch and shake a Transform. Each test starts tweens
 * through Tweens, advances the host with Step or RunFor, and compares the transform with a value
 * worked out by hand. Time passes only through these calls, FrameTime seconds per step, so a frame
 * count fixes the exact progress of a tween. Tests that check values midway mostly set Ease.Linear
 * to make progress proportional to frames.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Mathx;
using Varnholt.Engine.Tweening;

namespace Varnholt.Engine.Tests.Tweening;

[Collection("host")]
public class TransformTweenTests
{
    /// <summary>
    /// Must stand before card: field initialisers run in order, and the object needs the host. At
    /// 0.1 s a frame, a tween of 1 s takes ten steps.
    /// </summary>
    readonly HeadlessHost h = new() { FrameTime = 0.1 };
    readonly GameObject card = new("card");

    static void near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");

    /// <summary>
    /// Compares directions on the circle, so 359.99 and 0 are 0.01 apart and not 359.99. Relies on
    /// Wrap giving a value from 0 up to 360.
    /// </summary>
    static float angleBetween(float a, float b)
    {
        var d = Euler.Wrap(a - b);
        return Math.Min(d, 360f - d);
    }

    /// <summary>
    /// Fast takes the shorter way: from 10 to 350 is -20, so halfway is 0. Beyond360 covers the
    /// plain difference of +340, so halfway is 180. A relative turn keeps whole rounds: -720 from
    /// 30 is -180 after a quarter of the time, which reads as 210.
    /// </summary>
    [Theory]
    // how, start z, argument z, duration, frames, z expected
    [InlineData("fast", 0f, 360f, 1f, 5, 0f)]
    [InlineData("beyond", 0f, 360f, 1f, 5, 180f)]
    [InlineData("beyond", 0f, 360f, 1f, 8, 288f)]
    [InlineData("beyond", 0f, -360f, 1f, 3, 252f)]
    [InlineData("fast", 10f, 350f, 1f, 5, 0f)]
    [InlineData("beyond", 10f, 350f, 1f, 5, 180f)]
    [InlineData("fast", 350f, 10f, 1f, 5, 0f)]
    [InlineData("fast", 0f, 270f, 1f, 5, 315f)]
    [InlineData("by", 30f, -720f, 0.8f, 2, 210f)]
    [InlineData("by", 30f, -720f, 0.8f, 8, 30f)]
    public void Euler_rotations_take_the_way_their_mode_asks_for(
        string how, float fromZ, float argZ, float duration, int frames, float expectedZ)
    {
        card.Transform.LocalEulerAngles = new Vector3(0, 0, fromZ);
        var euler = new Vector3(0, 0, argZ);
        var t = how == "by"
            ? Tweens.RotateBy(card.Transform, euler, duration, local: true)
            : Tweens.Rotate(card.Transform, euler, duration, how == "fast" ? RotateMode.Fast : RotateMode.Beyond360, local: true);
        t.SetEase(Ease.Linear);
        h.Step(frames);
        Assert.True(angleBetween(expectedZ, card.Transform.LocalEulerAngles.Z) < 0.01f,
            $"z is {card.Transform.LocalEulerAngles.Z}, expected {expectedZ}");
    }

    /// <summary>
    /// The parent is turned by 90, so a world target of 180 leaves 90 in local terms, while a local
    /// target of 180 gives 270 in the world.
    /// </summary>
    [Theory]
    [InlineData(false, 90f, 180f)]
    [InlineData(true, 180f, 270f)]
    public void Rotations_work_in_world_or_local_space(bool local, float expectedLocalZ, float expectedWorldZ)
    {
        var parent = new GameObject("parent");
        parent.Transform.EulerAngles = new Vector3(0, 0, 90);
        card.Transform.SetParent(parent.Transform, false);
        Tweens.Rotate(card.Transform, new Vector3(0, 0, 180), 0.5f, local: local);
        h.RunFor(1);
        Assert.True(angleBetween(expectedLocalZ, card.Transform.LocalEulerAngles.Z) < 0.01f);
        Assert.True(angleBetween(expectedWorldZ, card.Transform.EulerAngles.Z) < 0.01f);
    }

    [Fact]
    public void A_rotation_to_a_quaternion_turns_the_short_way()
    {
        // A quarter turn backwards ends at 270. The short way passes 315 at half time; the long
        // way would pass 135.
        Tweens.RotateTo(card.Transform, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2), 1f)
            .SetEase(Ease.Linear);
        h.Step(5);
        Assert.True(angleBetween(315f, card.Transform.EulerAngles.Z) < 0.01f);
        h.Step(5);
        Assert.True(angleBetween(270f, card.Transform.EulerAngles.Z) < 0.01f);
    }

    /// <summary>
    /// World amounts are halved on their way into local space: moving by 4 in the world adds 2 to
    /// local x, giving 3, while moving by 4 locally gives 5 and world x 10 + 2 * 5 = 20. Both moveY
    /// cases end at the same place, as world 6 is local 3.
    /// </summary>
    [Theory]
    // a parent at (10, 0, 0) scaled 2 holds the card at local (1, 0, 0), world (12, 0, 0)
    [InlineData("move", 2.5f, 1f, 15f, 2f)]
    [InlineData("moveLocal", 10f, 1f, 30f, 2f)]
    [InlineData("moveBy", 3f, 0f, 16f, 0f)]
    [InlineData("moveByLocal", 5f, 0f, 20f, 0f)]
    [InlineData("moveY", 1f, 3f, 12f, 6f)]
    [InlineData("moveYLocal", 1f, 3f, 12f, 6f)]
    public void Moves_work_in_world_or_local_space_and_relative(
        string how, float localX, float localY, float worldX, float worldY)
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2);
        card.Transform.SetParent(parent.Transform, false);
        card.Transform.LocalPosition = new Vector3(1, 0, 0);
        var t = card.Transform;
        _ = how switch
        {
            "move" => Tweens.Move(t, new Vector3(15, 2, 0), 0.5f),
            "moveLocal" => Tweens.MoveLocal(t, new Vector3(10, 1, 0), 0.5f),
            "moveBy" => Tweens.MoveBy(t, new Vector3(4, 0, 0), 0.5f),
            "moveByLocal" => Tweens.MoveBy(t, new Vector3(4, 0, 0), 0.5f, local: true),
            "moveY" => Tweens.MoveY(t, 6f, 0.5f),
            _ => Tweens.MoveY(t, 3f, 0.5f, local: true),
        };
        h.RunFor(1);
        near(new Vector3(localX, localY, 0), t.LocalPosition);
        near(new Vector3(worldX, worldY, 0), t.Position);
    }

    [Fact]
    public void A_card_flight_combines_per_axis_moves_and_the_later_move_of_an_axis_wins()
    {
        const float speed = 0.4f;
        card.Transform.Position = new Vector3(-4, 0, 0);
        Tweens.Rotate(card.Transform, new Vector3(0, 0, 360), speed, RotateMode.Beyond360, local: true).SetEase(Ease.Linear);
        Tweens.MoveX(card.Transform, 0f, speed);
        Tweens.MoveY(card.Transform, 2f, speed);
        // The delay of 0.2 s is two frames, so this move begins while the first y move is half
        // done.
        var landing = Tweens.MoveY(card.Transform, -3f, speed).SetDelay(speed * 0.5f).SetEase(Ease.InBack);
        h.Step(2);
        // No ease was set on these moves, and half time gives 0.75 of the way, as OutQuad does: 2
        // * 0.75 = 1.5 for y and -4 + 4 * 0.75 = -1 for x.
        Assert.Equal(1.5f, card.Transform.Position.Y, 4);
        Assert.Equal(-1f, card.Transform.Position.X, 4);
        Assert.True(angleBetween(180f, card.Transform.LocalEulerAngles.Z) < 0.01f);
        h.Step(2);
        // The landing starts from 1.5, the y found when its delay ended, not from the 0 at its
        // creation. The first y move would have reached 2 by now, but no longer has a say.
        Assert.Equal(1.5f + (-3f - 1.5f) * Easing.Evaluate(Ease.InBack, 0.5f), card.Transform.Position.Y, 4);
        Assert.True(landing.IsActive);
        h.Step(2);
        Assert.False(landing.IsActive);
        near(new Vector3(0, -3, 0), card.Transform.Position);
        Assert.True(angleBetween(0f, card.Transform.LocalEulerAngles.Z) < 0.01f);
    }

    [Theory]
    // each move as x, y, z, duration
    [InlineData(new[] { 10f, 0f, 0f, 1f, 0f, 5f, 0f, 0.5f })]
    [InlineData(new[] { 10f, 0f, 0f, 1f, -4f, 0f, 0f, 0.3f, 1f, 1f, 1f, 0.7f })]
    [InlineData(new[] { 30f, 0f, 0f, 1f, 30f, 0f, 0f, 1f })]
    public void Blendable_relative_moves_on_one_object_add_up(float[] moves)
    {
        // The moves array is flat, four numbers to a move, hence the step of 4 in the loop.
        card.Transform.Position = new Vector3(1, 2, 3);
        var sum = new Vector3(1, 2, 3);
        for (var i = 0; i < moves.Length; i += 4)
        {
            var by = new Vector3(moves[i], moves[i + 1], moves[i + 2]);
            Tweens.BlendableMoveBy(card.Transform, by, moves[i + 3]).SetEase(Ease.OutBack);
            sum += by;
        }
        // Stops while moves are still running, so the jump of 100 below lands in the middle of
        // them. It survives only if each tween adds its own change per frame instead of writing an
        // absolute position.
        h.Step(3);
        // A change made meanwhile by other code is kept, too.
        card.Transform.Position += new Vector3(0, 100, 0);
        h.RunFor(1);
        near(sum + new Vector3(0, 100, 0), card.Transform.Position);
    }

    [Fact]
    public void Scaling_with_OutBack_overshoots_and_settles_exactly_on_the_end()
    {
        card.Transform.LocalScale = Vector3.Zero;
        // 25 steps of 0.02 s make up the 0.5 s, so the last pass of the loop is the tween's final
        // frame.
        h.FrameTime = 0.02;
        Tweens.Scale(card.Transform, 1f, 0.5f).SetEase(Ease.OutBack);
        var peak = 0f;
        for (var i = 0; i < 25; i++)
        {
            h.Step();
            peak = Math.Max(peak, card.Transform.LocalScale.X);
        }
        Assert.True(peak > 1.05f);
        // Compared without tolerance: the end value has to be set exactly, not left to rounding.
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void An_endless_delayed_punch_rings_around_its_start_and_is_back_there_at_each_loop_end(float elasticity)
    {
        // At 0.01 s a frame the delay takes 30 steps and one loop 40, which are the counts used
        // below. The delay is spent once, before the first loop.
        h.FrameTime = 0.01;
        card.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        Tweens.PunchRotation(card.Transform, new Vector3(0, 0, 10), 0.4f, vibrato: 5, elasticity: elasticity)
            .SetEase(Ease.Linear).SetDelay(0.3f).SetLoops(-1);
        h.Step(30);
        float high = 0, low = 0;
        for (var loop = 0; loop < 3; loop++)
        {
            for (var i = 0; i < 40; i++)
            {
                h.Step();
                // Plain subtraction is enough here, because the angle stays between 20 and 40 and
                // does not wrap.
                var offset = card.Transform.LocalEulerAngles.Z - 30f;
                high = Math.Max(high, offset);
                low = Math.Min(low, offset);
            }
            Assert.Equal(30f, card.Transform.LocalEulerAngles.Z, 2);
        }
        Assert.InRange(high, 8f, 10f);
        // Elasticity scales the swing to the other side: at 1 the low point lies between about -10
        // and -5, at 0.5 between about -5 and -2.5, and at 0 there is none.
        Assert.InRange(low, -10f * elasticity - 0.01f, -5f * elasticity + 0.01f);
        // The endless punch is still running after three loops, and as a single tween.
        Assert.Equal(1, Tweens.RunningCount);
    }

    [Fact]
    public void A_single_straight_shake_swells_by_its_strength_and_returns()
    {
        // The 0.2 s are two frames: the first shows the full swing of 1 + 0.2 on each axis, the
        // second is back at 1.
        Tweens.ShakeScale(card.Transform, 0.2f, 0.2f, vibrato: 1, randomness: 0).SetEase(Ease.Linear);
        h.Step();
        near(new Vector3(1.2f), card.Transform.LocalScale);
        h.Step();
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(90f, 2)]
    [InlineData(180f, 3)]
    public void A_random_shake_stays_within_its_strength_and_ends_at_the_start_scale(float randomness, int seed)
    {
        // This seeded host takes over from the one in the field, so the button is created after it
        // and the loop steps this host. 40 steps of 0.01 s cover the 0.4 s.
        var host = new HeadlessHost(seed) { FrameTime = 0.01 };
        var button = new GameObject("button");
        var done = false;
        Tweens.ShakeScale(button.Transform, 0.2f, 0.4f, vibrato: 10, randomness: randomness)
            .OnComplete(() => done = true);
        var furthest = 0f;
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            var d = button.Transform.LocalScale - Vector3.One;
            furthest = Math.Max(furthest, Math.Max(Math.Abs(d.X), Math.Max(Math.Abs(d.Y), Math.Abs(d.Z))));
        }
        Assert.True(done);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // The upper bound is the length of an offset of 0.2 on all three axes, about 0.346, which
        // no single axis may pass. The lower bound makes sure that the button shook at all.
        Assert.InRange(furthest, 0.1f, 0.2f * MathF.Sqrt(3f) + 1e-4f);
    }
}
