namespace Varnholt.Engine.Tweening;

/// <summary>The curve a tween's progress follows. A tween that names none uses <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    /// <summary>Overshoots the end a little and settles back: the pop-in of a panel.</summary>
    OutBack,
    /// <summary>Pulls back below the start first, then rushes to the end: the pop-out of a panel.</summary>
    InBack,
}
