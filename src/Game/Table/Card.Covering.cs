using Varnholt.Engine.Physics;

namespace Varnholt.Game.Table;

public sealed partial class Card
{
    // One pass over the table at a time, so one result list serves every card.
    static readonly List<BoxCollider2D> overlapping = new();

    /// <summary>Only table cards are connected: not stock, collector or marker cards, nor cards with their collider off.</summary>
    bool takesPartInCovering => !isRemaining && !isCollected && !isDummy && colliderEnabled;

    /// <summary>Recomputes which table cards lie on this one and which it lies on, then turns it.</summary>
    public void CheckOverlaps(bool undo_movement, bool isRandomDelay)
    {
        if (!takesPartInCovering) return;
        SetSortingOrders();
        top_connections.Clear();
        bottom_connections.Clear();
        Physics2D.OverlapCollider(boxCollider2D!, contactFilter2D, overlapping);
        foreach (var collider in overlapping)
        {
            if (collider.GetComponent<Card>() is not { } other) continue;
            if (other.isRemaining || other.isCollected || other.isDummy) continue;
            if (sortingOrder < other.sortingOrder) top_connections.Add(other);
            else if (other.sortingOrder < sortingOrder) bottom_connections.Add(other);
            else
            {
                // Equal orders: the card found is put on top, so no two overlapping cards ever tie.
                other.sortingOrder = sortingOrder + 1;
                other.SetSortingOrders();
                top_connections.Add(other);
            }
        }
        if (undo_movement)
        {
            if (top_connections.Count == 0) turn_on(false, false);
            else turn_off(isFront);
            return;
        }
        turn_off(false);
        if (top_connections.Count == 0) turn_on(true, isRandomDelay);
    }

    /// <summary><paramref name="top_card"/> has left the table; with nothing else on this card it turns face up.</summary>
    public void check_itself_for_front(Card top_card)
    {
        top_connections.Remove(top_card);
        if (top_connections.Count == 0) turn_on(true, false);
    }

    /// <summary>This card is leaving the table: every card beneath it hears so.</summary>
    public void start_actions_after_removed()
    {
        foreach (var below in bottom_connections.ToArray()) below.check_itself_for_front(this);
        bottom_connections.Clear();
    }
}
