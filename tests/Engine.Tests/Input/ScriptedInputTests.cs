/*
 * Drives a ScriptedInput by hand, without a host, clearing and sampling one reused InputFrame per
 * step. The first click is checked frame by frame and also warms up the script, so that the
 * hundred clicks after it can be measured for allocations.
 */
using System.Numerics;
using Varnholt.Engine.Input;

namespace Varnholt.Engine.Tests.Input;

public class ScriptedInputTests
{
    [Fact]
    public void A_click_plays_move_press_and_release_one_frame_each_and_scripting_more_allocates_nothing_once_warm()
    {
        var script = new ScriptedInput();
        var frame = new InputFrame();
        void click(Vector2 at)
        {
            script.Move(at);
            script.Press(at);
            script.Release(at);
        }
        void play()
        {
            // Ends because each Sample takes a step off the script. Draining after every click
            // keeps the queue from growing, which would allocate.
            while (script.Pending > 0)
            {
                frame.Clear();
                script.Sample(frame);
            }
        }
        click(new Vector2(10, 20));
        frame.Clear();
        script.Sample(frame);
        Assert.True(frame.PointerMoved);
        Assert.False(frame.PointerPressed);
        frame.Clear();
        script.Sample(frame);
        Assert.True(frame.PointerPressed && frame.PointerHeld);
        frame.Clear();
        script.Sample(frame);
        Assert.True(frame.PointerReleased);
        Assert.False(frame.PointerHeld);
        Assert.Equal(new Vector2(10, 20), frame.Pointer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            click(new Vector2(i, i));
            play();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last click of the loop is at i = 99, so this shows that the measured clicks were
        // really played.
        Assert.Equal(new Vector2(99, 99), frame.Pointer);
    }
}
