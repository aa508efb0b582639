using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>
/// Input played from a script, one scripted step per frame in the order the steps were added; frames
/// past the end of the script are idle. The pointer stays where the last step left it, and stays held
/// from a press to its release, as a real mouse would.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly Queue<Action<InputFrame>> steps = new();
    Vector2 pointer;
    bool held;

    /// <summary>Scripted frames not played yet.</summary>
    public int pending => steps.Count;

    public void Sample(InputFrame frame)
    {
        frame.pointer = pointer;
        frame.pointerHeld = held;
        frame.ctrl = frame.shift = false;
        if (steps.Count > 0) steps.Dequeue()(frame);
    }

    /// <summary>Moves the pointer; between a press and its release this is a drag.</summary>
    public void Move(Vector2 to) => steps.Enqueue(f => MoveTo(f, to));

    public void Press(Vector2 at) => steps.Enqueue(f =>
    {
        MoveTo(f, at);
        f.pointerPressed = true;
        f.pointerHeld = held = true;
    });

    public void Release(Vector2 at) => steps.Enqueue(f =>
    {
        MoveTo(f, at);
        f.pointerReleased = true;
        f.pointerHeld = held = false;
    });

    /// <summary>Wheel notches over a point; positive scrolls up.</summary>
    public void Wheel(Vector2 at, float notches) => steps.Enqueue(f =>
    {
        MoveTo(f, at);
        f.wheel = notches;
    });

    public void Key(Key key, bool ctrl = false, bool shift = false) => steps.Enqueue(f =>
    {
        f.keysPressed.Add(key);
        f.ctrl = ctrl;
        f.shift = shift;
    });

    /// <summary>Characters as the keyboard layout produced them, all in one frame (no key presses).</summary>
    public void Type(string text) => steps.Enqueue(f => f.typed.AddRange(text));

    void MoveTo(InputFrame f, Vector2 to)
    {
        f.pointerMoved = to != pointer;
        f.pointer = pointer = to;
        f.pointerHeld = held;
    }
}
