/*
 * Checks how many plays in a row earn each streak reward, which rewards a level can give, and what
 * a reset keeps. Seeded generators make each run repeatable, so two counters with the same seed
 * can be compared.
 */
using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Tests;

public class StreakRewardsTests
{
    /// <summary>Plays in a row until each reward, and the rewards, over a long streak.</summary>
    static List<(int plays, StreakReward reward)> streak(ulong seed, int maxLevel, int plays)
    {
        var rewards = new StreakRewards(new SplitMix(seed), maxLevel);
        var given = new List<(int, StreakReward)>();
        // Counts the play that earns the reward too, so a reward on the fourth play is recorded as
        // 4.
        var since = 0;
        for (var p = 0; p < plays; p++)
        {
            since++;
            var r = rewards.Increase();
            if (r == StreakReward.None) continue;
            given.Add((since, r));
            since = 0;
        }
        return given;
    }

    [Fact]
    public void Each_reward_comes_after_its_own_length_of_plays()
    {
        var lengths = new Dictionary<StreakReward, int> { [StreakReward.Coins] = 4, [StreakReward.ExtraCard] = 5, [StreakReward.WildCard] = 6 };
        var given = streak(3, 10, 600);
        Assert.All(given, g => Assert.Equal(lengths[g.reward], g.plays));
        // Assert.All passes on an empty list, so this also proves that rewards came, and of all
        // three kinds.
        Assert.Equal(3, given.Select(g => g.reward).Distinct().Count());
    }

    [Fact]
    public void The_first_level_never_gives_the_card_reward()
    {
        Assert.DoesNotContain(streak(5, 1, 2000), g => g.reward == StreakReward.ExtraCard);
    }

    [Fact]
    public void A_draw_clears_the_streak_but_keeps_the_reward_being_earned()
    {
        var rewards = new StreakRewards(new SplitMix(9), 10);
        // Six plays are enough, as the longest reward takes six.
        var first = Enumerable.Range(0, 6).Select(_ => rewards.Increase()).First(r => r != StreakReward.None);
        var again = new StreakRewards(new SplitMix(9), 10);
        // Three plays stay below the shortest length, four, so no reward has been given when the
        // streak is reset.
        for (var p = 0; p < 3; p++) again.Increase();
        again.Reset();
        var plays = 0;
        StreakReward reward;
        do
        {
            plays++;
            reward = again.Increase();
        } while (reward == StreakReward.None);
        Assert.Equal(first, reward);
        // The full length is needed again: coins take 4 plays after the reset, not the 1 that was
        // left.
        Assert.Equal(first switch { StreakReward.Coins => 4, StreakReward.ExtraCard => 5, _ => 6 }, plays);
    }
}
