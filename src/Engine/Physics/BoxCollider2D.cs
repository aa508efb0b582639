using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Physics;

/// <summary>
/// A rectangle that takes part in overlap queries and receives taps while enabled on an active object.
/// Added to an object with a sprite, it starts with the sprite's size.
/// </summary>
public sealed class BoxCollider2D : Component
{
    /// <summary>In local units, before the transform's scale.</summary>
    public Vector2 Size = Vector2.One;
    /// <summary>Centre of the box in local units.</summary>
    public Vector2 Offset;
    /// <summary>Trigger colliders are left out of overlap queries unless the filter asks for them.</summary>
    public bool IsTrigger;

    internal override void OnAttached()
    {
        if (GameObject.GetComponent<SpriteRenderer>() is { } sprite) Size = sprite.Size;
    }

    /// <summary>
    /// The box in the world: centre through the full transform, turn from the world rotation about z,
    /// extents from the lossy scale. Cards only ever turn about z, so tilts about x or y are not modelled.
    /// </summary>
    public OrientedBox WorldBox
    {
        get
        {
            var t = Transform;
            var centre = t.TransformPoint(new Vector3(Offset, 0));
            var xAxis = Vector3.Transform(Vector3.UnitX, t.Rotation);
            var scale = t.LossyScale;
            var half = new Vector2(Size.X * scale.X, Size.Y * scale.Y) * 0.5f;
            return new OrientedBox(new Vector2(centre.X, centre.Y), MathF.Atan2(xAxis.Y, xAxis.X), half);
        }
    }

    /// <summary>Enabled, on a live, active object: the colliders queries and taps see.</summary>
    internal bool TakesPart => IsActiveAndEnabled && !GameObject.Destroyed;
}
