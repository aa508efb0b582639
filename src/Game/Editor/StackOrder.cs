using Varnholt.Game.Table;

namespace Varnholt.Game.Editor;

/// <summary>
/// Raising and lowering a card among the cards it overlaps, as the last covering pass found them. A
/// raised card goes just over the nearest card lying on it, and every card that was over that one
/// moves up by one with it, so no two cards ever share an order and everything else keeps its place
/// in the pile. Lowering is the same downwards.
/// </summary>
public static class StackOrder
{
    /// <returns>False when nothing lies on the card, so there is nothing to pass.</returns>
    public static bool Raise(IReadOnlyList<Card> table, Card card)
    {
        if (card.TopConnections.Count == 0) return false;
        var next = card.TopConnections.Min(c => c.SortingOrder);
        var order = next + 1;
        foreach (var other in table)
            if (other != card && other.SortingOrder >= order) other.SortingOrder++;
        card.SortingOrder = order;
        return true;
    }

    /// <returns>False when the card lies on nothing, so there is nothing to pass under.</returns>
    public static bool Lower(IReadOnlyList<Card> table, Card card)
    {
        if (card.BottomConnections.Count == 0) return false;
        var next = card.BottomConnections.Max(c => c.SortingOrder);
        var order = next - 1;
        foreach (var other in table)
            if (other != card && other.SortingOrder <= order) other.SortingOrder--;
        card.SortingOrder = order;
        return true;
    }
}
