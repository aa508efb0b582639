namespace Varnholt.Game.Boosters;

/// <summary>What a streak earns when it reaches its length.</summary>
public enum Strikes
{
    /// <summary>A wild card put into the stock.</summary>
    WILD_CARD = 0,
    /// <summary>One extra card put into the stock (one, whatever the name says).</summary>
    TWO_CARD = 1,
    /// <summary>Coins flying from the reward icon into the coin counter.</summary>
    COIN = 2,
}
