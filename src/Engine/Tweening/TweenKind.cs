namespace Varnholt.Engine.Tweening;

/// <summary>What a tween writes; picks the capture and apply code in <see cref="TweenEffects"/>.</summary>
internal enum TweenKind
{
    Move,
    MoveAxis,
    BlendableMove,
    RotateEuler,
    RotateQuaternion,
    Scale,
    PunchRotation,
    ShakeScale,
    Fill,
    Fade,
    Color,
    Float,
    Timer,
}
