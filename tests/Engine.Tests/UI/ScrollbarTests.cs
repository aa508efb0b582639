using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Tests.UI;

/// <summary>
/// A shop-like panel: a 600x400 view with a 1000-high list on the left, a 40x400 bar on the right at
/// canvas x 350, its handle inside.
/// </summary>
[Collection("host")]
public class ScrollbarTests
{
    readonly HeadlessHost h = new();
    readonly Canvas canvas = UiKit.Canvas();
    readonly Image panel;
    readonly UiRect view;
    readonly UiRect content;
    readonly Scrollbar bar;
    readonly List<float> changes = new();

    public ScrollbarTests()
    {
        panel = UiKit.Panel("shop", canvas, 0, 0, 800, 600);
        view = UiKit.Panel("view", panel, -50, 0, 600, 400).GetComponent<UiRect>()!;
        content = new GameObject("content", view.Transform).AddComponent<UiRect>(r =>
        {
            r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 1);
            r.SizeDelta = new Vector2(600, 1000);
        });
        var track = UiKit.Panel("bar", panel, 350, 0, 40, 400);
        var handle = UiKit.Panel("handle", track).GetComponent<UiRect>()!;
        bar = track.GameObject.AddComponent<Scrollbar>(s => s.Handle = handle);
        bar.OnValueChanged.AddListener(changes.Add);
    }

    void useList()
    {
        bar.ScrollView = view;
        bar.Content = content;
    }

    [Fact]
    public void The_value_is_clamped_and_only_changes_are_reported()
    {
        bar.Value = 1.5f;
        bar.Value = 1f;
        bar.Value = -2f;
        bar.Value = float.NaN;
        bar.Value = 0.25f;
        Assert.Equal(new[] { 1f, 0f, 0.25f }, changes);
    }

    [Theory]
    [InlineData(ScrollbarDirection.BottomToTop, 0f, 0f)]
    [InlineData(ScrollbarDirection.BottomToTop, 1f, 0.75f)]
    [InlineData(ScrollbarDirection.BottomToTop, 0.5f, 0.375f)]
    [InlineData(ScrollbarDirection.TopToBottom, 0f, 0.75f)]
    [InlineData(ScrollbarDirection.TopToBottom, 1f, 0f)]
    public void The_handle_is_laid_out_from_value_and_size(ScrollbarDirection direction, float value, float bottom)
    {
        bar.Direction = direction;
        bar.Size = 0.25f;
        bar.Value = value;
        bar.Value = 1 - value;
        bar.Value = value;
        var handle = bar.Handle!;
        Assert.Equal(new Vector2(0, bottom), handle.AnchorMin);
        Assert.Equal(new Vector2(1, bottom + 0.25f), handle.AnchorMax);
    }

    [Theory]
    [InlineData(0f, 150f, 0.5f)]    // held at its centre, moved up half the travel
    [InlineData(30f, 150f, 0.5f)]   // held off-centre: the handle does not jump under the pointer
    [InlineData(0f, 900f, 1f)]      // past the end
    public void Dragging_the_handle_moves_the_value(float holdAbove, float moveUp, float expected)
    {
        bar.Size = 0.25f;   // handle 100 high on the 400 track: 300 of travel, centre at y -150
        var start = UiKit.Pixel(350, -150 + holdAbove);
        h.ScriptedInput.Press(start);
        h.ScriptedInput.Move(start - new Vector2(0, moveUp * 2f / 3f));
        h.Step(2);
        Assert.Equal(expected, bar.Value, 3);
        h.ScriptedInput.Release(Vector2.Zero);
        h.ScriptedInput.Move(UiKit.Pixel(350, -150));
        h.Step(2);
        Assert.Equal(expected, bar.Value, 3);   // after the release the pointer no longer drags
    }

    [Fact]
    public void Pressing_the_track_jumps_the_handle_there()
    {
        bar.Size = 0.25f;
        h.Tap(UiKit.Pixel(350, 0));
        h.Step(2);
        Assert.Equal(0.5f, bar.Value, 3);
    }

    [Fact]
    public void The_list_follows_the_value_and_sizes_the_handle()
    {
        useList();
        h.Step();
        Assert.Equal(0.4f, bar.Size, 3);
        Assert.Equal(600f, content.Transform.LocalPosition.Y, 2);   // value 0: scrolled to the bottom of the list
        bar.Value = 1;
        Assert.Equal(0f, content.Transform.LocalPosition.Y, 2);
    }

    [Theory]
    [InlineData(-100f, 0f, 1f, 0.1f)]    // over the view: 60 units of a 600 range
    [InlineData(-100f, 0f, -1f, 0f)]     // already at the bottom end
    [InlineData(350f, 0f, 2f, 0.2f)]     // over the bar itself
    [InlineData(-380f, 0f, 1f, 0f)]      // on the panel, outside the view
    [InlineData(600f, 0f, 1f, 0f)]       // off the panel
    public void The_wheel_scrolls_over_the_view(float x, float y, float notches, float expected)
    {
        useList();
        h.ScriptedInput.Wheel(UiKit.Pixel(x, y), notches);
        h.Step();
        Assert.Equal(expected, bar.Value, 3);
    }

    [Fact]
    public void The_wheel_does_not_scroll_a_view_covered_by_another_panel()
    {
        useList();
        UiKit.Panel("popup", canvas, 0, 0, 1000, 1000);
        h.ScriptedInput.Wheel(UiKit.Pixel(-100, 0), 1);
        h.Step();
        Assert.Equal(0f, bar.Value);
    }
}
