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
            if (top == null || drawnOver(c, top)) top = c;
        return top;
    }

    static bool drawnOver(BoxCollider2D a, BoxCollider2D b)
    {
        var orderA = a.GetComponent<SpriteRenderer>()?.SortingOrder ?? int.MinValue;
        var orderB = b.GetComponent<SpriteRenderer>()?.SortingOrder ?? int.MinValue;
        if (orderA != orderB) return orderA > orderB;
        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        if (za != zb) return za < zb;
        return a.GameObject.CreationIndex > b.GameObject.CreationIndex;
    }
}
