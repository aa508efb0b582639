using Varnholt.Engine.Services;

namespace Varnholt.Game.Menus.Rewards;

/// <summary>
/// The reward popup's draws: which of the seven kinds a slot gets, and how many coins a coin slot is worth.
/// Kinds are indices into <see cref="RewardCreator.Rewards"/>; 6 is coins.
/// </summary>
public static class RewardDraw
{
    public const int Kinds = 7;
    public const int CoinsKind = 6;
    /// <summary>Out of 100: an hourly draw below this is coins, whatever kind was drawn first.</summary>
    public const int HourlyCoinPercent = 95;

    /// <summary>
    /// The kind for the next slot. The hourly draw is coins 95 times in 100 and otherwise stands as first
    /// drawn (coins again one time in seven); any other draw goes on drawing until it finds a kind that is
    /// not in <paramref name="used"/>.
    /// </summary>
    public static int Kind(IRandomSource random, bool hourly, IReadOnlyCollection<int> used)
    {
        if (used.Count >= Kinds) throw new InvalidOperationException("every kind of reward is drawn already");
        var a = random.Range(0, Kinds);
        if (hourly)
        {
            if (random.Range(0, 100) < HourlyCoinPercent) a = CoinsKind;
        }
        while (used.Contains(a)) a = random.Range(0, Kinds);
        return a;
    }

    /// <summary>An amount drawn from the list, doubled from level 100, tripled from 200 and so on.</summary>
    public static int Coins(IRandomSource random, IReadOnlyList<int> amounts, int maxLevel) =>
        amounts[random.Range(0, amounts.Count)] * Multiplier(maxLevel);

    public static int Multiplier(int maxLevel) => maxLevel / 100 + 1;
}
