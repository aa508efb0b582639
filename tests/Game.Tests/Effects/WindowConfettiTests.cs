/*
 * Lets confetti fall in a window and checks spawning, speed, reuse and pausing. The window covers
 * -300 to 300 across and -200 to 200 down from its centre, and the effect only runs once its
 * object is made active, which each test does itself. A helper steps the host and gathers every
 * piece it meets, so the tests can compare pieces seen at some time with those still in
 * ConfettiList.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Effects;

namespace Varnholt.Game.Tests.Effects;

/// <summary>Confetti in a 600 x 400 window.</summary>
[Collection("host")]
public class WindowConfettiTests
{
    readonly HeadlessHost h = new();
    readonly Window_Confetti confetti;
    /// <summary>
    /// Keeps pieces that have since left the list; a piece that falls again is the same object and
    /// is held once.
    /// </summary>
    readonly List<Window_Confetti.Confetti> seen = new();

    public WindowConfettiTests()
    {
        var canvas = EffectTemplates.CoinLayer("Canvas");
        var window = new GameObject("Window", canvas);
        window.AddComponent<UiRect>().SetSize(600, 400);
        var go = EffectTemplates.ConfettiWindow(window.Transform);
        confetti = go.GetComponent<Window_Confetti>()!;
    }

    void run(double seconds)
    {
        // Rounded, because the division can come out just under a whole number and a plain cast
        // would then lose a frame.
        for (var i = 0; i < (int)Math.Round(seconds / h.FrameTime); i++)
        {
            h.Step();
            foreach (var piece in confetti.ConfettiList)
                if (!seen.Contains(piece)) seen.Add(piece);
        }
    }

    [Fact]
    public void Nothing_falls_until_the_window_is_shown_and_the_first_frame_starts_with_one_piece()
    {
        run(1);
        Assert.Empty(confetti.ConfettiList);
        confetti.GameObject.SetActive(true);
        h.Step();
        // One piece at the start plus one to three from the first spawn make two to four.
        Assert.InRange(confetti.ConfettiList.Count, 2, 4);
        // The top edge is at 200; the three units below it leave room for one frame's fall.
        Assert.InRange(confetti.ConfettiList[0].AnchoredPosition.Y, 197f, 200f);
    }

    [Fact]
    public void Pieces_start_on_the_top_edge_spin_one_way_and_fall_at_50_to_149_units_a_second()
    {
        confetti.GameObject.SetActive(true);
        run(2);
        // Spawns come every 0.033 seconds, about 60 in two seconds, each with at least one piece.
        Assert.True(seen.Count > 60, $"{seen.Count} pieces in two seconds");
        Assert.All(seen, p =>
        {
            Assert.InRange(p.EulerSpeed, -200f, -100f);
            Assert.Equal(0, p.MoveAmount.X);
            Assert.InRange(p.MoveAmount.Y, -149f, -50f);
            Assert.Equal(MathF.Round(p.MoveAmount.Y), p.MoveAmount.Y);
            Assert.InRange(p.AnchoredPosition.X, -300f, 300f);
            Assert.Equal(-200f, p.MinimumY);
            Assert.Contains(p.Transform.GameObject.GetComponent<Image>()!.Color, EffectTemplates.ConfettiColours);
        });
        // The bounds above would also hold if all speeds were alike; these two checks require both
        // ends of the range to turn up.
        Assert.Contains(seen, p => p.MoveAmount.Y <= -140);
        Assert.Contains(seen, p => p.MoveAmount.Y >= -60);
    }

    [Fact]
    public void A_piece_that_falls_out_of_the_bottom_is_hidden_and_falls_again_as_a_later_spawn()
    {
        confetti.GameObject.SetActive(true);
        // Twelve seconds outlast even the slowest fall of 8 seconds, so pieces from the start are
        // gone by now.
        run(12);
        var gone = seen.Where(p => !confetti.ConfettiList.Contains(p)).ToList();
        Assert.NotEmpty(gone);
        Assert.All(gone, p => Assert.False(p.Transform.GameObject.ActiveSelf));
        Assert.All(confetti.ConfettiList, p => Assert.True(p.AnchoredPosition.Y >= p.MinimumY));
        Assert.All(confetti.ConfettiList, p => Assert.True(p.Transform.GameObject.ActiveSelf));
        // Pieces live at most 400 / 50 = 8 seconds, spawned at most 3 every 0.033 s.
        Assert.InRange(confetti.ConfettiList.Count, 1, (int)(8 / Window_Confetti.SpawnTimerMax * 3));

        run(0.5);
        // A hidden piece is back in the list as the same object, which shows that pieces are
        // reused.
        Assert.Contains(confetti.ConfettiList, gone.Contains);
        // Size is measured against the size the piece was made with, so repeated reuse must not
        // let the scaling build up.
        Assert.All(confetti.ConfettiList, p => Assert.InRange(p.Rect.SizeDelta.X / p.MadeSize.X, 0.8f, 1.2f));
        var newest = confetti.ConfettiList[^1].Transform;
        // The newest piece must be the last sibling; a reused one would otherwise keep its old
        // place among the children.
        Assert.Equal(newest.Parent!.ChildCount - 1, newest.GetSiblingIndex());
    }

    [Fact]
    public void A_hidden_window_stops_its_rain_where_it_is()
    {
        confetti.GameObject.SetActive(true);
        run(1);
        confetti.GameObject.SetActive(false);
        var count = confetti.ConfettiList.Count;
        // ToList fixes the positions now; a lazy query would read them only after the second run
        // and match whatever happened.
        var where = confetti.ConfettiList.Select(p => p.AnchoredPosition).ToList();
        run(1);
        Assert.Equal(count, confetti.ConfettiList.Count);
        Assert.Equal(where, confetti.ConfettiList.Select(p => p.AnchoredPosition));
    }
}
