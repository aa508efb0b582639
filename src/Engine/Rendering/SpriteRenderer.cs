using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Rendering;

/// <summary>
/// A picture in the world. Drawn in rising <see cref="sortingOrder"/>; ties go by z (higher z first),
/// then creation order. <see cref="sprite"/> names a picture the backend makes or loads.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public string? sprite;
    public Color color = Color.white;
    public int sortingOrder;
    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 size = Vector2.One;
    public bool flipX;
}
