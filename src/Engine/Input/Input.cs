using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Physics;

namespace Varnholt.Engine.Input;

/// <summary>What game code reads of this frame's keyboard and pointer.</summary>
public static class Input
{
    static InputRouter router => GameHost.Current.Input;

    /// <summary>The key went down this frame. Keys that type into a focused text input do not count.</summary>
    public static bool GetKeyDown(Key key) => router.KeyDown(key);

    /// <summary>The back key (Escape) went down this frame; it stays the back key while a text input is focused.</summary>
    public static bool BackPressed => router.Frame.KeysPressed.Contains(Key.Escape);

    /// <summary>Window pixels, y down.</summary>
    public static Vector2 PointerPosition => router.Frame.Pointer;

    public static bool Ctrl => router.Frame.Ctrl;
    public static bool Shift => router.Frame.Shift;

    public static bool TextInputFocused => router.Focused != null;

    /// <summary>A UI raycast target is under the pointer, so presses go to the UI.</summary>
    public static bool PointerOverUi => router.UiUnderPointer != null;

    /// <summary>The topmost world collider under the pointer (what a press would reach).</summary>
    public static BoxCollider2D? Hovered => router.Hovered;
}
