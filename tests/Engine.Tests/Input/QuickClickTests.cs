using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Input;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Tests.UI;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Tests.Input;

/// <summary>Presses and releases quicker than a frame: each reaches the game, in the order it happened, where it happened.</summary>
[Collection("host")]
public class QuickClickTests
{
    readonly HeadlessHost h = new();
    readonly List<string> clicks = new();
    readonly PressProbe card;
    readonly Image dim;
    readonly Dictionary<char, Vector2> places;

    public QuickClickTests()
    {
        new GameObject("camera").AddComponent<Camera>();
        var cardGo = new GameObject("card");
        cardGo.Transform.Position = new Vector3(-3, 0, 0);
        cardGo.AddComponent<SpriteRenderer>(s => s.Size = new Vector2(1, 1.4f));
        cardGo.AddComponent<BoxCollider2D>();
        card = cardGo.AddComponent<PressProbe>();
        var canvas = UiKit.Canvas();
        UiKit.Button("A", canvas, 300, 0).OnClick.AddListener(() => clicks.Add("A"));
        UiKit.Button("B", canvas, 600, 0).OnClick.AddListener(() => clicks.Add("B"));
        // D opens a dimming over everything, as a menu button opening its panel does.
        UiKit.Button("D", canvas, 300, -300).OnClick.AddListener(() =>
        {
            clicks.Add("D");
            dim!.GameObject.SetActive(true);
        });
        dim = UiKit.Panel("dim", canvas);
        dim.GetComponent<UiRect>()!.Stretch();
        dim.GameObject.SetActive(false);
        places = new()
        {
            ['A'] = UiKit.Pixel(300, 0), ['B'] = UiKit.Pixel(600, 0), ['D'] = UiKit.Pixel(300, -300),
            ['C'] = Camera.Main!.WorldToScreenPoint(cardGo.Transform.Position),
        };
    }

    /// <summary>Gives the whole script to one frame, as a window that delivered it all between two polls.</summary>
    sealed class OneFrame(IEnumerable<PointerButton> script) : IInputSource
    {
        bool given;

        public void Sample(InputFrame frame)
        {
            if (given) return;
            given = true;
            foreach (var b in script) frame.Buttons.Add(b);
        }
    }

    [Theory]
    // p = press, r = release, then where: buttons A, B, D (which dims everything), the card C
    [InlineData("pA rA", "A", 0)]
    [InlineData("pA rA pA rA", "A A", 0)]
    [InlineData("pA rA pB rB", "A B", 0)]
    [InlineData("pB rB pA rA", "B A", 0)]
    [InlineData("pA rB", "", 0)]
    [InlineData("pC rC pC rC", "", 2)]
    [InlineData("pC rC pA rA", "A", 1)]
    // The second click meets the scene the first one left: the dimming now takes it.
    [InlineData("pD rD pA rA pC rC", "D", 0)]
    public void Every_press_and_release_in_one_frame_is_routed_in_order_where_it_happened(string script, string expected, int cardPresses)
    {
        h.Host.Input.Source = new OneFrame(script.Split(' ').Select(s => new PointerButton(s[0] == 'p', places[s[1]])));
        h.Step(2);
        Assert.Equal(expected, string.Join(' ', clicks));
        Assert.Equal(cardPresses, card.Presses);
    }

    [Fact]
    public void A_scripted_double_click_in_one_frame_is_two_clicks_and_leaves_the_button_up()
    {
        h.ScriptedInput.Clicks(places['A'], 2);
        h.Step();
        Assert.Equal("A A", string.Join(' ', clicks));
        Assert.False(h.Host.Input.Frame.PointerHeld);
    }
}
