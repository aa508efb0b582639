/*
 * Sends taps and pointer moves through a headless host and checks who gets them: a card in the
 * world, a UI button or nobody. Cards are sprites with a collider and a PressProbe that counts
 * presses, while listeners count the clicks of buttons. The constructor makes the camera first,
 * because tapWorld and the hover test need it to turn world points into screen points. Scripted
 * input plays only while the host steps, so a test queues its taps, steps, then asserts.
 */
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

    /// <summary>
    /// Builds a card 1 wide and 1.4 high centred on (x, 0, z). The returned probe also serves as
    /// the handle for reaching the card's other components.
    /// </summary>
    static PressProbe card(string name, float x, int sortingOrder, float z = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 0, z);
        go.AddComponent<SpriteRenderer>(s =>
        {
            s.Size = new Vector2(1, 1.4f);
            s.SortingOrder = sortingOrder;
        });
        go.AddComponent<BoxCollider2D>();
        return go.AddComponent<PressProbe>();
    }

    void tapWorld(float x, float y)
    {
        h.Tap(Camera.Main!.WorldToScreenPoint(new Vector3(x, y, 0)));
        // A tap takes two frames, one for the press and one for the release.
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
        // The cards span -0.5 to 0.5, -0.3 to 0.7 and -0.1 to 0.9, so x = 0.2 lies on all three
        // and only the drawing order can decide.
        var cards = new[] { card("c0", 0, o0, z0), card("c1", 0.2f, o1, z1), card("c2", 0.4f, o2, z2) };
        tapWorld(0.2f, 0);
        // Expects one press on the winner and none elsewhere: top = 1 gives 0, 1, 0.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == top ? 1 : 0), cards.Select(c => c.Presses));
    }

    [Fact]
    public void A_card_with_its_collider_off_lets_the_press_through_to_the_one_beneath()
    {
        var under = card("under", 0, 1);
        var over = card("over", 0, 2);
        // Only the collider goes off; the sprite stays on top with order 2, so a press follows
        // colliders and not merely what is drawn.
        over.GetComponent<BoxCollider2D>()!.Enabled = false;
        tapWorld(0, 0);
        Assert.Equal((1, 0), (under.Presses, over.Presses));
    }

    [Fact]
    public void Cards_react_on_press_not_on_release()
    {
        var card = TapRoutingTests.card("card", 0, 1);
        var at = Camera.Main!.WorldToScreenPoint(Vector3.Zero);
        h.ScriptedInput.Press(at);
        // Stepping between press and release gives each its own frame, so the count can be read
        // while the button is still down.
        h.Step();
        Assert.Equal(1, card.Presses);
        h.ScriptedInput.Release(at);
        h.Step();
        Assert.Equal(1, card.Presses);
    }

    [Fact]
    public void A_button_over_a_card_takes_the_tap_and_the_card_sees_nothing()
    {
        // Even a sorting order of 10 does not lift a card above the UI.
        var card = TapRoutingTests.card("card", 0, 10);
        var clicks = 0;
        var button = UiKit.Button("button", UiKit.Canvas());
        button.OnClick.AddListener(() => clicks++);
        h.Tap(button.GameObject);
        h.Step(2);
        Assert.Equal((1, 0), (clicks, card.Presses));
    }

    [Fact]
    public void An_image_that_is_not_a_raycast_target_lets_the_tap_through()
    {
        var card = TapRoutingTests.card("card", 0, 1);
        var label = UiKit.Panel("decoration", UiKit.Canvas(), 0, 0, 400, 400);
        label.RaycastTarget = false;
        tapWorld(0, 0);
        Assert.Equal(1, card.Presses);
    }

    [Fact]
    public void A_dimming_image_blocks_the_buttons_under_it_and_the_world()
    {
        var card = TapRoutingTests.card("card", 0, 1);
        var canvas = UiKit.Canvas();
        var clicks = 0;
        UiKit.Button("menu button", canvas).OnClick.AddListener(() => clicks++);
        var dim = UiKit.Panel("dim", canvas);
        dim.Color = new Color(0, 0, 0, 0.7f);
        dim.GetComponent<UiRect>()!.Stretch();

        h.Tap(UiKit.Pixel(0, 0));
        // A second point away from the centre, to show that the stretched image blocks there too.
        // Two taps need the four frames below.
        h.Tap(UiKit.Pixel(800, 400));
        h.Step(4);
        Assert.Equal((0, 0), (clicks, card.Presses));

        // The counter-check: the same tap now reaches the button, so it was the dimming that
        // blocked it before.
        dim.RaycastTarget = false;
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
        UiKit.Button("high", high).OnClick.AddListener(() => hits.Add("high"));
        UiKit.Button("first", low).OnClick.AddListener(() => hits.Add("first"));
        var second = UiKit.Button("second", low, 150);
        second.OnClick.AddListener(() => hits.Add("second"));

        h.Tap(UiKit.Pixel(0, 0));     // all three cover it: the higher canvas wins although made first
        h.Tap(UiKit.Pixel(120, 0));   // first and second cover it: the later sibling wins
        h.Tap(UiKit.Pixel(-80, 0));   // high covers it
        // Three taps at two frames each.
        h.Step(6);
        Assert.Equal(new[] { "high", "second", "high" }, hits);
    }

    [Fact]
    public void A_press_on_a_child_image_goes_to_the_button_above_it()
    {
        var clicks = 0;
        var button = UiKit.Button("button", UiKit.Canvas(), 0, 0, 300, 100);
        button.OnClick.AddListener(() => clicks++);
        // The icon spans x from 75 to 125, inside the button's -150 to 150. It is the topmost
        // image at the tapped point but has no click handler, so the press has to climb to its
        // parent.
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
        var card = TapRoutingTests.card("card", 0, 1);
        var panel = UiKit.Panel("panel", UiKit.Canvas(), 0, 0, 600, 400);
        var clicked = 0;
        // The huge size makes up for the tiny scale: at 0.001 the button still covers 200 by 100
        // around the centre and takes the tap. At 0 it covers nothing, and the tap must fall
        // through to the card.
        UiKit.Button("ok", panel, 0, 0, 200000, 100000).OnClick.AddListener(() => clicked++);
        panel.Transform.LocalScale = new Vector3(scale, scale, scale);
        tapWorld(0, 0);
        // Exactly one of the two gets the tap: (0, 1) at scale 0, otherwise (1, 0).
        Assert.Equal((clicks, 1 - clicks), (clicked, card.Presses));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(95, 0, true)]     // inside the turned square along its own axis
    [InlineData(85, 85, false)]   // inside its bounding box only
    public void A_turned_panel_is_hit_where_it_is_drawn(float x, float y, bool hit)
    {
        var canvas = UiKit.Canvas();
        var clicks = 0;
        // Turned by 45 degrees, the square of side 200 becomes a diamond whose corners lie about
        // 141 from the centre. A point is inside while |x| + |y| stays below that: 95 is, 85 + 85
        // = 170 is not. The point (85, 85) would also hit the unturned square, so ignoring the
        // rotation fails as well.
        var button = UiKit.Button("diamond", canvas, 0, 0, 200, 200);
        button.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        button.OnClick.AddListener(() => clicks++);
        h.Tap(UiKit.Pixel(x, y));
        h.Step(2);
        Assert.Equal(hit ? 1 : 0, clicks);
    }

    [Fact]
    public void Tapping_an_object_lands_on_its_centre_through_a_turned_and_scaled_parent()
    {
        var parent = UiKit.Panel("parent", UiKit.Canvas(), 300, -200, 400, 400);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // The offset (200, 0) is halved to (100, 0) and turned to (0, 100); added to the parent's
        // (300, -200) this gives (300, -100).
        var child = UiKit.Panel("child", parent, 200, 0, 40, 40);
        var p = HeadlessHost.ScreenPointOf(child.GameObject);
        Assert.Equal(UiKit.Pixel(300, -100).X, p.X, 2);
        Assert.Equal(UiKit.Pixel(300, -100).Y, p.Y, 2);
    }

    [Fact]
    public void Hover_names_the_top_card_under_the_pointer_and_nothing_while_ui_covers_it()
    {
        card("under", 0, 1);
        var over = card("over", 0.3f, 2);
        var camera = Camera.Main!;
        // The cards span -0.5 to 0.5 and -0.2 to 0.8, so x = 0.2 is on both.
        h.MovePointer(camera.WorldToScreenPoint(new Vector3(0.2f, 0, 0)));
        h.Step();
        Assert.Same(over.GetComponent<BoxCollider2D>(), h.Host.Input.Hovered);

        UiKit.Panel("dim", UiKit.Canvas()).GetComponent<UiRect>()!.Stretch();
        // The pointer has not moved since, so the hover must be worked out anew each frame and not
        // only on movement.
        h.Step();
        Assert.Null(h.Host.Input.Hovered);
        Assert.NotNull(h.Host.Input.UiUnderPointer);
    }

    [Fact]
    public void Routing_a_frame_allocates_nothing()
    {
        for (var i = 0; i < 10; i++) card("card" + i, i * 0.2f, i);
        var canvas = UiKit.Canvas();
        UiKit.Button("button", canvas, 600, 300);
        UiKit.Panel("panel", canvas, -600, 300);
        var input = h.Host.Input;
        input.Source = new MovingPointer();
        // Warm-up deliveries, which already include a press and a release, so that buffers filled
        // on first use are not counted.
        for (var i = 0; i < 3; i++) input.Deliver();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls Deliver directly instead of stepping the host, which keeps the rest of a frame out
        // of the measurement.
        for (var i = 0; i < 10; i++) input.Deliver();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Guards against an empty success: the pointer really was over a card while nothing was
        // allocated.
        Assert.NotNull(input.Hovered);
    }

    /// <summary>Sweeps the pointer across the cards every frame, with a press now and then.</summary>
    sealed class MovingPointer : Varnholt.Engine.Input.IInputSource
    {
        int frame;

        public void Sample(Varnholt.Engine.Input.InputFrame f)
        {
            frame++;
            // Cycles x through 640 to 680 in steps of 10.
            f.Pointer = new Vector2(640 + frame % 5 * 10, 360);
            f.PointerMoved = true;
            // Presses on frames 3, 6, 9 and releases on the frame after each. Frame 1 also
            // releases, with no press before it.
            if (frame % 3 == 0) f.Press(f.Pointer);
            if (frame % 3 == 1) f.Release(f.Pointer);
        }
    }
}
