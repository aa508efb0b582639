using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Physics;

namespace Varnholt.Engine.Input;

/// <summary>What game code reads of this frame's keyboard and pointer.</summary>
public static class Input
{
    static InputRouter router => GameHost.Current.input;

    /// <summary>The key went down this frame. Keys that type into a focused text input do not count.</summary>
    public static bool GetKeyDown(Key key) => router.KeyDown(key);

    /// <summary>The back key (Escape) went down this frame; it stays the back key while a text input is focused.</summary>
    public static bool backPressed => router.frame.keysPressed.Contains(Key.Escape);

    /// <summary>Window pixels, y down.</summary>
    public static Vector2 pointerPosition => router.frame.pointer;

    public static bool ctrl => router.frame.ctrl;
    public static bool shift => router.frame.shift;

    public static bool textInputFocused => router.focused != null;

    /// <summary>A UI raycast target is under the pointer, so presses go to the UI.</summary>
    public static bool pointerOverUi => router.uiUnderPointer != null;

    /// <summary>The topmost world collider under the pointer (what a press would reach).</summary>
    public static BoxCollider2D? hovered => router.hovered;
}
