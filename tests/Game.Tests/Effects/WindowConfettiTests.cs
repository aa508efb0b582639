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
    readonly List<Window_Confetti.Confetti> seen = new();

    public WindowConfettiTests()
    {
        var canvas = EffectTemplates.CoinLayer("Canvas");
        var window = new GameObject("Window", canvas);
        window.AddComponent<UiRect>().SetSize(600, 400);
        var go = EffectTemplates.ConfettiWindow(window.transform);
        confetti = go.GetComponent<Window_Confetti>()!;
    }

    void Run(double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds / h.frameTime); i++)
        {
            h.Step();
            foreach (var piece in confetti.confettiList)
                if (!seen.Contains(piece)) seen.Add(piece);
        }
    }

    [Fact]
    public void Nothing_falls_until_the_window_is_shown_and_the_first_frame_starts_with_one_piece()
    {
        Run(1);
        Assert.Empty(confetti.confettiList);
        confetti.gameObject.SetActive(true);
        h.Step();
        Assert.InRange(confetti.confettiList.Count, 2, 4);
        Assert.InRange(confetti.confettiList[0].anchoredPosition.Y, 197f, 200f);
    }

    [Fact]
    public void Pieces_start_on_the_top_edge_spin_one_way_and_fall_at_50_to_149_units_a_second()
    {
        confetti.gameObject.SetActive(true);
        Run(2);
        Assert.True(seen.Count > 60, $"{seen.Count} pieces in two seconds");
        Assert.All(seen, p =>
        {
            Assert.InRange(p.eulerSpeed, -200f, -100f);
            Assert.Equal(0, p.moveAmount.X);
            Assert.InRange(p.moveAmount.Y, -149f, -50f);
            Assert.Equal(MathF.Round(p.moveAmount.Y), p.moveAmount.Y);
            Assert.InRange(p.anchoredPosition.X, -300f, 300f);
            Assert.Equal(-200f, p.minimumY);
            Assert.Contains(p.transform.gameObject.GetComponent<Image>()!.color, EffectTemplates.ConfettiColours);
        });
        Assert.Contains(seen, p => p.moveAmount.Y <= -140);
        Assert.Contains(seen, p => p.moveAmount.Y >= -60);
    }

    [Fact]
    public void A_piece_that_falls_out_of_the_bottom_is_hidden_and_falls_again_as_a_later_spawn()
    {
        confetti.gameObject.SetActive(true);
        Run(12);
        var gone = seen.Where(p => !confetti.confettiList.Contains(p)).ToList();
        Assert.NotEmpty(gone);
        Assert.All(gone, p => Assert.False(p.transform.gameObject.activeSelf));
        Assert.All(confetti.confettiList, p => Assert.True(p.anchoredPosition.Y >= p.minimumY));
        Assert.All(confetti.confettiList, p => Assert.True(p.transform.gameObject.activeSelf));
        // Pieces live at most 400 / 50 = 8 seconds, spawned at most 3 every 0.033 s.
        Assert.InRange(confetti.confettiList.Count, 1, (int)(8 / Window_Confetti.SPAWN_TIMER_MAX * 3));

        Run(0.5);
        Assert.Contains(confetti.confettiList, gone.Contains);
        Assert.All(confetti.confettiList, p => Assert.InRange(p.rect.sizeDelta.X / p.madeSize.X, 0.8f, 1.2f));
        var newest = confetti.confettiList[^1].transform;
        Assert.Equal(newest.parent!.childCount - 1, newest.GetSiblingIndex());
    }

    [Fact]
    public void A_hidden_window_stops_its_rain_where_it_is()
    {
        confetti.gameObject.SetActive(true);
        Run(1);
        confetti.gameObject.SetActive(false);
        var count = confetti.confettiList.Count;
        var where = confetti.confettiList.Select(p => p.anchoredPosition).ToList();
        Run(1);
        Assert.Equal(count, confetti.confettiList.Count);
        Assert.Equal(where, confetti.confettiList.Select(p => p.anchoredPosition));
    }
}
