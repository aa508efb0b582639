/*
 * Checks keyboard focus among buttons: Tab order, arrow movement, Enter and Space, default
 * buttons, and the cases in which focus is refused or lost. Tests send scripted keys, step a frame
 * and compare the name of the focused button, while button listeners collect clicks. A watcher
 * component stands in for game code that polls keys, which shows whether the interface used a key
 * up or left it to the game. Overlay tests add panels on top and expect focus to reach just the
 * buttons that a pointer could click.
 */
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
            buttons[name] = make(canvas, name, x, y);
    }

    Button make(Component parent, string name, float x, float y)
    {
        var b = UiKit.Button(name, parent, x, y);
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    string? focused => UiFocus.Current?.Name;

    /// <summary>
    /// Steps one frame so that the key takes effect, then returns the focused name, or "none" so
    /// that results can be compared and joined as text.
    /// </summary>
    string press(Key key, bool shift = false)
    {
        h.ScriptedInput.Key(key, shift: shift);
        h.Step();
        return focused ?? "none";
    }

    /// <summary>
    /// Select is lazy, but Join enumerates it once and in order, so the keys are pressed one after
    /// another and each name is read after its own frame.
    /// </summary>
    string walk(params Key[] keys) => string.Join(" ", keys.Select(k => press(k)));

    [Fact]
    public void Tab_goes_through_the_buttons_in_reading_order_and_wraps_and_shift_tab_goes_back()
    {
        Assert.Null(focused);
        // B is slightly higher than A, yet A comes first: small height differences count as one
        // row, which is read from left to right. The seventh Tab wraps.
        Assert.Equal("A B C D E F A", walk(Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab));
        Assert.Equal("F", press(Key.Tab, shift: true));
        Assert.Equal("E", press(Key.Tab, shift: true));
    }

    [Fact]
    public void Shift_tab_with_nothing_focused_starts_at_the_last_button()
    {
        Assert.Equal("F", press(Key.Tab, shift: true));
    }

    /// <summary>
    /// For F and Up, B is 610 away but straight above, while E is about 424 away at exactly 45
    /// degrees, so direction outweighs distance. For D and Down, F lies 400 aside and 300 below,
    /// outside 45 degrees, and is taken because nothing lies closer to the direction.
    /// </summary>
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
        focusOn(from);
        Assert.Equal(expected, press(arrow));
    }

    [Fact]
    public void An_arrow_key_with_nothing_focused_focuses_the_first_button()
    {
        Assert.Equal("A", press(Key.Down));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_clicks_the_focused_button_once_and_is_no_shortcut_that_frame(Key key)
    {
        // The watcher stays empty because a key that clicks the focused button is hidden from game
        // code in that frame.
        var seen = watch(key);
        focusOn("E");
        h.ScriptedInput.Key(key);
        // Extra frames would reveal a second click from the same key press.
        h.Step(3);
        Assert.Equal(new[] { "E" }, clicks);
        Assert.Empty(seen);
        Assert.Equal("E", focused);
    }

    [Fact]
    public void Enter_with_nothing_focused_clicks_nothing_and_stays_a_shortcut()
    {
        var seen = watch(Key.Enter);
        h.PressKey(Key.Enter);
        h.Step(2);
        Assert.Empty(clicks);
        Assert.Single(seen);
    }

    /// <summary>
    /// The default button replaces the usual first target, which would be A, or F with Shift. The
    /// following Tab gives F, the next in reading order after E, so ordinary navigation resumes
    /// from there.
    /// </summary>
    [Theory]
    [InlineData(Key.Tab, false, "E")]
    [InlineData(Key.Tab, true, "E")]
    [InlineData(Key.Up, false, "E")]
    public void The_first_tab_or_arrow_lands_on_the_default_button_and_moves_on_from_there(Key key, bool shift, string first)
    {
        buttons["E"].IsDefault = true;
        Assert.Equal(first, press(key, shift));
        Assert.Equal("F", press(Key.Tab));
    }

    [Fact]
    public void Enter_with_nothing_focused_clicks_the_default_button_that_a_click_would_reach()
    {
        var seen = watch(Key.Enter);
        buttons["D"].IsDefault = true;
        var top = UiKit.Canvas(sortingOrder: 1);
        var dim = UiKit.Panel("dim", top);
        // Stretched over its canvas, which sorts above the first one, so the six buttons below are
        // out of reach while it is shown.
        dim.GetComponent<UiRect>()!.Stretch();
        make(dim, "No", -150, 0);
        // D is a default too, but it lies under the panel, so the first Enter goes to this one.
        make(dim, "Yes", 150, 0).IsDefault = true;

        h.PressKey(Key.Enter);
        h.Step(2);
        dim.GameObject.SetActive(false);
        h.PressKey(Key.Enter);
        h.Step(2);
        focusOn("A");
        h.PressKey(Key.Enter);
        h.Step(2);
        buttons["D"].Interactable = false;
        // Does two jobs: it records "F" and, as a pointer press, clears the focus from A. The last
        // Enter then finds neither a focused button nor a usable default, and is the single key
        // the watcher sees.
        h.Tap(buttons["F"].GameObject);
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
        make(dim, "Yes", -150, 0);
        make(dim, "No", 150, 0);
        focusOn("No");

        // The focus starts on "No", so the first Tab already wraps to "Yes" without visiting the
        // buttons underneath.
        Assert.Equal("Yes No Yes", walk(Key.Tab, Key.Tab, Key.Tab));
        Assert.Equal("No", press(Key.Right));
        // Buttons of the lower canvas lie in that direction, but they are covered, so the focus
        // stays.
        Assert.Equal("No", press(Key.Up));

        dim.GameObject.SetActive(false);
        h.Step();
        // "No" was hidden together with its parent, so the focus is dropped and not handed to
        // another button. The next Tab starts afresh at A.
        Assert.Null(focused);
        Assert.Equal("A", press(Key.Tab));
    }

    [Fact]
    public void A_later_sibling_over_a_button_hides_it_from_the_focus()
    {
        // Added after the buttons, so it is drawn over them. It is centred on B and 260 wide,
        // which leaves A and C, 400 to either side, uncovered.
        UiKit.Panel("cover", canvas, 0, 310, 260, 140);
        Assert.Equal("A C D", walk(Key.Tab, Key.Tab, Key.Tab));
    }

    [Fact]
    public void Buttons_that_cannot_be_clicked_are_skipped_and_a_focused_one_that_stops_being_usable_loses_the_focus()
    {
        buttons["B"].Interactable = false;
        buttons["D"].GameObject.SetActive(false);
        Assert.Equal("A C E", walk(Key.Tab, Key.Tab, Key.Tab));
        buttons["E"].Enabled = false;
        // The lost focus is checked after a frame has passed, not directly after the button is
        // disabled.
        h.Step();
        Assert.Null(focused);
    }

    [Fact]
    public void A_pointer_press_hides_the_focus()
    {
        focusOn("C");
        h.Tap(buttons["A"].GameObject);
        h.Step(2);
        Assert.Null(focused);
        Assert.Equal(new[] { "A" }, clicks);
    }

    [Fact]
    public void While_a_text_input_is_edited_the_keys_are_left_to_it()
    {
        var field = UiKit.Panel("field", canvas, 0, -450, 400, 80).GameObject.AddComponent<TextInput>();
        focusOn("E");
        h.Tap(field.GameObject);
        h.Step(2);
        Assert.True(GameInput.TextInputFocused);

        // The tap on the field cleared the focus from E, and Tab does not set a new one while text
        // is being edited.
        Assert.Equal("none", press(Key.Tab));
        h.ScriptedInput.Key(Key.Space);
        // Sends the character as well as the key. The field has to receive one space, and the key
        // must not act as a click.
        h.Type(" ");
        h.Step(2);
        Assert.Empty(clicks);
        Assert.Equal(" ", field.Text);
    }

    [Fact]
    public void A_scene_can_keep_the_arrow_keys_for_itself_until_the_scene_changes()
    {
        var seen = watch(Key.Right);
        h.Host.Scenes.Register(new SceneDefinition("Next", () => make(UiKit.Canvas(), "G", 0, 0)));
        focusOn("D");
        UiFocus.ArrowsEnabled = false;

        Assert.Equal("D", press(Key.Right));
        // With arrow navigation off, the key reaches the watcher; Tab still moves the focus, as
        // the next check shows.
        Assert.Single(seen);
        Assert.Equal("E", press(Key.Tab));

        h.Host.Scenes.Load("Next");
        h.Step();
        // The switch is turned back on by the scene change, so a scene that wants the arrow keys
        // has to turn it off itself. G is then the first button, as the old ones went with their
        // scene.
        Assert.True(UiFocus.ArrowsEnabled);
        Assert.Equal("G", press(Key.Right));
    }

    void focusOn(string name)
    {
        // Uses real Tab presses, each costing a frame, so a watcher for Tab would be affected.
        // Eight presses are more than a full round of the six buttons; a button that Tab cannot
        // reach fails the assertion below.
        for (var i = 0; i < 8 && focused != name; i++) press(Key.Tab);
        Assert.Equal(name, focused);
    }

    List<Key> watch(Key key)
    {
        var seen = new List<Key>();
        // The callback hands over the key and the list before the first Update. The caller holds
        // the same list, which fills as frames are stepped.
        new GameObject("watcher").AddComponent<KeyWatcher>(w => (w.Key, w.Seen) = (key, seen));
        return seen;
    }

    sealed class KeyWatcher : Component
    {
        public Key Key;
        public List<Key> Seen = null!;

        protected internal override void Update()
        {
            // Polls as game code would, so a key already used by the interface in this frame is
            // not recorded.
            if (GameInput.GetKeyDown(Key)) Seen.Add(Key);
        }
    }
}
