using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;
using Varnholt.Game.Table.Deck;

namespace Varnholt.App.Art;

/// <summary>
/// The ink of each suit, top to bottom, for its symbols (and, through the card values, its rank texts).
/// The two-colour deck takes its inks from the rank-text gradients so symbols and ranks always match;
/// the four-colour deck tells every suit apart for players who find red and black hard to separate.
/// </summary>
public sealed record DeckColors(ColorGradient hearts, ColorGradient spades, ColorGradient diamonds, ColorGradient clubs)
{
    public static DeckColors TwoColour
    {
        get
        {
            var values = ResourceValues.values;
            return new DeckColors(values.red_vertexGradient, values.black_vertexGradient,
                values.red_vertexGradient, values.black_vertexGradient);
        }
    }

    public static DeckColors FourColour
    {
        get
        {
            var values = ResourceValues.values;
            return new DeckColors(values.red_vertexGradient, values.black_vertexGradient,
                DeckOptions.diamondsInk, DeckOptions.clubsInk);
        }
    }

    public ColorGradient Of(Suit suit) => suit switch
    {
        Suit.Hearts => hearts,
        Suit.Spades => spades,
        Suit.Diamonds => diamonds,
        _ => clubs,
    };
}
