/*
 * Translates raylib key codes into the game's keys, by offset for letters and digits and by a
 * table for the rest. RaylibInput.Sample passes both fresh presses and the repeats of the listed
 * editing keys through the same translation, so a repeating key also needs its own arm in the
 * table or its repeats are dropped.
 */
using Raylib_cs;
using Varnholt.Engine.Input;

namespace Varnholt.Engine.Raylib.Input;

/// <summary>The window's keys as the game's keys; keys the game does not know map to nothing.</summary>
public static class KeyMap
{
    /// <summary>Keys that repeat while held, for editing text.</summary>
    public static readonly KeyboardKey[] Repeating =
    [
        KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down,
    ];

    public static bool TryMap(KeyboardKey k, out Key key)
    {
        key = default;
        // The offsets hold only while Key keeps its letters and digits consecutive and in raylib's
        // order: Kp7 lies 3 + 4 = 7 past Kp0, so it gives Digit0 + 7, the same key as the top
        // row's Seven.
        if (k is >= KeyboardKey.A and <= KeyboardKey.Z) key = Key.A + (k - KeyboardKey.A);
        else if (k is >= KeyboardKey.Zero and <= KeyboardKey.Nine) key = Key.Digit0 + (k - KeyboardKey.Zero);
        else if (k is >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9) key = Key.Digit0 + (k - KeyboardKey.Kp0);
        else
        {
            // Nullable, so that "no match" stays distinct from whichever key has the value zero.
            Key? named = k switch
            {
                KeyboardKey.Escape => Key.Escape,
                KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
                KeyboardKey.Space => Key.Space,
                KeyboardKey.Tab => Key.Tab,
                KeyboardKey.Backspace => Key.Backspace,
                KeyboardKey.Delete => Key.Delete,
                KeyboardKey.Left => Key.Left,
                KeyboardKey.Right => Key.Right,
                KeyboardKey.Up => Key.Up,
                KeyboardKey.Down => Key.Down,
                KeyboardKey.Home => Key.Home,
                KeyboardKey.End => Key.End,
                KeyboardKey.PageUp => Key.PageUp,
                KeyboardKey.PageDown => Key.PageDown,
                KeyboardKey.F1 => Key.F1,
                KeyboardKey.F2 => Key.F2,
                KeyboardKey.F11 => Key.F11,
                KeyboardKey.F12 => Key.F12,
                KeyboardKey.Minus or KeyboardKey.KpSubtract => Key.Minus,
                KeyboardKey.Equal or KeyboardKey.KpEqual => Key.Equal,
                _ => null,
            };
            // Here key is still default, which may equal a real key, so callers must test the
            // result first.
            if (named == null) return false;
            key = named.Value;
        }
        return true;
    }
}
