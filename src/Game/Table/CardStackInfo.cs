using System.Numerics;

namespace Varnholt.Game.Table;

/// <summary>One move to the collector, as undo needs it to take the move back.</summary>
public sealed class CardStackInfo
{
    public readonly Card card;
    /// <summary>The card's drawing order before the move.</summary>
    public readonly int sorting_order;
    /// <summary>World position for a table card; position relative to the stock parent for a stock card.</summary>
    public readonly Vector3 position;
    public readonly bool isRemaining;

    public CardStackInfo(Card card, int sorting_order, Vector3 position, bool isRemaining)
    {
        this.card = card;
        this.sorting_order = sorting_order;
        this.position = position;
        this.isRemaining = isRemaining;
    }
}
