namespace Varnholt.Game.Services.RatePrompt;

/// <summary>The game's page in the store, where the rate prompt sends the player.</summary>
public static class StorePage
{
    public const string Address = "https://store.varnholt.games/solitaire/reviews";
}
