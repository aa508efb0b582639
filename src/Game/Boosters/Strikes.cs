namespace Varnholt.Game.Boosters;

/// <summary>What a streak earns when it reaches its length.</summary>
public enum Strikes
{
    /// <summary>A wild card put into the stock.</summary>
    WildCard = 0,
    /// <summary>One extra card put into the stock (one, whatever the name says).</summary>
    TwoCard = 1,
    /// <summary>Coins flying from the reward icon into the coin counter.</summary>
    Coin = 2,
}
