using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Rendering;

/// <summary>
/// A picture in the world. Drawn in rising <see cref="SortingOrder"/>; ties go by z (higher z first),
/// then creation order. <see cref="Sprite"/> names a picture the backend makes or loads.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public string? Sprite;
    public Color Color = Color.White;
    public int SortingOrder;
    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 Size = Vector2.One;
    public bool FlipX;
}
