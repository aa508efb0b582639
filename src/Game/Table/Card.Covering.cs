using Varnholt.Engine.Physics;

namespace Varnholt.Game.Table;

public sealed partial class Card
{
    // One pass over the table at a time, so one result list serves every card.
    static readonly List<BoxCollider2D> overlapping = new();

    /// <summary>Only table cards are connected: not stock, collector or marker cards, nor cards with their collider off.</summary>
    bool takesPartInCovering => !IsRemaining && !IsCollected && !IsDummy && ColliderEnabled;

    /// <summary>Recomputes which table cards lie on this one and which it lies on, then turns it.</summary>
    public void CheckOverlaps(bool undoMovement, bool isRandomDelay)
    {
        if (!takesPartInCovering) return;
        SetSortingOrders();
        TopConnections.Clear();
        BottomConnections.Clear();
        Physics2D.OverlapCollider(boxCollider2D!, ContactFilter2D, overlapping);
        foreach (var collider in overlapping)
        {
            if (collider.GetComponent<Card>() is not { } other) continue;
            if (other.IsRemaining || other.IsCollected || other.IsDummy) continue;
            if (SortingOrder < other.SortingOrder) TopConnections.Add(other);
            else if (other.SortingOrder < SortingOrder) BottomConnections.Add(other);
            else
            {
                // Equal orders: the card found is put on top, so no two overlapping cards ever tie.
                other.SortingOrder = SortingOrder + 1;
                other.SetSortingOrders();
                TopConnections.Add(other);
            }
        }
        if (undoMovement)
        {
            if (TopConnections.Count == 0) TurnOn(false, false);
            else TurnOff(IsFront);
            return;
        }
        TurnOff(false);
        if (TopConnections.Count == 0) TurnOn(true, isRandomDelay);
    }

    /// <summary><paramref name="topCard"/> has left the table; with nothing else on this card it turns face up.</summary>
    public void CheckItselfForFront(Card topCard)
    {
        TopConnections.Remove(topCard);
        if (TopConnections.Count == 0) TurnOn(true, false);
    }

    /// <summary>This card is leaving the table: every card beneath it hears so.</summary>
    public void StartActionsAfterRemoved()
    {
        foreach (var below in BottomConnections.ToArray()) below.CheckItselfForFront(this);
        BottomConnections.Clear();
    }
}
