using Varnholt.Engine.Core;

namespace Varnholt.Engine.Physics;

/// <summary>
/// Which colliders an overlap query may return. The default admits every solid (non-trigger) collider;
/// a tag narrows it to one kind of object (the card template asks for card colliders only), a depth
/// range to a band of world z.
/// </summary>
public struct ContactFilter2D
{
    public bool UseTriggers;
    /// <summary>When set, only colliders on objects with this tag pass.</summary>
    public string? Tag;
    public bool UseDepth;
    /// <summary>Inclusive world z range, read when <see cref="UseDepth"/> is on.</summary>
    public float MinDepth;
    public float MaxDepth;

    public readonly bool Admits(BoxCollider2D collider)
    {
        if (collider.IsTrigger && !UseTriggers) return false;
        if (Tag != null && collider.GameObject.Tag != Tag) return false;
        if (!UseDepth) return true;
        var z = collider.Transform.Position.Z;
        return z >= MinDepth && z <= MaxDepth;
    }
}
