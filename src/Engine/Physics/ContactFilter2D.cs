using Varnholt.Engine.Core;

namespace Varnholt.Engine.Physics;

/// <summary>
/// Which colliders an overlap query may return. The default admits every solid (non-trigger) collider;
/// a tag narrows it to one kind of object (the card template asks for card colliders only), a depth
/// range to a band of world z.
/// </summary>
public struct ContactFilter2D
{
    public bool useTriggers;
    /// <summary>When set, only colliders on objects with this tag pass.</summary>
    public string? tag;
    public bool useDepth;
    /// <summary>Inclusive world z range, read when <see cref="useDepth"/> is on.</summary>
    public float minDepth;
    public float maxDepth;

    public readonly bool Admits(BoxCollider2D collider)
    {
        if (collider.isTrigger && !useTriggers) return false;
        if (tag != null && collider.gameObject.tag != tag) return false;
        if (!useDepth) return true;
        var z = collider.transform.position.Z;
        return z >= minDepth && z <= maxDepth;
    }
}
