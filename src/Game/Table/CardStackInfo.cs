using System.Numerics;

namespace Varnholt.Game.Table;

/// <summary>One move to the collector, as undo needs it to take the move back.</summary>
public sealed class CardStackInfo
{
    public readonly Card Card;
    /// <summary>The card's drawing order before the move.</summary>
    public readonly int SortingOrder;
    /// <summary>World position for a table card; position relative to the stock parent for a stock card.</summary>
    public readonly Vector3 Position;
    public readonly bool IsRemaining;

    public CardStackInfo(Card card, int sortingOrder, Vector3 position, bool isRemaining)
    {
        this.Card = card;
        this.SortingOrder = sortingOrder;
        this.Position = position;
        this.IsRemaining = isRemaining;
    }
}
