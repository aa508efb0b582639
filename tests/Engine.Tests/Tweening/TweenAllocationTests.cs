/*
 * Checks that ticking tweens creates no garbage. Ten endless tweens of different kinds and a
 * stream of short timers are ticked until warm, then ticked again while the thread's allocated
 * bytes are compared. The runner is ticked directly rather than through host frames, so the
 * measurement covers tween work alone. The local churn function runs in both phases, so replacing
 * ended timers is measured too.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Tests.Tweening;

[Collection("host")]
public class TweenAllocationTests
{
    [Fact]
    public void Ticking_tweens_of_every_kind_allocates_nothing_once_warm()
    {
        var h = new HeadlessHost { FrameTime = 1.0 / 60.0 };
        var go = new GameObject("card");
        var t = go.Transform;
        var sprite = go.AddComponent<SpriteRenderer>();
        var image = new GameObject("bar").AddComponent<Image>();
        float value = 0;
        Tweens.MoveX(t, 5f, 0.3f).SetLoops(-1, LoopType.Yoyo);
        Tweens.BlendableMoveBy(t, new Vector3(1, 1, 0), 0.7f).SetLoops(-1);
        Tweens.Rotate(t, new Vector3(0, 0, 360), 0.5f, RotateMode.Beyond360).SetLoops(-1);
        Tweens.RotateTo(t, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f), 0.4f).SetLoops(-1);
        Tweens.PunchRotation(t, new Vector3(0, 0, 10), 0.4f, 5).SetLoops(-1).SetDelay(0.2f);
        Tweens.ShakeScale(t, 0.2f, 0.4f).SetLoops(-1);
        Tweens.Fill(image, 1f, 0.3f).SetLoops(-1);
        Tweens.Fade(sprite, 0f, 0.6f).SetLoops(-1, LoopType.Yoyo);
        Tweens.Color(image, Color.Red, 0.6f).SetLoops(-1);
        Tweens.Float(() => value, v => value = v, 1f, 0.25f).SetLoops(-1);
        var runner = h.Host.Tweens;
        // Timers that end and are replaced exercise the pool.
        void churn()
        {
            // The ten tweens above loop for good, so a limit of 12 leaves room for two timers at a
            // time.
            if (runner.RunningCount < 12) Tweens.Timer(0.05f, go);
        }
        // Two seconds of frames outlast the longest loop (0.7 s) and the 0.2 s delay, so first
        // starts and loop ends happen before measuring.
        for (var i = 0; i < 120; i++)
        {
            churn();
            runner.Tick(h.FrameTime);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            churn();
            runner.Tick(h.FrameTime);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
