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
        var t = s.transform;
        switch (s.kind)
        {
            case TweenKind.Move:
                s.startVector = Position(s);
                s.endVector = s.relative ? s.startVector + s.argument : s.argument;
                break;
            case TweenKind.MoveAxis:
                s.startValue = Axis(Position(s), s.axis);
                break;
            case TweenKind.BlendableMove:
                s.lastOffset = Vector3.Zero;
                break;
            case TweenKind.RotateEuler:
                s.startVector = s.local ? t!.localEulerAngles : t!.eulerAngles;
                s.endVector = s.startVector + EulerTurn(s);
                break;
            case TweenKind.RotateQuaternion:
                s.startRotation = s.local ? t!.localRotation : t!.rotation;
                break;
            case TweenKind.Scale:
                s.startVector = t!.localScale;
                break;
            case TweenKind.PunchRotation:
                s.startVector = t!.localEulerAngles;
                break;
            case TweenKind.ShakeScale:
                s.startVector = t!.localScale;
                s.shakePoints = TweenOscillation.ShakePoints(s.shakePoints, s.vibrato, s.randomness, s.fadeOut, random);
                break;
            case TweenKind.Fill:
                s.startValue = ((Image)s.component!).fillAmount;
                break;
            case TweenKind.Fade:
                s.startValue = GetColor(s.component!).a;
                break;
            case TweenKind.Color:
                s.startColor = GetColor(s.component!);
                break;
            case TweenKind.Float:
                s.startValue = s.getter!();
                break;
            case TweenKind.Timer:
                break;
        }
    }

    internal static void Apply(TweenState s, float e)
    {
        var t = s.transform;
        switch (s.kind)
        {
            case TweenKind.Move:
                SetPosition(s, Lerp(s.startVector, s.endVector, e));
                break;
            case TweenKind.MoveAxis:
                SetPosition(s, WithAxis(Position(s), s.axis, Lerp(s.startValue, s.argumentValue, e)));
                break;
            case TweenKind.BlendableMove:
                var offset = s.argument * e;
                SetPosition(s, Position(s) + offset - s.lastOffset);
                s.lastOffset = offset;
                break;
            case TweenKind.RotateEuler:
                SetRotation(s, Euler.ToQuaternion(Lerp(s.startVector, s.endVector, e)));
                break;
            case TweenKind.RotateQuaternion:
                SetRotation(s, Quaternion.Slerp(s.startRotation, s.endRotation, e));
                break;
            case TweenKind.Scale:
                t!.localScale = Lerp(s.startVector, s.argument, e);
                break;
            case TweenKind.PunchRotation:
                var swing = TweenOscillation.Punch(Math.Clamp(e, 0f, 1f), s.vibrato, s.elasticity);
                t!.localRotation = Euler.ToQuaternion(s.startVector + s.argument * swing);
                break;
            case TweenKind.ShakeScale:
                var shake = TweenOscillation.SampleShake(s.shakePoints, s.vibrato, Math.Clamp(e, 0f, 1f));
                t!.localScale = s.startVector + s.argument * shake;
                break;
            case TweenKind.Fill:
                ((Image)s.component!).fillAmount = Lerp(s.startValue, s.argumentValue, e);
                break;
            case TweenKind.Fade:
                var c = s.component!;
                SetColor(c, GetColor(c).WithAlpha(Lerp(s.startValue, s.argumentValue, e)));
                break;
            case TweenKind.Color:
                SetColor(s.component!, Lerp(s.startColor, s.endColor, e));
                break;
            case TweenKind.Float:
                s.setter!(Lerp(s.startValue, s.argumentValue, e));
                break;
            case TweenKind.Timer:
                break;
        }
    }

    /// <summary>The turn a Euler rotation makes from its start, per axis.</summary>
    static Vector3 EulerTurn(TweenState s)
    {
        if (s.relative) return s.argument;
        var turn = s.argument - s.startVector;
        if (s.rotateMode == RotateMode.Beyond360) return turn;
        return new Vector3(Shortest(turn.X), Shortest(turn.Y), Shortest(turn.Z));
    }

    /// <summary>The same angle brought into -180..180.</summary>
    static float Shortest(float degrees)
    {
        var d = Euler.Wrap(degrees);
        return d > 180f ? d - 360f : d;
    }

    static Vector3 Position(TweenState s) => s.local ? s.transform!.localPosition : s.transform!.position;

    static void SetPosition(TweenState s, Vector3 v)
    {
        if (s.local) s.transform!.localPosition = v;
        else s.transform!.position = v;
    }

    static void SetRotation(TweenState s, Quaternion q)
    {
        if (s.local) s.transform!.localRotation = q;
        else s.transform!.rotation = q;
    }

    static float Axis(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    static Vector3 WithAxis(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
        return v;
    }

    // Written so that e = 1 lands exactly on b (a + (b - a) * e may miss it by a rounding step).
    static float Lerp(float a, float b, float e) => a * (1f - e) + b * e;

    static Vector3 Lerp(Vector3 a, Vector3 b, float e) => a * (1f - e) + b * e;

    static Color Lerp(Color a, Color b, float e) =>
        new(Lerp(a.r, b.r, e), Lerp(a.g, b.g, e), Lerp(a.b, b.b, e), Lerp(a.a, b.a, e));

    static Color GetColor(Component c) => c switch
    {
        SpriteRenderer r => r.color,
        Label l => l.color,
        Image i => i.color,
        _ => throw new InvalidOperationException($"{c.GetType().Name} has no colour to tween"),
    };

    static void SetColor(Component c, Color color)
    {
        switch (c)
        {
            case SpriteRenderer r: r.color = color; break;
            case Label l: l.color = color; break;
            case Image i: i.color = color; break;
        }
    }
}
