using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>A sprite or world label in drawing order: rising sorting order, then higher z first, then creation order.</summary>
struct WorldItem : IComparable<WorldItem>
{
    public Component component;
    public Matrix4x4 matrix;
    public int sortingOrder;
    public long order;

    public readonly int CompareTo(WorldItem other)
    {
        if (sortingOrder != other.sortingOrder) return sortingOrder.CompareTo(other.sortingOrder);
        var z = other.matrix.M43.CompareTo(matrix.M43);
        return z != 0 ? z : order.CompareTo(other.order);
    }
}
