using Varnholt.Engine.Raylib.Drawing;
using static Varnholt.Engine.Raylib.Tests.Drawing.TestFrames;

namespace Varnholt.Engine.Raylib.Tests.Drawing;

public class SettledBottomTests
{
    /// <summary>A table, a dim over it and a card moving a pixel a frame on top.</summary>
    static DrawList moving(int frame, uint clear = 0, float dimAlpha = 1, uint table = 1) =>
        Frame(clear, Box(0, 0, Width, Height, table), Box(0, 0, Width, Height * dimAlpha, 2), Box(frame, 20, 40, 60, 3));

    /// <summary>Steps the bottom through frames made by <paramref name="frame"/>; returns how many of them drew the layer.</summary>
    static int run(SettledBottom bottom, int from, int to, Func<int, DrawList> frame)
    {
        var draws = 0;
        var shown = frame(from - 1);
        for (var f = from; f < to; f++)
        {
            var next = frame(f);
            if (bottom.Follow(next, unchanged(shown, next), fresh: true, noTextures)) draws++;
            shown = next;
        }
        return draws;
    }

    static readonly IReadOnlySet<uint> noTextures = new HashSet<uint>();

    static int unchanged(DrawList a, DrawList b)
    {
        var n = 0;
        while (n < Math.Min(a.Count, b.Count) && a.Items[n].Equals(b.Items[n])) n++;
        return n;
    }

    [Fact]
    public void The_quads_under_the_moving_one_are_taken_once_they_have_stood_still()
    {
        var bottom = new SettledBottom();
        Assert.Equal(0, run(bottom, 0, SettledBottom.SteadyFrames - 1, f => moving(f)));
        Assert.Equal(0, bottom.Split);
        Assert.Equal(1, run(bottom, SettledBottom.SteadyFrames - 1, 200, f => moving(f)));
        Assert.Equal(2, bottom.Split);
    }

    [Theory]
    [InlineData("a quad below the split changed")]
    [InlineData("the clear colour changed")]
    [InlineData("fonts changed")]
    [InlineData("the dim's texture changed")]
    public void The_layer_is_given_up_in_the_very_frame_its_bottom_changes(string change)
    {
        var bottom = new SettledBottom();
        run(bottom, 0, 50, f => moving(f));
        Assert.Equal(2, bottom.Split);
        var next = change switch
        {
            "a quad below the split changed" => moving(50, dimAlpha: 0.5f),
            "the clear colour changed" => moving(50, clear: 7),
            _ => moving(50),
        };
        var changedTextures = change == "the dim's texture changed" ? new HashSet<uint> { 2 } : noTextures;
        bottom.Follow(next, unchanged(moving(49), next), fresh: change != "fonts changed", changedTextures);
        Assert.Equal(0, bottom.Split);
    }

    [Fact]
    public void A_bottom_that_keeps_changing_is_waited_for_longer_and_a_lasting_one_resets_the_wait()
    {
        var bottom = new SettledBottom();
        // The table changes every 20 frames: the first layers are lost soon after they were drawn, and
        // once the wait is longer than the calm between changes no layer is drawn in vain any more.
        Assert.Equal(2, run(bottom, 0, 400, f => moving(f, table: (uint)(10 + f / 20))));
        Assert.Equal(4 * SettledBottom.SteadyFrames, bottom.FramesNeeded);
        Assert.Equal(0, bottom.Split);
        run(bottom, 400, 2000, f => moving(f));
        Assert.Equal(SettledBottom.SteadyFrames, bottom.FramesNeeded);
        Assert.Equal(2, bottom.Split);
    }

    [Fact]
    public void A_layer_grows_only_by_enough_of_the_window_to_pay_for_drawing_it_again()
    {
        var bottom = new SettledBottom();
        var light = Box(300, 180, 4, 4, 4);
        // At first a small light blinks under the card; then it stops, and the bottom could reach the card.
        run(bottom, 0, 100, f => Frame(0, Box(0, 0, Width, Height), Box(0, 0, Width, Height, 2), f % 2 == 0 ? light : Box(301, 180, 4, 4, 4), Box(f, 20, 40, 60, 3)));
        Assert.Equal(2, bottom.Split);
        Assert.Equal(0, run(bottom, 100, 200, f => Frame(0, Box(0, 0, Width, Height), Box(0, 0, Width, Height, 2), light, Box(f, 20, 40, 60, 3))));
        Assert.Equal(2, bottom.Split);
        // A panel as large as the window that came to rest under the card is worth it.
        Assert.Equal(1, run(bottom, 200, 300, f => Frame(0, Box(0, 0, Width, Height), Box(0, 0, Width, Height, 2), light, Box(0, 0, Width, Height, 5), Box(f, 20, 40, 60, 3))));
        Assert.Equal(4, bottom.Split);
    }
}
