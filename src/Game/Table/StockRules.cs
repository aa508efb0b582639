using Varnholt.Game.Levels;

namespace Varnholt.Game.Table;

/// <summary>How many cards the stock of a game holds.</summary>
public static class StockRules
{
    public const int MinimumStock = 20;

    /// <param name="currentLevel">the layout's level number in play</param>
    /// <param name="layout">the layout being played</param>
    /// <param name="valuesLeft">deck values left after the layout's fixed values were taken out</param>
    /// <param name="tableCount">table cards dealt (slots after trimming)</param>
    /// <param name="numberOfFails">consecutive losses</param>
    /// <param name="maxLevel">the player's level, read with default 0</param>
    /// <param name="totalFails">all losses ever</param>
    public static int StockSize(int currentLevel, LevelConstructSet layout, int valuesLeft, int tableCount,
        int numberOfFails, int maxLevel, int totalFails)
    {
        int stock;
        if (currentLevel > 500 && layout.RemainingCard == -1) stock = (layout.CardData?.Count ?? 0) - 10;
        else if (layout.RemainingCard < 0) stock = valuesLeft - tableCount;
        else stock = layout.RemainingCard;

        // A player stuck on a level gets a longer stock.
        if (numberOfFails >= 3) stock += 2 * numberOfFails;

        if (maxLevel > 0 && totalFails / maxLevel >= 1 && maxLevel >= 101) stock += 5;

        return Math.Max(stock, MinimumStock);
    }
}
