using Varnholt.Engine.Physics;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Input;

/// <summary>
/// Of the colliders under the pointer, the one drawn on top: by the sprite on the collider's object,
/// higher drawing order first, then lower z (higher z is drawn first), then the later-made object.
/// A collider without a sprite counts as drawn under every sprite.
/// </summary>
internal static class WorldPicker
{
    public static BoxCollider2D? Topmost(List<BoxCollider2D> candidates)
    {
        BoxCollider2D? top = null;
        foreach (var c in candidates)
            if (top == null || DrawnOver(c, top)) top = c;
        return top;
    }

    static bool DrawnOver(BoxCollider2D a, BoxCollider2D b)
    {
        var orderA = a.GetComponent<SpriteRenderer>()?.sortingOrder ?? int.MinValue;
        var orderB = b.GetComponent<SpriteRenderer>()?.sortingOrder ?? int.MinValue;
        if (orderA != orderB) return orderA > orderB;
        var zA = a.transform.position.Z;
        var zB = b.transform.position.Z;
        if (zA != zB) return zA < zB;
        return a.gameObject.creationIndex > b.gameObject.creationIndex;
    }
}
