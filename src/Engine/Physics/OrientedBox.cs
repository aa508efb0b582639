using System.Numerics;

namespace Varnholt.Engine.Physics;

/// <summary>
/// A rectangle turned about its centre, in world units. Overlap means a shared area: boxes that only
/// touch along an edge or at a corner do not overlap, which is what lets cards laid edge to edge on
/// the table stay independent of each other.
/// </summary>
public readonly struct OrientedBox
{
    /// <summary>Penetration below this (world units) counts as touching, so float noise on shared edges is not an overlap.</summary>
    public const float Epsilon = 1e-4f;

    public readonly Vector2 Center;
    /// <summary>Unit vector of the box's local x axis.</summary>
    public readonly Vector2 AxisX;
    /// <summary>Unit vector of the box's local y axis.</summary>
    public readonly Vector2 AxisY;
    public readonly Vector2 HalfExtents;

    public OrientedBox(Vector2 center, float angleRadians, Vector2 halfExtents)
    {
        this.Center = center;
        var (sin, cos) = MathF.SinCos(angleRadians);
        AxisX = new Vector2(cos, sin);
        AxisY = new Vector2(-sin, cos);
        this.HalfExtents = Vector2.Abs(halfExtents);
    }

    /// <summary>A box squashed flat (a card halfway through its flip) covers nothing.</summary>
    public bool HasArea => HalfExtents.X > Epsilon * 0.5f && HalfExtents.Y > Epsilon * 0.5f;

    /// <summary>Separating-axis test: two boxes overlap unless one of their four edge normals parts them.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        if (!HasArea || !other.HasArea) return false;
        var d = other.Center - Center;
        return !partedAlong(AxisX, d, other) && !partedAlong(AxisY, d, other) &&
               !partedAlong(other.AxisX, d, other) && !partedAlong(other.AxisY, d, other);
    }

    bool partedAlong(Vector2 axis, Vector2 d, in OrientedBox other) =>
        MathF.Abs(Vector2.Dot(d, axis)) >= reach(axis) + other.reach(axis) - Epsilon;

    /// <summary>Half the length of the box's shadow on an axis.</summary>
    float reach(Vector2 axis) =>
        HalfExtents.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + HalfExtents.Y * MathF.Abs(Vector2.Dot(AxisY, axis));

    /// <summary>Edges included: a tap exactly on a card's border still lands on it.</summary>
    public bool Contains(Vector2 point)
    {
        if (!HasArea) return false;
        var d = point - Center;
        return MathF.Abs(Vector2.Dot(d, AxisX)) <= HalfExtents.X && MathF.Abs(Vector2.Dot(d, AxisY)) <= HalfExtents.Y;
    }
}
