using Varnholt.Engine.Core;

namespace Varnholt.Engine.Rendering;

/// <summary>
/// Asks the backend to draw this canvas object and everything under it as one picture, made again
/// only when something inside changes relative to the object. The picture holds the object's own
/// rectangle and whatever its parts draw beyond it. A wheel of many parts that turns then costs one
/// turned picture a frame.
/// </summary>
public sealed class DrawnAsOne : Component
{
    /// <summary>
    /// For a group that grows in and shrinks away: the object whose scale does it, the group itself or
    /// one above it. The group is then drawn as one only while a scale from the group up to that object
    /// is not 1, from a picture made once at the size it has at rest, and as its parts at rest, so a
    /// panel popping in costs one scaled picture a frame and looks at rest exactly as it always did.
    /// Null for a group that is drawn as one always (at whatever size it stands).
    /// </summary>
    public Transform? WhileScaled;
}
