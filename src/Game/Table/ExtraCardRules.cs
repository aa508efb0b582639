namespace Varnholt.Game.Table;

/// <summary>The arithmetic of cards added to the stock during play.</summary>
public static class ExtraCardRules
{
    /// <summary>Cards the extra-cards booster adds, one of them made to fit the table.</summary>
    public const int BoosterBatch = 5;

    /// <summary>
    /// The value of a fitting draw for the face-up table card <paramref name="front"/>: its suit, one rank
    /// up when both draws are 0 (<paramref name="s"/> in 0..3, <paramref name="d"/> in 0..1, so one chance
    /// in eight), one rank down otherwise; King and Ace wrap.
    /// </summary>
    public static int FittingValue(int front, int s, int d)
    {
        var suit = CardRules.TypeOf(front);
        var rank = CardRules.NumberOf(front);
        var up = s == 0 && d == 0;
        var next = up ? (rank == 13 ? 1 : rank + 1) : (rank == 1 ? 13 : rank - 1);
        return suit * 100 + next;
    }

    /// <summary>
    /// The upper bound (exclusive) of a random place in a stock of <paramref name="stockCount"/> entries,
    /// end marker included, counted before the new card goes in: it never goes after the last ordinary card.
    /// </summary>
    public static int PlaceBound(int stockCount) => Math.Max(stockCount - 1, 0);
}
