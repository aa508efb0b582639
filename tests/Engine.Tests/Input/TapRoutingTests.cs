using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Tests.UI;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Tests.Input;

[Collection("host")]
public class TapRoutingTests
{
    readonly HeadlessHost h = new();

    public TapRoutingTests() => new GameObject("camera").AddComponent<Camera>();

    static PressProbe Card(string name, float x, int sortingOrder, float z = 0)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0, z);
        go.AddComponent<SpriteRenderer>(s =>
        {
            s.size = new Vector2(1, 1.4f);
            s.sortingOrder = sortingOrder;
        });
        go.AddComponent<BoxCollider2D>();
        return go.AddComponent<PressProbe>();
    }

    void TapWorld(float x, float y)
    {
        h.Tap(Camera.main!.WorldToScreenPoint(new Vector3(x, y, 0)));
        h.Step(2);
    }

    [Theory]
    // orders, depths and the expected winner of three cards stacked on one spot
    [InlineData(1, 3, 2, 0, 0, 0, 1)]
    [InlineData(5, 1, 2, 0, 0, 0, 0)]
    [InlineData(2, 2, 1, -1, -3, 0, 1)]   // equal orders: the lower z is drawn last
    [InlineData(4, 4, 4, 0, 0, 0, 2)]     // all equal: the card made last is on top
    public void A_press_reaches_only_the_card_drawn_on_top(int o0, int o1, int o2, float z0, float z1, float z2, int top)
    {
        var cards = new[] { Card("c0", 0, o0, z0), Card("c1", 0.2f, o1, z1), Card("c2", 0.4f, o2, z2) };
        TapWorld(0.2f, 0);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == top ? 1 : 0), cards.Select(c => c.presses));
    }

    [Fact]
    public void A_card_with_its_collider_off_lets_the_press_through_to_the_one_beneath()
    {
        var under = Card("under", 0, 1);
        var over = Card("over", 0, 2);
        over.GetComponent<BoxCollider2D>()!.enabled = false;
        TapWorld(0, 0);
        Assert.Equal((1, 0), (under.presses, over.presses));
    }

    [Fact]
    public void Cards_react_on_press_not_on_release()
    {
        var card = Card("card", 0, 1);
        var at = Camera.main!.WorldToScreenPoint(Vector3.Zero);
        h.scriptedInput.Press(at);
        h.Step();
        Assert.Equal(1, card.presses);
        h.scriptedInput.Release(at);
        h.Step();
        Assert.Equal(1, card.presses);
    }

    [Fact]
    public void A_button_over_a_card_takes_the_tap_and_the_card_sees_nothing()
    {
        var card = Card("card", 0, 10);
        var clicks = 0;
        var button = UiKit.Button("button", UiKit.Canvas());
        button.onClick.AddListener(() => clicks++);
        h.Tap(button.gameObject);
        h.Step(2);
        Assert.Equal((1, 0), (clicks, card.presses));
    }

    [Fact]
    public void An_image_that_is_not_a_raycast_target_lets_the_tap_through()
    {
        var card = Card("card", 0, 1);
        var label = UiKit.Panel("decoration", UiKit.Canvas(), 0, 0, 400, 400);
        label.raycastTarget = false;
        TapWorld(0, 0);
        Assert.Equal(1, card.presses);
    }

    [Fact]
    public void A_dimming_image_blocks_the_buttons_under_it_and_the_world()
    {
        var card = Card("card", 0, 1);
        var canvas = UiKit.Canvas();
        var clicks = 0;
        UiKit.Button("menu button", canvas).onClick.AddListener(() => clicks++);
        var dim = UiKit.Panel("dim", canvas);
        dim.color = new Color(0, 0, 0, 0.7f);
        dim.GetComponent<UiRect>()!.Stretch();

        h.Tap(UiKit.Pixel(0, 0));
        h.Tap(UiKit.Pixel(800, 400));
        h.Step(4);
        Assert.Equal((0, 0), (clicks, card.presses));

        dim.raycastTarget = false;
        h.Tap(UiKit.Pixel(0, 0));
        h.Step(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Later_siblings_and_higher_canvases_are_on_top()
    {
        var low = UiKit.Canvas(sortingOrder: 5);
        var high = UiKit.Canvas(sortingOrder: 10);
        var hits = new List<string>();
        UiKit.Button("high", high).onClick.AddListener(() => hits.Add("high"));
        UiKit.Button("first", low).onClick.AddListener(() => hits.Add("first"));
        var second = UiKit.Button("second", low, 150);
        second.onClick.AddListener(() => hits.Add("second"));

        h.Tap(UiKit.Pixel(0, 0));     // all three cover it: the higher canvas wins although made first
        h.Tap(UiKit.Pixel(120, 0));   // first and second cover it: the later sibling wins
        h.Tap(UiKit.Pixel(-80, 0));   // high covers it
        h.Step(6);
        Assert.Equal(new[] { "high", "second", "high" }, hits);
    }

    [Fact]
    public void A_press_on_a_child_image_goes_to_the_button_above_it()
    {
        var clicks = 0;
        var button = UiKit.Button("button", UiKit.Canvas(), 0, 0, 300, 100);
        button.onClick.AddListener(() => clicks++);
        UiKit.Panel("icon", button, 100, 0, 50, 50);
        h.Tap(UiKit.Pixel(100, 0));
        h.Step(2);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.001f, 1)]
    [InlineData(1f, 1)]
    public void A_panel_scaled_to_nothing_catches_no_tap(float scale, int clicks)
    {
        var card = Card("card", 0, 1);
        var panel = UiKit.Panel("panel", UiKit.Canvas(), 0, 0, 600, 400);
        var clicked = 0;
        UiKit.Button("ok", panel, 0, 0, 200000, 100000).onClick.AddListener(() => clicked++);
        panel.transform.localScale = new Vector3(scale, scale, scale);
        TapWorld(0, 0);
        Assert.Equal((clicks, 1 - clicks), (clicked, card.presses));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(95, 0, true)]     // inside the turned square along its own axis
    [InlineData(85, 85, false)]   // inside its bounding box only
    public void A_turned_panel_is_hit_where_it_is_drawn(float x, float y, bool hit)
    {
        var canvas = UiKit.Canvas();
        var clicks = 0;
        var button = UiKit.Button("diamond", canvas, 0, 0, 200, 200);
        button.transform.localEulerAngles = new Vector3(0, 0, 45);
        button.onClick.AddListener(() => clicks++);
        h.Tap(UiKit.Pixel(x, y));
        h.Step(2);
        Assert.Equal(hit ? 1 : 0, clicks);
    }

    [Fact]
    public void Tapping_an_object_lands_on_its_centre_through_a_turned_and_scaled_parent()
    {
        var parent = UiKit.Panel("parent", UiKit.Canvas(), 300, -200, 400, 400);
        parent.transform.localEulerAngles = new Vector3(0, 0, 90);
        parent.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var child = UiKit.Panel("child", parent, 200, 0, 40, 40);
        var p = HeadlessHost.ScreenPointOf(child.gameObject);
        Assert.Equal(UiKit.Pixel(300, -100).X, p.X, 2);
        Assert.Equal(UiKit.Pixel(300, -100).Y, p.Y, 2);
    }

    [Fact]
    public void Hover_names_the_top_card_under_the_pointer_and_nothing_while_ui_covers_it()
    {
        Card("under", 0, 1);
        var over = Card("over", 0.3f, 2);
        var camera = Camera.main!;
        h.MovePointer(camera.WorldToScreenPoint(new Vector3(0.2f, 0, 0)));
        h.Step();
        Assert.Same(over.GetComponent<BoxCollider2D>(), h.host.input.hovered);

        UiKit.Panel("dim", UiKit.Canvas()).GetComponent<UiRect>()!.Stretch();
        h.Step();
        Assert.Null(h.host.input.hovered);
        Assert.NotNull(h.host.input.uiUnderPointer);
    }

    [Fact]
    public void Routing_a_frame_allocates_nothing()
    {
        for (var i = 0; i < 10; i++) Card("card" + i, i * 0.2f, i);
        var canvas = UiKit.Canvas();
        UiKit.Button("button", canvas, 600, 300);
        UiKit.Panel("panel", canvas, -600, 300);
        var input = h.host.input;
        input.source = new MovingPointer();
        for (var i = 0; i < 3; i++) input.Deliver();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) input.Deliver();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.NotNull(input.hovered);
    }

    /// <summary>Sweeps the pointer across the cards every frame, with a press now and then.</summary>
    sealed class MovingPointer : Varnholt.Engine.Input.IInputSource
    {
        int frame;

        public void Sample(Varnholt.Engine.Input.InputFrame f)
        {
            frame++;
            f.pointer = new Vector2(640 + frame % 5 * 10, 360);
            f.pointerMoved = true;
            if (frame % 3 == 0) f.Press(f.pointer);
            if (frame % 3 == 1) f.Release(f.pointer);
        }
    }
}
