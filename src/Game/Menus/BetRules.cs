namespace Varnholt.Game.Menus;

/// <summary>What entering a level costs: the stake rises every 25 levels up to level 99, every 50 after that, and stops at 4000.</summary>
public static class BetRules
{
    public const int MaxBet = 4000;

    public static int Bet(int level) => level switch
    {
        <= 99 => level / 25 * 500 + 500,
        <= 199 => level / 50 * 500 + 2000,
        _ => MaxBet,
    };
}
