using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Color = Varnholt.Engine.Rendering.Color;

namespace Varnholt.Engine.Tweening;

/// <summary>
/// Starts tweens on the running host. Each plays over the given seconds with the OutQuad curve unless
/// told otherwise, reads its start values when its delay ends, and belongs to the object it animates:
/// destroying that object kills it. Positions are world positions unless local is asked for;
/// rotations by Euler angles are in degrees.
/// </summary>
public static class Tweens
{
    /// <summary>Running tweens of the current host, delayed ones included.</summary>
    public static int RunningCount => GameHost.Current.Tweens.RunningCount;

    /// <summary>Stops every tween of the target (see <see cref="TweenRunner.Kill(GameObject, bool)"/>).</summary>
    public static int Kill(GameObject target, bool complete = false) => GameHost.Current.Tweens.Kill(target, complete);

    public static Tween Move(Transform t, Vector3 to, float duration) =>
        vector(TweenKind.Move, t, to, duration, local: false);

    public static Tween MoveLocal(Transform t, Vector3 to, float duration) =>
        vector(TweenKind.Move, t, to, duration, local: true);

    /// <summary>Moves one axis only, so moves of different axes with different curves combine.</summary>
    public static Tween MoveX(Transform t, float to, float duration, bool local = false) => axis(t, 0, to, duration, local);

    public static Tween MoveY(Transform t, float to, float duration, bool local = false) => axis(t, 1, to, duration, local);

    public static Tween MoveZ(Transform t, float to, float duration, bool local = false) => axis(t, 2, to, duration, local);

    /// <summary>Moves to where the object is when it starts plus the offset.</summary>
    public static Tween MoveBy(Transform t, Vector3 by, float duration, bool local = false)
    {
        var s = transforming(TweenKind.Move, t, duration, local);
        s.Argument = by;
        s.Relative = true;
        return new Tween(s);
    }

    /// <summary>
    /// Moves by the offset a frame's share at a time, so several of these on one object (and any other
    /// change to its position) add up instead of overwriting each other.
    /// </summary>
    public static Tween BlendableMoveBy(Transform t, Vector3 by, float duration, bool local = false) =>
        vector(TweenKind.BlendableMove, t, by, duration, local);

    /// <summary>Turns to the Euler angles; with <see cref="RotateMode.Beyond360"/> 360 from 0 is a full turn.</summary>
    public static Tween Rotate(Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast,
        bool local = false)
    {
        var s = transforming(TweenKind.RotateEuler, t, duration, local);
        s.Argument = euler;
        s.RotateMode = mode;
        return new Tween(s);
    }

    /// <summary>Turns by the Euler angles on top of the rotation it starts from (any size, e.g. -5000 about z).</summary>
    public static Tween RotateBy(Transform t, Vector3 euler, float duration, bool local = false)
    {
        var s = transforming(TweenKind.RotateEuler, t, duration, local);
        s.Argument = euler;
        s.Relative = true;
        return new Tween(s);
    }

    /// <summary>Turns to the rotation the shortest way.</summary>
    public static Tween RotateTo(Transform t, Quaternion to, float duration, bool local = false)
    {
        var s = transforming(TweenKind.RotateQuaternion, t, duration, local);
        s.EndRotation = to;
        return new Tween(s);
    }

    /// <summary>Animates the local scale.</summary>
    public static Tween Scale(Transform t, Vector3 to, float duration) =>
        vector(TweenKind.Scale, t, to, duration, local: true);

