using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>A sprite or world label in drawing order: rising sorting order, then higher z first, then creation order.</summary>
struct WorldItem : IComparable<WorldItem>
{
    public Component Component;
    public Matrix4x4 Matrix;
    public int SortingOrder;
    public long Order;

    public readonly int CompareTo(WorldItem other)
    {
        if (SortingOrder != other.SortingOrder) return SortingOrder.CompareTo(other.SortingOrder);
        var z = other.Matrix.M43.CompareTo(Matrix.M43);
        return z != 0 ? z : Order.CompareTo(other.Order);
    }
}
