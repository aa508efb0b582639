/*
 * Checks tweens that write plain values: colours, alpha, fill amounts and floats behind a getter
 * and setter. The colour tests run the same checks on sprite, label and image through a tuple of
 * delegates, so one test body covers the three component types. The other tests cover values past
 * the usual range, a late start read, and what ends a tween early.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Color = Varnholt.Engine.Rendering.Color;

namespace Varnholt.Engine.Tests.Tweening;

[Collection("host")]
public class ValueTweenTests
{
    readonly HeadlessHost h = new() { FrameTime = 0.1 };
    readonly GameObject panel = new("panel");

    static readonly Color tint = new(0.2f, 0.4f, 0.6f, 0f);

    (Func<Color> read, Action<Color> write, Func<float, float, Tween> fade, Func<Color, float, Tween> colour) painted(string kind)
    {
        // Adds one component to the panel and returns delegates bound to it. The lambdas pick the
        // matching Fade and Color overloads at compile time, and any unlisted kind becomes an
        // image.
        switch (kind)
        {
            case "sprite":
                var s = panel.AddComponent<SpriteRenderer>();
                return (() => s.Color, c => s.Color = c, (a, d) => Tweens.Fade(s, a, d), (c, d) => Tweens.Color(s, c, d));
            case "label":
                var l = panel.AddComponent<Label>();
                return (() => l.Color, c => l.Color = c, (a, d) => Tweens.Fade(l, a, d), (c, d) => Tweens.Color(l, c, d));
            default:
                var i = panel.AddComponent<Image>();
                return (() => i.Color, c => i.Color = c, (a, d) => Tweens.Fade(i, a, d), (c, d) => Tweens.Color(i, c, d));
        }
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("label")]
    [InlineData("image")]
    public void A_fade_moves_only_the_alpha_and_leaves_the_colour_to_others(string kind)
    {
        var (read, write, fade, _) = painted(kind);
        write(tint);
        fade(0.7f, 0.5f).SetEase(Ease.Linear);
        h.Step(2);
        // Alpha goes from the tint's 0 to 0.7 in 0.5 s, so after 0.2 s it is 0.28.
        Assert.Equal(0.28f, read().A, 4);
        // Changes the colour in mid-fade but keeps the current alpha. If the fade wrote back the
        // whole colour it read at its start, the red would be lost by the end.
        write(Color.Red.WithAlpha(read().A));
        h.RunFor(1);
        Assert.Equal(Color.Red.WithAlpha(0.7f), read());
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("label")]
    [InlineData("image")]
    public void A_colour_tween_moves_every_channel(string kind)
    {
        var (read, write, _, colour) = painted(kind);
        write(Color.Black);
        colour(new Color(1f, 0.5f, 0f, 0.5f), 1f).SetEase(Ease.Linear);
        h.Step(5);
        var mid = read();
        Assert.Equal(0.5f, mid.R, 4);
        Assert.Equal(0.25f, mid.G, 4);
        Assert.Equal(0f, mid.B, 4);
        // Black starts with an alpha of 1, so halfway to 0.5 it is 0.75.
        Assert.Equal(0.75f, mid.A, 4);
        h.Step(5);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), read());
    }

    /// <summary>
    /// The first row shows that a target above 1 is not clamped. Both compare exactly, since a
    /// finished tween lands on its end value.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1.35f)]
    [InlineData(1f, 0f)]
    public void A_fill_goes_where_it_is_told_even_past_full(float from, float to)
    {
        var bar = panel.AddComponent<Image>();
        bar.FillAmount = from;
        Tweens.Fill(bar, to, 0.2f);
        h.Step(2);
        Assert.Equal(to, bar.FillAmount);
    }

    [Fact]
    public void A_float_of_a_component_reads_its_start_late_and_dies_with_the_component()
    {
        var bar = panel.AddComponent<Image>();
        var scroll = 0.8f;
        var t = Tweens.Float(bar, () => scroll, v => scroll = v, 0f, 1.1f).SetDelay(0.5f).SetEase(Ease.Linear);
        h.Step(2);
        // Changed 0.2 s into the 0.5 s delay, so the tween has to start from 0.5 and not 0.8. At
        // 0.7 s it has run 0.2 of its 1.1 s, which leaves about 0.409.
        scroll = 0.5f;
        h.Step(5);
        Assert.Equal(0.5f * (1f - 0.2f / 1.1f), scroll, 4);
        // Only 0.7 s of the 1.6 s have passed, so a dead handle after the next frame comes from
        // the destruction and not from completion.
        GameObject.Destroy(panel);
        h.Step();
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_failing_setter_stops_its_tween_and_is_logged()
    {
        var t = Tweens.Float(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f, panel);
        // One frame covers a tenth of the duration, so the tween is dead because its setter threw.
        h.Step();
        Assert.False(t.IsActive);
        Assert.Contains(h.LogLines, l => l.StartsWith("error:") && l.Contains("bad setter"));
    }
}
