using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>What the player did since the last frame, as the backend (or a test) samples it.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in window pixels, y down.</summary>
    public Vector2 Pointer;
    /// <summary>
    /// Every press and release of the button since the last frame, in the order they happened: a click
    /// quicker than a frame is a press and a release here, a double click two of each.
    /// </summary>
    public readonly List<PointerButton> Buttons = new();
    /// <summary>The button is down at the end of the frame's input.</summary>
    public bool PointerHeld;
    public bool PointerMoved;
    public float Wheel;
    public bool Ctrl;
    public bool Shift;
    public readonly List<Key> KeysPressed = new();
    public readonly List<char> Typed = new();

    public bool PointerPressed => has(down: true);
    public bool PointerReleased => has(down: false);

    public bool Any => Buttons.Count > 0 || PointerMoved || Wheel != 0 || KeysPressed.Count > 0 || Typed.Count > 0;

    public void Press(Vector2 at) => Buttons.Add(new PointerButton(true, at));

    public void Release(Vector2 at) => Buttons.Add(new PointerButton(false, at));

    public void Clear()
    {
        Buttons.Clear();
        PointerMoved = false;
        Wheel = 0;
        KeysPressed.Clear();
        Typed.Clear();
    }

    bool has(bool down)
    {
        for (var i = 0; i < Buttons.Count; i++)
            if (Buttons[i].Down == down) return true;
        return false;
    }
}
