using Varnholt.Engine.UI;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>A top-level canvas in drawing order: rising sorting order, then creation order.</summary>
readonly record struct CanvasRoot(Canvas canvas, int sortingOrder, long order) : IComparable<CanvasRoot>
{
    public int CompareTo(CanvasRoot other) =>
        sortingOrder != other.sortingOrder ? sortingOrder.CompareTo(other.sortingOrder) : order.CompareTo(other.order);
}
