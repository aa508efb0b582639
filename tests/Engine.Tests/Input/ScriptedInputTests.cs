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
        void Click(Vector2 at)
        {
            script.Move(at);
            script.Press(at);
            script.Release(at);
        }
        void Play()
        {
            while (script.pending > 0)
            {
                frame.Clear();
                script.Sample(frame);
            }
        }
        Click(new Vector2(10, 20));
        frame.Clear();
        script.Sample(frame);
        Assert.True(frame.pointerMoved);
        Assert.False(frame.pointerPressed);
        frame.Clear();
        script.Sample(frame);
        Assert.True(frame.pointerPressed && frame.pointerHeld);
        frame.Clear();
        script.Sample(frame);
        Assert.True(frame.pointerReleased);
        Assert.False(frame.pointerHeld);
        Assert.Equal(new Vector2(10, 20), frame.pointer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Click(new Vector2(i, i));
            Play();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector2(99, 99), frame.pointer);
    }
}
