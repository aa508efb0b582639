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
    public int pending => steps.Count;

    public void Sample(InputFrame frame)
    {
        frame.pointer = pointer;
        frame.pointerHeld = held;
        frame.ctrl = frame.shift = false;
        if (steps.TryDequeue(out var step)) Play(step, frame);
    }

    /// <summary>Moves the pointer; between a press and its release this is a drag.</summary>
    public void Move(Vector2 to) => steps.Enqueue(new ScriptedStep(ScriptedStepKind.Move, to));

    public void Press(Vector2 at) => steps.Enqueue(new ScriptedStep(ScriptedStepKind.Press, at));

    public void Release(Vector2 at) => steps.Enqueue(new ScriptedStep(ScriptedStepKind.Release, at));

    /// <summary>Presses and releases, <paramref name="count"/> times, all in one frame: clicks quicker than a frame.</summary>
    public void Clicks(Vector2 at, int count = 1) => steps.Enqueue(new ScriptedStep(ScriptedStepKind.Clicks, at, count: count));

    /// <summary>Wheel notches over a point; positive scrolls up.</summary>
    public void Wheel(Vector2 at, float notches) => steps.Enqueue(new ScriptedStep(ScriptedStepKind.Wheel, at, notches));

    public void Key(Key key, bool ctrl = false, bool shift = false) =>
        steps.Enqueue(new ScriptedStep(ScriptedStepKind.Key, default, key: key, ctrl: ctrl, shift: shift));

    /// <summary>Characters as the keyboard layout produced them, all in one frame (no key presses).</summary>
    public void Type(string text) => steps.Enqueue(new ScriptedStep(ScriptedStepKind.Type, default, text: text));

    void Play(in ScriptedStep step, InputFrame f)
    {
        switch (step.kind)
        {
            case ScriptedStepKind.Move:
                MoveTo(f, step.at);
                break;
            case ScriptedStepKind.Press:
                MoveTo(f, step.at);
                f.Press(step.at);
                f.pointerHeld = held = true;
                break;
            case ScriptedStepKind.Release:
                MoveTo(f, step.at);
                f.Release(step.at);
                f.pointerHeld = held = false;
                break;
            case ScriptedStepKind.Clicks:
                MoveTo(f, step.at);
                for (var i = 0; i < step.count; i++)
                {
                    f.Press(step.at);
                    f.Release(step.at);
                }
                break;
            case ScriptedStepKind.Wheel:
                MoveTo(f, step.at);
                f.wheel = step.notches;
                break;
            case ScriptedStepKind.Key:
                f.keysPressed.Add(step.key);
                f.ctrl = step.ctrl;
                f.shift = step.shift;
                break;
            case ScriptedStepKind.Type:
                f.typed.AddRange(step.text!);
                break;
        }
    }

    void MoveTo(InputFrame f, Vector2 to)
    {
        f.pointerMoved = to != pointer;
        f.pointer = pointer = to;
        f.pointerHeld = held;
    }
}
