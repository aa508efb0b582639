using System.Globalization;

namespace Varnholt.Game.Table;

/// <summary>The card value arithmetic the whole table relies on: suit, rank, colour, the fit rule and the rank text.</summary>
public static class CardRules
{
    /// <summary>The current number of a wild card on the collector: everything fits it.</summary>
    public const int Wild = -1;

    public static int TypeOf(int value) => value / 100;

    public static int NumberOf(int value) => value % 100;

    /// <summary>Odd suits are red, even ones black.</summary>
    public static Card.ColorType ColorOf(int value) => (Card.ColorType)((value / 100) & 1);

    /// <summary>
    /// Whether a card of rank <paramref name="number"/> and the collector's current number
    /// <paramref name="value"/> are neighbours: one up or one down, King and Ace wrapping, suits ignored.
    /// </summary>
    public static bool Fits(int number, int value)
    {
        if (value == Wild) return true;
        var up = number == 13 ? 1 : number + 1;
        var down = number == 1 ? 13 : number - 1;
        return value == up || value == down;
    }

    /// <summary>"2".."10" as numbers, "J", "Q", "K", and "A" for anything else (the Ace in play).</summary>
    public static string FaceText(int number) => number switch
    {
        >= 2 and <= 10 => number.ToString(CultureInfo.InvariantCulture),
        11 => "J",
        12 => "Q",
        13 => "K",
        _ => "A",
    };
}
