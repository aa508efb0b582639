using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Tests.UI;

using Key = Varnholt.Engine.Input.Key;
using GameInput = Varnholt.Engine.Input.Input;

/// <summary>
/// Six buttons in canvas units (y up): A, B (a little higher) and C along the top, D and E in the
/// middle, F alone at the bottom, so reading order is A B C D E F.
/// </summary>
[Collection("host")]
public class FocusTests
{
    readonly HeadlessHost h = new();
    readonly Canvas canvas = UiKit.Canvas();
    readonly Dictionary<string, Button> buttons = new();
    readonly List<string> clicks = new();

    public FocusTests()
    {
        foreach (var (name, x, y) in new[] { ("A", -400f, 300f), ("B", 0f, 310f), ("C", 400f, 300f), ("D", -400f, 0f), ("E", 300f, 0f), ("F", 0f, -300f) })
            buttons[name] = Make(canvas, name, x, y);
    }

    Button Make(Component parent, string name, float x, float y)
    {
        var b = UiKit.Button(name, parent, x, y);
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    string? Focused => UiFocus.current?.name;

    string Press(Key key, bool shift = false)
    {
        h.scriptedInput.Key(key, shift: shift);
        h.Step();
        return Focused ?? "none";
    }

    string Walk(params Key[] keys) => string.Join(" ", keys.Select(k => Press(k)));

    [Fact]
    public void Tab_goes_through_the_buttons_in_reading_order_and_wraps_and_shift_tab_goes_back()
    {
        Assert.Null(Focused);
        Assert.Equal("A B C D E F A", Walk(Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab));
        Assert.Equal("F", Press(Key.Tab, shift: true));
        Assert.Equal("E", Press(Key.Tab, shift: true));
    }

    [Fact]
    public void Shift_tab_with_nothing_focused_starts_at_the_last_button()
    {
        Assert.Equal("F", Press(Key.Tab, shift: true));
    }

    [Theory]
    [InlineData("D", Key.Right, "E")]
    [InlineData("D", Key.Up, "A")]
    [InlineData("E", Key.Up, "C")]       // C is up and a little right; B is as far up but much further aside
    [InlineData("E", Key.Left, "D")]
    [InlineData("F", Key.Up, "B")]       // straight up beats E, nearer but at 45 degrees
    [InlineData("D", Key.Down, "F")]     // nothing within 45 degrees below: the nearest further aside
    [InlineData("A", Key.Left, "A")]     // nothing that way: the focus stays
    [InlineData("B", Key.Right, "C")]
    [InlineData("C", Key.Down, "E")]
    public void An_arrow_key_moves_to_the_nearest_button_that_way(string from, Key arrow, string expected)
    {
        FocusOn(from);
        Assert.Equal(expected, Press(arrow));
    }

    [Fact]
    public void An_arrow_key_with_nothing_focused_focuses_the_first_button()
    {
        Assert.Equal("A", Press(Key.Down));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_clicks_the_focused_button_once_and_is_no_shortcut_that_frame(Key key)
    {
        var seen = Watch(key);
        FocusOn("E");
        h.scriptedInput.Key(key);
        h.Step(3);
        Assert.Equal(new[] { "E" }, clicks);
        Assert.Empty(seen);
        Assert.Equal("E", Focused);
    }

    [Fact]
    public void Enter_with_nothing_focused_clicks_nothing_and_stays_a_shortcut()
    {
        var seen = Watch(Key.Enter);
        h.PressKey(Key.Enter);
        h.Step(2);
        Assert.Empty(clicks);
        Assert.Single(seen);
    }

    [Theory]
    [InlineData(Key.Tab, false, "E")]
    [InlineData(Key.Tab, true, "E")]
    [InlineData(Key.Up, false, "E")]
    public void The_first_tab_or_arrow_lands_on_the_default_button_and_moves_on_from_there(Key key, bool shift, string first)
    {
        buttons["E"].isDefault = true;
        Assert.Equal(first, Press(key, shift));
        Assert.Equal("F", Press(Key.Tab));
    }

    [Fact]
    public void Enter_with_nothing_focused_clicks_the_default_button_that_a_click_would_reach()
    {
        var seen = Watch(Key.Enter);
        buttons["D"].isDefault = true;
        var top = UiKit.Canvas(sortingOrder: 1);
        var dim = UiKit.Panel("dim", top);
        dim.GetComponent<UiRect>()!.Stretch();
        Make(dim, "No", -150, 0);
        Make(dim, "Yes", 150, 0).isDefault = true;

        h.PressKey(Key.Enter);
        h.Step(2);
        dim.gameObject.SetActive(false);
        h.PressKey(Key.Enter);
        h.Step(2);
        FocusOn("A");
        h.PressKey(Key.Enter);
        h.Step(2);
        buttons["D"].interactable = false;
        h.Tap(buttons["F"].gameObject);
        h.Step(2);
        h.PressKey(Key.Enter);
        h.Step(2);

        // Under the dim only the panel's default counts; with the focus elsewhere Enter is that button's;
        // a default that cannot be clicked leaves Enter to the game.
        Assert.Equal(new[] { "Yes", "D", "A", "F" }, clicks);
        Assert.Single(seen);
    }

    [Fact]
    public void A_dimming_image_keeps_the_buttons_below_out_until_it_goes()
    {
        var top = UiKit.Canvas(sortingOrder: 1);
        var dim = UiKit.Panel("dim", top);
        dim.GetComponent<UiRect>()!.Stretch();
        Make(dim, "Yes", -150, 0);
        Make(dim, "No", 150, 0);
        FocusOn("No");

        Assert.Equal("Yes No Yes", Walk(Key.Tab, Key.Tab, Key.Tab));
        Assert.Equal("No", Press(Key.Right));
        Assert.Equal("No", Press(Key.Up));

        dim.gameObject.SetActive(false);
        h.Step();
        Assert.Null(Focused);
        Assert.Equal("A", Press(Key.Tab));
    }

    [Fact]
    public void A_later_sibling_over_a_button_hides_it_from_the_focus()
    {
        UiKit.Panel("cover", canvas, 0, 310, 260, 140);
        Assert.Equal("A C D", Walk(Key.Tab, Key.Tab, Key.Tab));
    }

    [Fact]
    public void Buttons_that_cannot_be_clicked_are_skipped_and_a_focused_one_that_stops_being_usable_loses_the_focus()
    {
        buttons["B"].interactable = false;
        buttons["D"].gameObject.SetActive(false);
        Assert.Equal("A C E", Walk(Key.Tab, Key.Tab, Key.Tab));
        buttons["E"].enabled = false;
        h.Step();
        Assert.Null(Focused);
    }

    [Fact]
    public void A_pointer_press_hides_the_focus()
    {
        FocusOn("C");
        h.Tap(buttons["A"].gameObject);
        h.Step(2);
        Assert.Null(Focused);
        Assert.Equal(new[] { "A" }, clicks);
    }

    [Fact]
    public void While_a_text_input_is_edited_the_keys_are_left_to_it()
    {
        var field = UiKit.Panel("field", canvas, 0, -450, 400, 80).gameObject.AddComponent<TextInput>();
        FocusOn("E");
        h.Tap(field.gameObject);
        h.Step(2);
        Assert.True(GameInput.textInputFocused);

        Assert.Equal("none", Press(Key.Tab));
        h.scriptedInput.Key(Key.Space);
        h.Type(" ");
        h.Step(2);
        Assert.Empty(clicks);
        Assert.Equal(" ", field.text);
    }

    [Fact]
    public void A_scene_can_keep_the_arrow_keys_for_itself_until_the_scene_changes()
    {
        var seen = Watch(Key.Right);
        h.host.scenes.Register(new SceneDefinition("Next", () => Make(UiKit.Canvas(), "G", 0, 0)));
        FocusOn("D");
        UiFocus.arrowsEnabled = false;

        Assert.Equal("D", Press(Key.Right));
        Assert.Single(seen);
        Assert.Equal("E", Press(Key.Tab));

        h.host.scenes.Load("Next");
        h.Step();
        Assert.True(UiFocus.arrowsEnabled);
        Assert.Equal("G", Press(Key.Right));
    }

    void FocusOn(string name)
    {
        for (var i = 0; i < 8 && Focused != name; i++) Press(Key.Tab);
        Assert.Equal(name, Focused);
    }

    List<Key> Watch(Key key)
    {
        var seen = new List<Key>();
        new GameObject("watcher").AddComponent<KeyWatcher>(w => (w.key, w.seen) = (key, seen));
        return seen;
    }

    sealed class KeyWatcher : Component
    {
        public Key key;
        public List<Key> seen = null!;

        protected internal override void Update()
        {
            if (GameInput.GetKeyDown(key)) seen.Add(key);
        }
    }
}
