namespace Varnholt.Game.Levels;

/// <summary>
/// The arithmetic of generated tables: how many cards a joined table gets and the stock worked out
/// for it, as pure functions of the source layouts.
/// </summary>
public static class GenerationRules
{
    /// <summary>Source layouts of a joined table are drawn from 0 up to this (exclusive).</summary>
    public const int JoinedSourceEnd = 999;
    /// <summary>A placed layout is drawn from this range (upper bound exclusive).</summary>
    public const int PlacedSourceStart = 50;
    public const int PlacedSourceEnd = 800;

    const int DeckSize = 52;
    /// <summary>A placed layout without a stock number gets the rest of the deck, unless that is this few.</summary>
    const int SmallestDerivedStock = 6;
    const int StockWhenDeckIsSpent = 20;
    /// <summary>A placed layout's stock is made this much shorter than its source's.</summary>
    const int PlacedStockCut = 3;

    /// <summary>The stock of a source layout: its own number, or the rest of the deck after its slots.</summary>
    public static int SourceStock(LevelConstructSet layout) =>
        layout.RemainingCard != -1 ? layout.RemainingCard : DeckSize - SlotCount(layout);

    /// <summary>Half of each source's slots, and one card more.</summary>
    public static int JoinedCardCount(int slotsOne, int slotsTwo) => slotsOne / 2 + slotsTwo / 2 + 1;

    /// <summary>The mean of the two sources' stocks, rounded down.</summary>
    public static int JoinedStock(LevelConstructSet one, LevelConstructSet two) => (SourceStock(one) + SourceStock(two)) / 2;

    /// <summary>The source's stock made a little shorter; without a stock number, the rest of the deck or 20 when little is left.</summary>
    public static int PlacedStock(LevelConstructSet layout)
    {
        var stock = layout.RemainingCard;
        if (stock == -1)
        {
            var rest = DeckSize - SlotCount(layout);
            stock = rest >= SmallestDerivedStock ? rest : StockWhenDeckIsSpent;
        }
        return stock - PlacedStockCut;
    }

    public static int SlotCount(LevelConstructSet layout) => layout.CardData?.Count ?? 0;
}
