/*
 * Holds the per-kind reading and writing of tweens, with all state kept in the TweenState passed
 * in. Capture must run before the first Apply, since it stores the start values, and for some
 * kinds the end, that Apply blends by eased progress. Both switch on the same TweenKind and ignore
 * a kind they do not list, so a new kind needs a case in each. Small helpers below choose between
 * local and world space and between the component types that carry a colour.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Mathx;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Color = Varnholt.Engine.Rendering.Color;

namespace Varnholt.Engine.Tweening;

/// <summary>
/// What each kind of tween reads when it starts and writes as it plays. Eased progress may leave 0..1
/// (the back curves), and every kind follows it there except punches and shakes, which ring around
/// their start and so are clamped.
/// </summary>
internal static class TweenEffects
{
    internal static void Capture(TweenState s, IRandomSource random)
    {
        var t = s.Transform;
        switch (s.Kind)
        {
            case TweenKind.Move:
                s.StartVector = position(s);
                // A relative move treats the argument as an offset: from x = 2 with argument 3 it
                // ends at 5, otherwise at 3.
                s.EndVector = s.Relative ? s.StartVector + s.Argument : s.Argument;
                break;
            case TweenKind.MoveAxis:
                s.StartValue = axis(position(s), s.Axis);
                break;
            case TweenKind.BlendableMove:
                // Nothing has been added yet; a leftover offset from an earlier use of this state
                // would be subtracted by the first Apply.
                s.LastOffset = Vector3.Zero;
                break;
            case TweenKind.RotateEuler:
                s.StartVector = s.Local ? t!.LocalEulerAngles : t!.EulerAngles;
                // The end is start plus turn rather than the target itself, so it may lie outside
                // a single circle and the blend still goes the chosen way.
                s.EndVector = s.StartVector + eulerTurn(s);
                break;
            case TweenKind.RotateQuaternion:
                s.StartRotation = s.Local ? t!.LocalRotation : t!.Rotation;
                break;
            case TweenKind.Scale:
                s.StartVector = t!.LocalScale;
                break;
            case TweenKind.PunchRotation:
                s.StartVector = t!.LocalEulerAngles;
                break;
            case TweenKind.ShakeScale:
                s.StartVector = t!.LocalScale;
                // Hands the previous array back for reuse. It can be longer than this shake needs,
                // so Apply must go by Vibrato and not by the array's length.
                s.ShakePoints = TweenOscillation.ShakePoints(s.ShakePoints, s.Vibrato, s.Randomness, s.FadeOut, random);
                break;
            case TweenKind.Fill:
                s.StartValue = ((Image)s.Component!).FillAmount;
                break;
            case TweenKind.Fade:
                s.StartValue = getColor(s.Component!).A;
                break;
            case TweenKind.Color:
                s.StartColor = getColor(s.Component!);
                break;
            case TweenKind.Float:
                s.StartValue = s.Getter!();
                break;
            case TweenKind.Timer:
                break;
        }
    }

    internal static void Apply(TweenState s, float e)
    {
        var t = s.Transform;
        switch (s.Kind)
        {
            case TweenKind.Move:
                setPosition(s, lerp(s.StartVector, s.EndVector, e));
                break;
            case TweenKind.MoveAxis:
                // Reads the position again and replaces one axis, so tweens or code moving the
                // other axes meanwhile are not overwritten.
                setPosition(s, withAxis(position(s), s.Axis, lerp(s.StartValue, s.ArgumentValue, e)));
                break;
            case TweenKind.BlendableMove:
                var offset = s.Argument * e;
                // Adds only the change since the last call, so several such tweens and other
                // movement add up. With argument 10, going from e = 0.3 to 0.5 adds 5 - 3 = 2.
                setPosition(s, position(s) + offset - s.LastOffset);
                s.LastOffset = offset;
                break;
            case TweenKind.RotateEuler:
                setRotation(s, Euler.ToQuaternion(lerp(s.StartVector, s.EndVector, e)));
                break;
            case TweenKind.RotateQuaternion:
                // Slerp takes the shorter arc between the two rotations, so this kind cannot make
                // a full turn; RotateEuler with Beyond360 can.
                setRotation(s, Quaternion.Slerp(s.StartRotation, s.EndRotation, e));
                break;
            case TweenKind.Scale:
                t!.LocalScale = lerp(s.StartVector, s.Argument, e);
                break;
            case TweenKind.PunchRotation:
                var swing = TweenOscillation.Punch(Math.Clamp(e, 0f, 1f), s.Vibrato, s.Elasticity);
                t!.LocalRotation = Euler.ToQuaternion(s.StartVector + s.Argument * swing);
                break;
            case TweenKind.ShakeScale:
                // The clamp keeps the segment index valid: with 10 points, e = -0.1 would
                // otherwise select segment -1.
                var shake = TweenOscillation.SampleShake(s.ShakePoints, s.Vibrato, Math.Clamp(e, 0f, 1f));
                t!.LocalScale = s.StartVector + s.Argument * shake;
                break;
            case TweenKind.Fill:
                ((Image)s.Component!).FillAmount = lerp(s.StartValue, s.ArgumentValue, e);
                break;
            case TweenKind.Fade:
                var c = s.Component!;
                // Takes the current colour and replaces only its alpha, so red, green and blue may
                // change during the fade.
                setColor(c, getColor(c).WithAlpha(lerp(s.StartValue, s.ArgumentValue, e)));
                break;
            case TweenKind.Color:
                // Writes all four channels, alpha included, so it competes with a Fade on the same
                // component; whichever is applied later in the frame wins.
                setColor(s.Component!, lerp(s.StartColor, s.EndColor, e));
                break;
            case TweenKind.Float:
                s.Setter!(lerp(s.StartValue, s.ArgumentValue, e));
                break;
            case TweenKind.Timer:
                break;
        }
    }

    /// <summary>The turn a Euler rotation makes from its start, per axis.</summary>
    static Vector3 eulerTurn(TweenState s)
    {
        // A relative turn is used as given, whatever the RotateMode, so 720 makes two full turns.
        if (s.Relative) return s.Argument;
        var turn = s.Argument - s.StartVector;
        if (s.RotateMode == RotateMode.Beyond360) return turn;
        // From 350 to 10 the plain difference is -340; the short way is +20, ending at 370.
        return new Vector3(shortest(turn.X), shortest(turn.Y), shortest(turn.Z));
    }

    /// <summary>The same angle brought into -180..180.</summary>
    static float shortest(float degrees)
    {
        var d = Euler.Wrap(degrees);
        // Needs Euler.Wrap to return an angle from 0 to 360: 270 becomes -90, while exactly 180
        // stays positive.
        return d > 180f ? d - 360f : d;
    }

    static Vector3 position(TweenState s) => s.Local ? s.Transform!.LocalPosition : s.Transform!.Position;

    static void setPosition(TweenState s, Vector3 v)
    {
        if (s.Local) s.Transform!.LocalPosition = v;
        else s.Transform!.Position = v;
    }

    static void setRotation(TweenState s, Quaternion q)
    {
        if (s.Local) s.Transform!.LocalRotation = q;
        else s.Transform!.Rotation = q;
    }

    /// <summary>
    /// Axis 0 is X and 1 is Y; any other number means Z, here and in withAxis alike.
    /// </summary>
    static float axis(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>
    /// The vector arrives by value, so the caller's copy keeps its old component and must use the
    /// returned one.
    /// </summary>
    static Vector3 withAxis(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
        return v;
    }

    // Written so that e = 1 lands exactly on b (a + (b - a) * e may miss it by a rounding step).
    static float lerp(float a, float b, float e) => a * (1f - e) + b * e;

    static Vector3 lerp(Vector3 a, Vector3 b, float e) => a * (1f - e) + b * e;

    static Color lerp(Color a, Color b, float e) =>
        new(lerp(a.R, b.R, e), lerp(a.G, b.G, e), lerp(a.B, b.B, e), lerp(a.A, b.A, e));

    /// <summary>
    /// Throws for an unsupported component, which stops a Fade or Color tween in Capture, before
    /// anything is written.
    /// </summary>
    static Color getColor(Component c) => c switch
    {
        SpriteRenderer r => r.Color,
        Label l => l.Color,
        Image i => i.Color,
        _ => throw new InvalidOperationException($"{c.GetType().Name} has no colour to tween"),
    };

    /// <summary>
    /// Has no default case because getColor has already rejected other types during Capture; a
    /// newly supported component must be added to both methods.
    /// </summary>
    static void setColor(Component c, Color color)
    {
        switch (c)
        {
            case SpriteRenderer r: r.Color = color; break;
            case Label l: l.Color = color; break;
            case Image i: i.Color = color; break;
        }
    }
}
