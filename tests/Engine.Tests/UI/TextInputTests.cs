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

    TextInput Field(TextContentType type = TextContentType.Standard, int limit = 0)
    {
        var go = UiKit.Panel("field", canvas, 0, 200, 400, 80).gameObject;
        var label = new GameObject("text", go.transform).AddComponent<Label>();
        var field = go.AddComponent<TextInput>(f =>
        {
            f.contentType = type;
            f.characterLimit = limit;
            f.placeholder = "Level";
            f.label = label;
        });
        field.onEndEdit.AddListener(ended.Add);
        field.onValueChanged.AddListener(changes.Add);
        return field;
    }

    [Theory]
    [InlineData(TextContentType.Integer, 0, "2a5", "25")]
    [InlineData(TextContentType.Integer, 0, "-4-2", "-42")]
    [InlineData(TextContentType.Integer, 2, "12345", "12")]
    [InlineData(TextContentType.Standard, 0, "ab\tc é", "abc é")]
    [InlineData(TextContentType.Standard, 3, "abcd", "abc")]
    public void Typing_keeps_what_the_content_type_and_limit_allow(TextContentType type, int limit, string typed, string expected)
    {
        var field = Field(type, limit);
        h.Tap(field.gameObject);
        h.Type(typed);
        h.PressKey(Key.Enter);
        h.Step(4);
        Assert.Equal(expected, field.text);
        Assert.Equal(new[] { expected }, ended);
        Assert.Equal(expected, changes.LastOrDefault() ?? "");
    }

    [Fact]
    public void Backspace_deletes_from_the_end_and_the_label_shows_the_text_or_the_placeholder()
    {
        var field = Field(TextContentType.Integer);
        h.Step();
        Assert.Equal("Level", field.label!.text);

        h.Tap(field.gameObject);
        h.Type("250");
        h.PressKey(Key.Backspace);
        h.Step(4);
        Assert.Equal("25", field.label.text);
        Assert.Equal(new[] { "2", "25", "250", "25" }, changes);

        h.PressKey(Key.Backspace);
        h.PressKey(Key.Backspace);
        h.PressKey(Key.Backspace);
        h.Step(3);
        Assert.Equal("", field.label.text);   // while editing, an empty field shows no placeholder
        h.PressKey(Key.Enter);
        h.Step();
        Assert.Equal("Level", field.label.text);
        Assert.Equal(new[] { "" }, ended);
    }

    [Fact]
    public void A_press_elsewhere_ends_editing_before_a_button_reads_the_text()
    {
        var field = Field(TextContentType.Integer);
        string? readByButton = null;
        UiKit.Button("set level", canvas, 0, -200).onClick.AddListener(() => readByButton = field.text);
        h.Tap(field.gameObject);
        h.Type("25");
        h.Tap(UiKit.Pixel(0, -200));
        h.Step(5);
        Assert.False(field.focused);
        Assert.Equal(new[] { "25" }, ended);
        Assert.Equal("25", readByButton);
    }

    [Fact]
    public void Keys_reach_no_field_unless_it_is_focused_and_interactable()
    {
        var field = Field();
        h.Type("x");
        h.Step();
        field.interactable = false;
        h.Tap(field.gameObject);
        h.Type("y");
        h.Step(3);
        Assert.Equal("", field.text);
        Assert.False(field.focused);
    }

    [Fact]
    public void A_field_that_is_hidden_while_focused_loses_focus_without_reporting()
    {
        var field = Field();
        h.Tap(field.gameObject);
        h.Step(2);
        field.gameObject.SetActive(false);
        h.Type("abc");
        h.Step();
        Assert.False(field.focused);
        Assert.Equal("", field.text);
        Assert.Empty(ended);
    }
}
