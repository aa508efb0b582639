namespace Varnholt.Engine.Tweening;

/// <summary>How a rotation to Euler angles chooses its way there.</summary>
public enum RotateMode
{
    /// <summary>Each axis turns the short way (at most 180 degrees); a target of 360 from 0 is no turn.</summary>
    Fast,
    /// <summary>Each axis turns by target minus current as written, so 360 from 0 is a full turn.</summary>
    Beyond360,
}
