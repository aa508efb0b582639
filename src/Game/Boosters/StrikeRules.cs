namespace Varnholt.Game.Boosters;

/// <summary>
/// Streak rewards by reward index 0..2: index 0 is the coin shower after 4 plays, 1 the extra card after
/// 5, 2 the wild card after 6.
/// </summary>
public static class StrikeRules
{
    public const int RewardCount = 3;
    /// <summary>Coins the coin reward shows flying in, and credits.</summary>
    public const int RewardCoins = 30;
    /// <summary>Flight time of the coin reward's coins, seconds.</summary>
    public const float RewardCoinSpeed = 1.1f;

    /// <summary>
    /// The reward index for a draw <paramref name="r"/> in 0..2. The first level never offers the card
    /// reward: its draw of 1 becomes the coin reward.
    /// </summary>
    public static int PickIndex(int r, int maxLevel) => r == 1 && maxLevel == 1 ? 0 : r;

    /// <summary>Plays in a row the reward takes.</summary>
    public static int Length(int index) => index + 4;

    public static Strikes Kind(int index) => (Strikes)(2 - index);
}
