using Varnholt.Engine.Core;

namespace Varnholt.Engine.UI;

/// <summary>
/// The keyboard focus over the buttons, as game code sees it. Tab and Shift+Tab step through the
/// buttons that can be clicked now in reading order, the arrow keys go to the nearest one that way,
/// Enter or Space clicks the focused one; those keys then do not count as shortcuts that frame.
/// </summary>
public static class UiFocus
{
    /// <summary>The focused button, or null (at the start, after a pointer press, or when it went away).</summary>
    public static Button? Current => GameHost.Current.Input.FocusedButton;

    /// <summary>Takes the focus off its button, for a scene whose own focus the player has just moved.</summary>
    public static void Clear() => GameHost.Current.Input.focus.Clear();

    /// <summary>
    /// Set to false by a scene that moves its own focus with the arrow keys (Tab still steps through the
    /// buttons). It lasts until the scene changes.
    /// </summary>
    public static bool ArrowsEnabled
    {
        get => GameHost.Current.Input.focus.ArrowsEnabled;
        set => GameHost.Current.Input.focus.ArrowsEnabled = value;
    }
}
