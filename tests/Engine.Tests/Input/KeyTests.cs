/*
 * Plays scripted keys through a headless host and checks what game code sees of them, frame by
 * frame. The constructor adds a KeyWatcher, which writes "frame:key" entries into the shared list,
 * so one comparison covers both order and timing. Tests that call field() have already spent two
 * frames on focusing, so their own keys start at frame 3.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Tests.UI;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Tests.Input;

using Key = Varnholt.Engine.Input.Key;
using GameInput = Varnholt.Engine.Input.Input;

[Collection("host")]
public class KeyTests
{
    readonly HeadlessHost h = new();
    readonly List<string> seen = new();

    public KeyTests() => new GameObject("watcher").AddComponent<KeyWatcher>(w => w.Seen = seen);

    TextInput field()
    {
        var field = UiKit.Panel("field", UiKit.Canvas(), 0, 0, 400, 80).GameObject.AddComponent<TextInput>();
        h.Tap(field.GameObject);
        // Plays the tap to its end; the assert below stops the test early if focus was not gained.
        h.Step(2);
        Assert.True(GameInput.TextInputFocused);
        return field;
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    public void Ctrl_q_asks_the_run_to_end_with_code_0_also_while_a_field_is_edited(bool ctrl, bool editing, bool quits)
    {
        if (editing) field();
        h.ScriptedInput.Key(Key.Q, ctrl: ctrl);
        h.Step(2);
        Assert.Equal(quits, h.Host.QuitRequested);
        Assert.Equal(0, h.Host.ExitCode);
    }

    [Fact]
    public void Escape_is_the_back_key_for_exactly_the_frame_it_went_down()
    {
        h.PressKey(Key.Escape);
        h.Step(2);
        // Two frames are played, but only the first has entries, so a key still held or repeated
        // in frame 2 would fail here.
        Assert.Equal(new[] { "1:back", "1:Escape" }, seen);
    }

    [Fact]
    public void Letter_keys_do_not_reach_shortcuts_while_a_text_input_is_focused_but_escape_does_and_ends_editing()
    {
        var ended = new List<string>();
        var field = this.field();
        field.OnEndEdit.AddListener(ended.Add);
        seen.Clear();

        h.PressKey(Key.U);
        h.PressKey(Key.F1);
        h.PressKey(Key.Escape);
        h.PressKey(Key.U);
        h.Step(4);

        // One key per frame from frame 3: the first U is swallowed by the field, F1 and Escape
        // pass, and the U of frame 6 arrives because Escape has ended the editing.
        Assert.Equal(new[] { "4:F1", "5:back", "5:Escape", "6:U" }, seen);
        Assert.False(field.Focused);
        Assert.Equal(new[] { "" }, ended);
    }

    [Fact]
    public void Enter_ends_editing_without_also_reaching_a_shortcut()
    {
        field();
        seen.Clear();
        h.PressKey(Key.Enter);
        h.PressKey(Key.Enter);
        h.Step(2);
        Assert.False(GameInput.TextInputFocused);
        // The Enter of frame 3 is used up by the field; the one of frame 4 finds no focus and
        // reaches the watcher.
        Assert.Equal(new[] { "4:Enter" }, seen);
    }

    /// <summary>Writes down, each frame, the back key and the keys game code would see.</summary>
    sealed class KeyWatcher : Component
    {
        public List<string> Seen = null!;

        protected internal override void Update()
        {
            var frame = Time.FrameCount;
            // Checked before the keys, which is why "back" comes ahead of "Escape" within a frame.
            if (GameInput.BackPressed) Seen.Add($"{frame}:back");
            foreach (var key in new[] { Key.Escape, Key.Enter, Key.U, Key.F1 })
                if (GameInput.GetKeyDown(key)) Seen.Add($"{frame}:{key}");
        }
    }
}
