using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Physics;

/// <summary>
/// Queries over the colliders of the running world. The caller passes the result list, so a query
/// allocates nothing; results come in creation order, which keeps every pass over the table repeatable.
/// </summary>
public static class Physics2D
{
    /// <summary>
    /// Every other collider that shares an area with this one and passes the filter. A collider that is
    /// disabled, or on an inactive object, takes no part and finds nothing.
    /// </summary>
    /// <returns>The number of colliders written to <paramref name="results"/> (cleared first).</returns>
    public static int OverlapCollider(BoxCollider2D collider, ContactFilter2D filter, List<BoxCollider2D> results)
    {
        results.Clear();
        if (!collider.TakesPart) return 0;
        var box = collider.WorldBox;
        var all = collider.GameObject.World.Components;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not BoxCollider2D other || other == collider || !other.TakesPart) continue;
            if (filter.Admits(other) && box.Overlaps(other.WorldBox)) results.Add(other);
        }
        return results.Count;
    }

    /// <summary>Every enabled collider (triggers too) whose box contains the world point.</summary>
    /// <returns>The number of colliders written to <paramref name="results"/> (cleared first).</returns>
    public static int OverlapPoint(Vector2 point, List<BoxCollider2D> results)
    {
        results.Clear();
        var all = GameHost.Current.World.Components;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is BoxCollider2D c && c.TakesPart && c.WorldBox.Contains(point)) results.Add(c);
        return results.Count;
    }
}
