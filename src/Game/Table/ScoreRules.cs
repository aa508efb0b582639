namespace Varnholt.Game.Table;

/// <summary>Points, coins and stars of a game.</summary>
public static class ScoreRules
{
    /// <summary>Added per table card at the deal; the total is doubled when the table opens.</summary>
    public const int DealPointsPerCard = 10;
    /// <summary>Each stock card left at a won level's end.</summary>
    public const int StockCardPoints = 15;

    /// <summary>10, 20, 30, ... for consecutive plays since the last draw.</summary>
    public static int PlayPoints(int strikeCount) => strikeCount * 10 + 10;

    /// <summary>Coins are half the points, rounded down.</summary>
    public static int CoinsFor(int points) => points / 2;

    /// <summary>Stars lit by a bar fill: 0.4 and 0.7 inclusive, above 0.99 for the third.</summary>
    public static int StarsFor(float fill) => fill > 0.99f ? 3 : fill >= 0.7f ? 2 : fill >= 0.4f ? 1 : 0;
}
