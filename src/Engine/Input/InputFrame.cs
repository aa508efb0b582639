using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>What the player did since the last frame, as the backend (or a test) samples it.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in window pixels, y down.</summary>
    public Vector2 pointer;
    /// <summary>
    /// Every press and release of the button since the last frame, in the order they happened: a click
    /// quicker than a frame is a press and a release here, a double click two of each.
    /// </summary>
    public readonly List<PointerButton> buttons = new();
    /// <summary>The button is down at the end of the frame's input.</summary>
    public bool pointerHeld;
    public bool pointerMoved;
    public float wheel;
    public bool ctrl;
    public bool shift;
    public readonly List<Key> keysPressed = new();
    public readonly List<char> typed = new();

    public bool pointerPressed => Has(down: true);
    public bool pointerReleased => Has(down: false);

    public bool any => buttons.Count > 0 || pointerMoved || wheel != 0 || keysPressed.Count > 0 || typed.Count > 0;

    public void Press(Vector2 at) => buttons.Add(new PointerButton(true, at));

    public void Release(Vector2 at) => buttons.Add(new PointerButton(false, at));

    public void Clear()
    {
        buttons.Clear();
        pointerMoved = false;
        wheel = 0;
        keysPressed.Clear();
        typed.Clear();
    }

    bool Has(bool down)
    {
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].down == down) return true;
        return false;
    }
}
