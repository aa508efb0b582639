using System.Globalization;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Table.Deck;

/// <summary>
/// The player's card options from the settings panel: the four-colour deck and larger corner indices.
/// The four-colour faces are pictures of their own names beside the usual ones, so switching decks
/// needs no picture painted again: a card takes the name that fits the option whenever it shows its face.
/// </summary>
public static class DeckOptions
{
    const string FourColourFacePrefix = "cards/face4/";

    /// <summary>The inks the four-colour deck gives diamonds (blue) and clubs (green); hearts and spades keep red and black.</summary>
    public static readonly ColorGradient DiamondsInk = ColorGradient.Vertical(Color.FromBytes(0x2A, 0x6F, 0xD6), Color.FromBytes(0x0E, 0x3C, 0x8E));
    public static readonly ColorGradient ClubsInk = ColorGradient.Vertical(Color.FromBytes(0x23, 0xA1, 0x52), Color.FromBytes(0x0B, 0x63, 0x31));

    /// <summary>Corner index font sizes in world units: the usual, and the larger one for players who want it.</summary>
    public const float CornerFontSize = 0.62f;
    public const float LargeCornerFontSize = 0.74f;

    // No settings (a card no table made) is the usual deck.
    static bool fourColour(Preferences? settings) => settings?.IsOn(StoreKeys.FourColourDeck) ?? false;
    static bool largeIndices(Preferences? settings) => settings?.IsOn(StoreKeys.LargeCardIndices) ?? false;

    /// <summary>The four-colour front of suit type 1..4. 200 x 280.</summary>
    public static string FourColourFace(int type) => FourColourFacePrefix + type.ToString(CultureInfo.InvariantCulture);

    /// <summary>The front a card of suit type 1..4 shows under the player's option.</summary>
    public static string Face(int type, Preferences? settings)
    {
        var t = Math.Clamp(type, 1, 4);
        return fourColour(settings) ? FourColourFace(t) : CardSprites.Face(t);
    }

    /// <summary>The rank texts' ink: the suit's own under the four-colour deck, red or black otherwise.</summary>
    public static ColorGradient RankInk(int type, Card.ColorType color, Preferences? settings)
    {
        var values = ResourceValues.Values;
        if (fourColour(settings) && type == 3) return DiamondsInk;
        if (fourColour(settings) && type == 4) return ClubsInk;
        return color == Card.ColorType.Red ? values.RedVertexGradient : values.BlackVertexGradient;
    }

    /// <summary>The corner index font size under the player's option.</summary>
    public static float CornerFontSizeFor(Preferences? settings) => largeIndices(settings) ? LargeCornerFontSize : CornerFontSize;
}
