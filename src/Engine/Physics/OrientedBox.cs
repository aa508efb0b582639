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

    public readonly Vector2 center;
    /// <summary>Unit vector of the box's local x axis.</summary>
    public readonly Vector2 axisX;
    /// <summary>Unit vector of the box's local y axis.</summary>
    public readonly Vector2 axisY;
    public readonly Vector2 halfExtents;

    public OrientedBox(Vector2 center, float angleRadians, Vector2 halfExtents)
    {
        this.center = center;
        var (sin, cos) = MathF.SinCos(angleRadians);
        axisX = new Vector2(cos, sin);
        axisY = new Vector2(-sin, cos);
        this.halfExtents = Vector2.Abs(halfExtents);
    }

    /// <summary>A box squashed flat (a card halfway through its flip) covers nothing.</summary>
    public bool hasArea => halfExtents.X > Epsilon * 0.5f && halfExtents.Y > Epsilon * 0.5f;

    /// <summary>Separating-axis test: two boxes overlap unless one of their four edge normals parts them.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        if (!hasArea || !other.hasArea) return false;
        var d = other.center - center;
        return !PartedAlong(axisX, d, other) && !PartedAlong(axisY, d, other) &&
               !PartedAlong(other.axisX, d, other) && !PartedAlong(other.axisY, d, other);
    }

    bool PartedAlong(Vector2 axis, Vector2 d, in OrientedBox other) =>
        MathF.Abs(Vector2.Dot(d, axis)) >= Reach(axis) + other.Reach(axis) - Epsilon;

    /// <summary>Half the length of the box's shadow on an axis.</summary>
    float Reach(Vector2 axis) =>
        halfExtents.X * MathF.Abs(Vector2.Dot(axisX, axis)) + halfExtents.Y * MathF.Abs(Vector2.Dot(axisY, axis));

    /// <summary>Edges included: a tap exactly on a card's border still lands on it.</summary>
    public bool Contains(Vector2 point)
    {
        if (!hasArea) return false;
        var d = point - center;
        return MathF.Abs(Vector2.Dot(d, axisX)) <= halfExtents.X && MathF.Abs(Vector2.Dot(d, axisY)) <= halfExtents.Y;
    }
}
