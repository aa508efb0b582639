namespace Varnholt.LevelForge.Play;

/// <summary>
/// The game's streak rewards as the player meets them: a reward index 0..2 fixes the length (4, 5 or
/// 6 plays in a row) and the kind (coins, one extra card, a wild card); the next reward is drawn in
/// advance; on the first level the card reward never comes. A draw from the stock clears the streak
/// but keeps the reward being earned.
/// </summary>
public sealed class StreakRewards
{
    readonly SplitMix rng;
    readonly int maxLevel;
    int count;
    int length;
    StreakReward kind;
    int nextIndex;

    public StreakRewards(SplitMix rng, int maxLevel)
    {
        this.rng = rng;
        this.maxLevel = maxLevel;
        setReward(pickIndex());
    }

    /// <summary>One more play in a row; the reward it completes, if any.</summary>
    public StreakReward Increase()
    {
        count++;
        if (count < length) return StreakReward.None;
        var given = kind;
        setReward(nextIndex);
        return given;
    }

    public void Reset() => count = 0;

    int pickIndex()
    {
        var r = rng.Range(0, 3);
        return r == 1 && maxLevel == 1 ? 0 : r;
    }

    void setReward(int index)
    {
        length = index + 4;
        kind = (StreakReward)(2 - index);
        count = 0;
        nextIndex = pickIndex();
    }
}
