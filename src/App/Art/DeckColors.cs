using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;
using Varnholt.Game.Table.Deck;

namespace Varnholt.App.Art;

/// <summary>
/// The ink of each suit, top to bottom, for its symbols (and, through the card values, its rank texts).
/// The two-colour deck takes its inks from the rank-text gradients so symbols and ranks always match;
/// the four-colour deck tells every suit apart for players who find red and black hard to separate.
/// </summary>
public sealed record DeckColors(ColorGradient Hearts, ColorGradient Spades, ColorGradient Diamonds, ColorGradient Clubs)
{
    public static DeckColors TwoColour
    {
        get
        {
            var values = ResourceValues.Values;
            return new DeckColors(values.RedVertexGradient, values.BlackVertexGradient,
                values.RedVertexGradient, values.BlackVertexGradient);
        }
    }

    public static DeckColors FourColour
    {
        get
        {
            var values = ResourceValues.Values;
            return new DeckColors(values.RedVertexGradient, values.BlackVertexGradient,
                DeckOptions.DiamondsInk, DeckOptions.ClubsInk);
        }
    }

    public ColorGradient Of(Suit suit) => suit switch
    {
        Suit.Hearts => Hearts,
        Suit.Spades => Spades,
        Suit.Diamonds => Diamonds,
        _ => Clubs,
    };
}
