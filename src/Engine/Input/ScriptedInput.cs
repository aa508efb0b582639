using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>
/// Input played from a script, one scripted step per frame in the order the steps were added; frames
/// past the end of the script are idle. The pointer stays where the last step left it, and stays held
/// from a press to its release, as a real mouse would.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly Queue<ScriptedStep> steps = new();
    Vector2 pointer;
    bool held;

    /// <summary>Scripted frames not played yet.</summary>
    public int Pending => steps.Count;

    public void Sample(InputFrame frame)
    {
        frame.Pointer = pointer;
        frame.PointerHeld = held;
        frame.Ctrl = frame.Shift = false;
        if (steps.TryDequeue(out var step)) play(step, frame);
    }

    /// <summary>Moves the pointer; between a press and its release this is a drag.</summary>
    public void Move(Vector2 to) => steps.Enqueue(new ScriptedStep(ScriptedStepKind.Move, to));

    public void Press(Vector2 at) => steps.Enqueue(new ScriptedStep(ScriptedStepKind.Press, at));

    public void Release(Vector2 at) => steps.Enqueue(new ScriptedStep(ScriptedStepKind.Release, at));

    /// <summary>Presses and releases, <paramref name="count"/> times, all in one frame: clicks quicker than a frame.</summary>
    public void Clicks(Vector2 at, int count = 1) => steps.Enqueue(new ScriptedStep(ScriptedStepKind.Clicks, at, Count: count));

    /// <summary>Wheel notches over a point; positive scrolls up.</summary>
    public void Wheel(Vector2 at, float notches) => steps.Enqueue(new ScriptedStep(ScriptedStepKind.Wheel, at, notches));

    public void Key(Key key, bool ctrl = false, bool shift = false) =>
        steps.Enqueue(new ScriptedStep(ScriptedStepKind.Key, default, Key: key, Ctrl: ctrl, Shift: shift));

    /// <summary>Characters as the keyboard layout produced them, all in one frame (no key presses).</summary>
    public void Type(string text) => steps.Enqueue(new ScriptedStep(ScriptedStepKind.Type, default, Text: text));

    void play(in ScriptedStep step, InputFrame f)
    {
        switch (step.Kind)
        {
            case ScriptedStepKind.Move:
                moveTo(f, step.At);
                break;
            case ScriptedStepKind.Press:
                moveTo(f, step.At);
                f.Press(step.At);
                f.PointerHeld = held = true;
                break;
            case ScriptedStepKind.Release:
                moveTo(f, step.At);
                f.Release(step.At);
                f.PointerHeld = held = false;
                break;
            case ScriptedStepKind.Clicks:
                moveTo(f, step.At);
                for (var i = 0; i < step.Count; i++)
                {
                    f.Press(step.At);
                    f.Release(step.At);
                }
                break;
            case ScriptedStepKind.Wheel:
                moveTo(f, step.At);
                f.Wheel = step.Notches;
                break;
            case ScriptedStepKind.Key:
                f.KeysPressed.Add(step.Key);
                f.Ctrl = step.Ctrl;
                f.Shift = step.Shift;
                break;
            case ScriptedStepKind.Type:
                f.Typed.AddRange(step.Text!);
                break;
        }
    }

    void moveTo(InputFrame f, Vector2 to)
    {
        f.PointerMoved = to != pointer;
        f.Pointer = pointer = to;
        f.PointerHeld = held;
    }
}
