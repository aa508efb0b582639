using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>What the player did since the last frame, as the backend (or a test) samples it.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in window pixels, y down.</summary>
    public Vector2 pointer;
    public bool pointerPressed;
    public bool pointerReleased;
    public bool pointerHeld;
    public bool pointerMoved;
    public float wheel;
    public bool ctrl;
    public bool shift;
    public readonly List<Key> keysPressed = new();
    public readonly List<char> typed = new();

    public bool any => pointerPressed || pointerReleased || pointerMoved || wheel != 0 || keysPressed.Count > 0 || typed.Count > 0;

    public void Clear()
    {
        pointerPressed = pointerReleased = pointerMoved = false;
        wheel = 0;
        keysPressed.Clear();
        typed.Clear();
    }
}
