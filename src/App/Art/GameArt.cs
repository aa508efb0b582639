using Varnholt.Game.Table.Deck;

namespace Varnholt.App.Art;

/// <summary>
/// Registers every picture of the table game with the art library. Registering paints nothing: each
/// picture is painted the first time it is shown, so of the backgrounds only the one on screen is made.
/// </summary>
public static class GameArt
{
    public static void RegisterAll() => RegisterAll(DeckColors.TwoColour);

    /// <summary>The same with the suit inks of the given deck (the four-colour deck, say).</summary>
    public static void RegisterAll(DeckColors deck)
    {
        CardFaceArt.Register(deck);
        CardFaceArt.Register(DeckColors.FourColour, DeckOptions.FourColourFace);
        CardBackArt.Register();
        WildCardArt.Register();
        CollectorSlotArt.Register();
        BackgroundArt.Register();
        HudArt.Register();
        ButtonArt.Register();
        HandArt.Register();
        FocusArt.Register();
        RewardArt.Register();
    }
}