    public static Tween Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to), duration);

    /// <summary>
    /// Knocks the local rotation by the punch (degrees) and lets it ring back to where it started over
    /// <paramref name="vibrato"/> swings; <paramref name="elasticity"/> (0..1) is how far it swings past the start.
    /// </summary>
    public static Tween PunchRotation(Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var s = transforming(TweenKind.PunchRotation, t, duration, local: true);
        s.Argument = punch;
        s.Vibrato = Math.Max(1, vibrato);
        s.Elasticity = elasticity;
        return new Tween(s);
    }

    /// <summary>
    /// Shakes the local scale by up to the strength over <paramref name="vibrato"/> random swings, each
    /// turned up to <paramref name="randomness"/> degrees from straight back; ends at the start scale.
    /// </summary>
    public static Tween ShakeScale(Transform t, Vector3 strength, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        var s = transforming(TweenKind.ShakeScale, t, duration, local: true);
        s.Argument = strength;
        s.Vibrato = Math.Max(1, vibrato);
        s.Randomness = randomness;
        s.FadeOut = fadeOut;
        return new Tween(s);
    }

    public static Tween ShakeScale(Transform t, float strength, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        ShakeScale(t, new Vector3(strength), duration, vibrato, randomness, fadeOut);

    /// <summary>Animates the image's fill amount (not clamped: the caller decides the range).</summary>
    public static Tween Fill(Image image, float to, float duration) => value(TweenKind.Fill, image, to, duration);

    /// <summary>Animates the alpha only; the colour channels stay whatever they are meanwhile.</summary>
    public static Tween Fade(SpriteRenderer sprite, float alpha, float duration) => value(TweenKind.Fade, sprite, alpha, duration);

    public static Tween Fade(Label label, float alpha, float duration) => value(TweenKind.Fade, label, alpha, duration);

    public static Tween Fade(Image image, float alpha, float duration) => value(TweenKind.Fade, image, alpha, duration);

    public static Tween Color(SpriteRenderer sprite, Color to, float duration) => colour(sprite, to, duration);

    public static Tween Color(Label label, Color to, float duration) => colour(label, to, duration);

    public static Tween Color(Image image, Color to, float duration) => colour(image, to, duration);

    /// <summary>
    /// Animates any float through a getter (read when the delay ends) and a setter. Without a target the
    /// tween belongs to the current scene and dies with it.
    /// </summary>
    public static Tween Float(Func<float> get, Action<float> set, float to, float duration, GameObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        var s = GameHost.Current.Tweens.Create(TweenKind.Float, target, duration);
        s.Getter = get;
        s.Setter = set;
        s.ArgumentValue = to;
        return new Tween(s);
    }

    /// <summary>A float of a component (a scroll bar's value, say), dying with the component's object.</summary>
    public static Tween Float(Component owner, Func<float> get, Action<float> set, float to, float duration) =>
        Float(get, set, to, duration, owner.GameObject);

    /// <summary>Changes nothing: a tween that only takes time, to hang a completion action on.</summary>
    public static Tween Timer(float duration, GameObject? target = null) =>
        new(GameHost.Current.Tweens.Create(TweenKind.Timer, target, duration));

    static TweenState transforming(TweenKind kind, Transform t, float duration, bool local)
    {
        ArgumentNullException.ThrowIfNull(t);
        var s = GameHost.Current.Tweens.Create(kind, t.GameObject, duration);
        s.Transform = t;
        s.Local = local;
        return s;
    }

    static Tween vector(TweenKind kind, Transform t, Vector3 argument, float duration, bool local)
    {
        var s = transforming(kind, t, duration, local);
        s.Argument = argument;
        return new Tween(s);
    }

    static Tween axis(Transform t, int axis, float to, float duration, bool local)
    {
        var s = transforming(TweenKind.MoveAxis, t, duration, local);
        s.Axis = axis;
        s.ArgumentValue = to;
        return new Tween(s);
    }

    static Tween value(TweenKind kind, Component c, float to, float duration)
    {
        var s = painting(kind, c, duration);
        s.ArgumentValue = to;
        return new Tween(s);
    }

    static Tween colour(Component c, Color to, float duration)
    {
        var s = painting(TweenKind.Color, c, duration);
        s.EndColor = to;
        return new Tween(s);
    }

    static TweenState painting(TweenKind kind, Component c, float duration)
    {
        ArgumentNullException.ThrowIfNull(c);
        var s = GameHost.Current.Tweens.Create(kind, c.GameObject, duration);
        s.Component = c;
        return s;
    }
}
