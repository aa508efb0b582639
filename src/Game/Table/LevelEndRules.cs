namespace Varnholt.Game.Table;

/// <summary>The level end's arithmetic: the coin reward of a won level and the offer shown after it.</summary>
public static class LevelEndRules
{
    /// <summary>The level on which a first win asks the player to rate the game.</summary>
    public const int RateLevel = 10;

    /// <summary>Coins for winning level <paramref name="e"/> (0 in the classic game).</summary>
    public static int Reward(int e)
    {
        int reward;
        if (e < 100) reward = 500 * (e / 25) + 500;
        else if (e < 200) reward = 500 * (e / 50) + 2000;
        else reward = 4000;
        return reward * 2;
    }

    /// <summary>
    /// New players (level 1) see no advertisement at all; the first win of level 10 asks for a rating
    /// instead, once (until the player has answered it for good).
    /// </summary>
    public static LevelEndOffer Offer(int e, bool won, bool rateAnswered)
    {
        if (e < 2 && e != 0) return LevelEndOffer.None;
        if (won && e == RateLevel && !rateAnswered) return LevelEndOffer.RatePrompt;
        return LevelEndOffer.Interstitial;
    }
}
