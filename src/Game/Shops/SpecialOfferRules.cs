namespace Varnholt.Game.Shops;

/// <summary>
/// When the special offer may pop up at a menu start: only for players past level 30 who are short of
/// coins, and then only every fifteenth such start, and then only with a 60 in 100 chance.
/// </summary>
public static class SpecialOfferRules
{
    /// <summary>The counter must be above this before a draw is made.</summary>
    public const int StartsBeforeDraw = 14;
    /// <summary>A draw of 0..99 below this shows the offer.</summary>
    public const int ShowBelow = 60;
    public const int DrawRange = 100;

    public static bool Eligible(int level, int coins) => level > 30 && coins <= 19999;

    public static bool DrawDue(int counter) => counter > StartsBeforeDraw;

    public static bool Shows(int draw) => draw < ShowBelow;
}
