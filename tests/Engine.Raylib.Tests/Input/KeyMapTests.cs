/*
 * Checks the translation from the window's key codes to the game's own keys through KeyMap.TryMap,
 * which reports by its result whether a key is known. Several window keys may lead to one game
 * key: keypad digits, minus and enter arrive as their main keyboard counterparts.
 */
using Raylib_cs;
using Varnholt.Engine.Input;
using Varnholt.Engine.Raylib.Input;

namespace Varnholt.Engine.Raylib.Tests.Input;

public class KeyMapTests
{
    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.Kp7, Key.Digit7)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.F11, Key.F11)]
    [InlineData(KeyboardKey.KpSubtract, Key.Minus)]
    [InlineData(KeyboardKey.PageDown, Key.PageDown)]
    public void Window_keys_map_to_game_keys(KeyboardKey raw, Key expected)
    {
        Assert.True(KeyMap.TryMap(raw, out var key));
        Assert.Equal(expected, key);
    }

    /// <summary>
    /// F11 is known but F5 is not, so the function keys cannot be mapped as one range.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.F5)]
    [InlineData(KeyboardKey.LeftShift)]
    [InlineData(KeyboardKey.Null)]
    public void Keys_the_game_does_not_know_map_to_nothing(KeyboardKey raw) => Assert.False(KeyMap.TryMap(raw, out _));
}
