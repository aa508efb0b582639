using Varnholt.Engine.Core;

namespace Varnholt.Engine.Rendering;

/// <summary>
/// Asks the backend to draw this canvas object and everything under it as one picture of the object's
/// own rectangle (what lies outside it is cut off), made again only when something inside changes
/// relative to the object. A wheel of many parts that turns then costs one turned picture a frame.
/// </summary>
public sealed class DrawnAsOne : Component
{
}
