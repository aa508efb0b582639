using Varnholt.Engine.UI;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>A top-level canvas in drawing order: rising sorting order, then creation order.</summary>
readonly record struct CanvasRoot(Canvas Canvas, int SortingOrder, long Order) : IComparable<CanvasRoot>
{
    public int CompareTo(CanvasRoot other) =>
        SortingOrder != other.SortingOrder ? SortingOrder.CompareTo(other.SortingOrder) : Order.CompareTo(other.Order);
}
