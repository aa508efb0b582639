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

    public static bool FourColour => PlayerProfile.Current.Settings.IsOn(StoreKeys.FourColourDeck);
    public static bool LargeIndices => PlayerProfile.Current.Settings.IsOn(StoreKeys.LargeCardIndices);

    /// <summary>The four-colour front of suit type 1..4. 200 x 280.</summary>
    public static string FourColourFace(int type) => FourColourFacePrefix + type.ToString(CultureInfo.InvariantCulture);

    /// <summary>The front a card of suit type 1..4 shows under the current option.</summary>
    public static string Face(int type)
    {
        var t = Math.Clamp(type, 1, 4);
        return FourColour ? FourColourFace(t) : CardSprites.Face(t);
    }

    /// <summary>The rank texts' ink: the suit's own under the four-colour deck, red or black otherwise.</summary>
    public static ColorGradient RankInk(int type, Card.ColorType color)
    {
        var values = ResourceValues.Values;
        if (FourColour && type == 3) return DiamondsInk;
        if (FourColour && type == 4) return ClubsInk;
        return color == Card.ColorType.Red ? values.RedVertexGradient : values.BlackVertexGradient;
    }

    public static float cornerFontSize => LargeIndices ? LargeCornerFontSize : CornerFontSize;
}
