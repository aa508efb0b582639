namespace Varnholt.Game.Table;

/// <summary>What the level end puts in front of the player besides the result panel.</summary>
public enum LevelEndOffer
{
    None,
    Interstitial,
    RatePrompt,
}
