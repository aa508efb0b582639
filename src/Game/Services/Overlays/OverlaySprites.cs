namespace Varnholt.Game.Services.Overlays;

/// <summary>The pictures the services' own overlays (the house advertisement, the rate prompt) are made of.</summary>
static class OverlaySprites
{
    /// <summary>A white rounded box, nine-sliced: cards, tracks and buttons in any colour.</summary>
    public const string Rounded = "ui/rounded";
    public const string Circle = "ui/circle";
    public const string Star = "ui/star";
    public const string Coin = "ui/coin";
}
