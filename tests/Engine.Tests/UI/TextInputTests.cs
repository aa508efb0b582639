/*
 * Drives a text field through simulated taps and keys on a headless host, then checks its text,
 * its focus and the events it raised. Each test builds a field with the helper below, taps it to
 * give it focus, types, and steps the host so that the queued input takes effect before anything
 * is asserted. The two lists record every value the field reports, in order, so the tests can
 * check how often an event fired as well as its last value.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Input;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Tests.UI;

[Collection("host")]
public class TextInputTests
{
    readonly HeadlessHost h = new();
    readonly Canvas canvas = UiKit.Canvas();
    readonly List<string> ended = new();
    readonly List<string> changes = new();

    /// <summary>
    /// Content type and limit are set in the callback given to AddComponent, together with the
    /// label. A limit of 0 leaves the length unbounded, as the "-4-2" case shows by keeping three
    /// characters.
    /// </summary>
    TextInput field(TextContentType type = TextContentType.Standard, int limit = 0)
    {
        var go = UiKit.Panel("field", canvas, 0, 200, 400, 80).GameObject;
        var label = new GameObject("text", go.Transform).AddComponent<Label>();
        var field = go.AddComponent<TextInput>(f =>
        {
            f.ContentType = type;
            f.CharacterLimit = limit;
            f.Placeholder = "Level";
            f.Label = label;
        });
        field.OnEndEdit.AddListener(ended.Add);
        field.OnValueChanged.AddListener(changes.Add);
        return field;
    }

    /// <summary>
    /// An integer field takes a minus only at the front, so "-4-2" becomes "-42". Refused
    /// characters are dropped one by one and typing goes on: "2a5" gives "25". In a standard field
    /// the tab is dropped while the space and the accented letter stay.
    /// </summary>
    [Theory]
    [InlineData(TextContentType.Integer, 0, "2a5", "25")]
    [InlineData(TextContentType.Integer, 0, "-4-2", "-42")]
    [InlineData(TextContentType.Integer, 2, "12345", "12")]
    [InlineData(TextContentType.Standard, 0, "ab\tc é", "abc é")]
    [InlineData(TextContentType.Standard, 3, "abcd", "abc")]
    public void Typing_keeps_what_the_content_type_and_limit_allow(TextContentType type, int limit, string typed, string expected)
    {
        var field = this.field(type, limit);
        h.Tap(field.GameObject);
        h.Type(typed);
        h.PressKey(Key.Enter);
        h.Step(4);
        Assert.Equal(expected, field.Text);
        Assert.Equal(new[] { expected }, ended);
        Assert.Equal(expected, changes.LastOrDefault() ?? "");
    }

    [Fact]
    public void Backspace_deletes_from_the_end_and_the_label_shows_the_text_or_the_placeholder()
    {
        var field = this.field(TextContentType.Integer);
        h.Step();
        Assert.Equal("Level", field.Label!.Text);

        h.Tap(field.GameObject);
        h.Type("250");
        h.PressKey(Key.Backspace);
        h.Step(4);
        Assert.Equal("25", field.Label.Text);
        Assert.Equal(new[] { "2", "25", "250", "25" }, changes);

        // Two characters are left, so the third press hits an empty text and must do no harm.
        h.PressKey(Key.Backspace);
        h.PressKey(Key.Backspace);
        h.PressKey(Key.Backspace);
        h.Step(3);
        Assert.Equal("", field.Label.Text);   // while editing, an empty field shows no placeholder
        h.PressKey(Key.Enter);
        h.Step();
        Assert.Equal("Level", field.Label.Text);
        Assert.Equal(new[] { "" }, ended);
    }

    [Fact]
    public void A_press_elsewhere_ends_editing_before_a_button_reads_the_text()
    {
        var field = this.field(TextContentType.Integer);
        string? readByButton = null;
        // The button sits 400 canvas units below the field, so tapping it is a press outside the
        // field. Its handler copies the text at click time, which shows the edit had already been
        // committed.
        UiKit.Button("set level", canvas, 0, -200).OnClick.AddListener(() => readByButton = field.Text);
        h.Tap(field.GameObject);
        h.Type("25");
        h.Tap(UiKit.Pixel(0, -200));
        h.Step(5);
        Assert.False(field.Focused);
        Assert.Equal(new[] { "25" }, ended);
        Assert.Equal("25", readByButton);
    }

    [Fact]
    public void Keys_reach_no_field_unless_it_is_focused_and_interactable()
    {
        var field = this.field();
        h.Type("x");
        h.Step();
        // The "x" was typed with no field focused. Now the tap itself must fail to give focus, so
        // the "y" is lost too.
        field.Interactable = false;
        h.Tap(field.GameObject);
        h.Type("y");
        h.Step(3);
        Assert.Equal("", field.Text);
        Assert.False(field.Focused);
    }

    [Fact]
    public void A_field_that_is_hidden_while_focused_loses_focus_without_reporting()
    {
        var field = this.field();
        h.Tap(field.GameObject);
        h.Step(2);
        // Hiding drops the focus without an end-edit event, unlike Enter or a press elsewhere.
        field.GameObject.SetActive(false);
        h.Type("abc");
        h.Step();
        Assert.False(field.Focused);
        Assert.Equal("", field.Text);
        Assert.Empty(ended);
    }
}
