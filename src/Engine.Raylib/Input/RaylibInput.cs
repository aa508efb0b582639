using System.Numerics;
using Raylib_cs;
using Varnholt.Engine.Input;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Input;

/// <summary>
/// The window's mouse and keyboard as one frame of input: pointer in window pixels, the left button,
/// the wheel, modifiers, key presses (editing keys also as they repeat) and typed characters.
/// </summary>
/// <param name="buttons">every press and release as the window delivered it; without it the button is read as it is at each poll</param>
sealed class RaylibInput(Action<Key> onKey, ButtonQueue? buttons) : IInputSource
{
    Vector2 last;
    bool sampled;

    public void Sample(InputFrame frame)
    {
        var p = GetMousePosition();
        frame.PointerMoved = sampled && p != last;
        frame.Pointer = p;
        last = p;
        sampled = true;
        if (buttons != null) buttons.MoveInto(frame);
        else if (IsMouseButtonPressed(MouseButton.Left)) frame.Press(p);
        else if (IsMouseButtonReleased(MouseButton.Left)) frame.Release(p);
        frame.PointerHeld = IsMouseButtonDown(MouseButton.Left);
        frame.Wheel = GetMouseWheelMove();
        frame.Ctrl = IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl);
        frame.Shift = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        for (var k = GetKeyPressed(); k != 0; k = GetKeyPressed())
            if (KeyMap.TryMap((KeyboardKey)k, out var key)) press(frame, key);
        foreach (var k in KeyMap.Repeating)
            if (IsKeyPressedRepeat(k) && KeyMap.TryMap(k, out var key)) press(frame, key);
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed()) append(frame.Typed, c);
    }

    void press(InputFrame frame, Key key)
    {
        frame.KeysPressed.Add(key);
        onKey(key);
    }

    /// <summary>Adds a codepoint as UTF-16 (characters beyond the basic plane as a surrogate pair).</summary>
    static void append(List<char> typed, int codepoint)
    {
        if (codepoint < 0x10000)
        {
            if (!char.IsSurrogate((char)codepoint)) typed.Add((char)codepoint);
            return;
        }
        if (codepoint > 0x10FFFF) return;
        var v = codepoint - 0x10000;
        typed.Add((char)(0xD800 + (v >> 10)));
        typed.Add((char)(0xDC00 + (v & 0x3FF)));
    }
}
