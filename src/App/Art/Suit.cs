namespace Varnholt.App.Art;

/// <summary>The four suits by the card type number they draw (odd types red in the two-colour deck).</summary>
public enum Suit
{
    Hearts = 1,
    Spades = 2,
    Diamonds = 3,
    Clubs = 4,
}
