namespace Varnholt.Game.Levels;

/// <summary>Card values: suit × 100 + rank, suits 1..4 (odd red), ranks 1..13 (1 Ace, 13 King).</summary>
public static class CardValues
{
    public static bool IsCardValue(int value)
    {
        var type = value / 100;
        var number = value % 100;
        return value > 0 && type is >= 1 and <= 4 && number is >= 1 and <= 13;
    }

    /// <summary>The 52 values in suit order: 101..113, 201..213, 301..313, 401..413.</summary>
    public static List<int> FullDeck()
    {
        var list = new List<int>(52);
        for (var type = 1; type <= 4; type++)
            for (var number = 1; number <= 13; number++)
                list.Add(type * 100 + number);
        return list;
    }
}
