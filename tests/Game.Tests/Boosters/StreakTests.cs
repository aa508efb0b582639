using Varnholt.Engine.Core;
using Varnholt.Game.Boosters;
using Varnholt.Game.Services;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Boosters;

[Collection("host")]
public class StreakTests
{
    /// <summary>Over an opening Ace, separate face-up cards to play one after another (one more than the longest streak, so the table is not cleared).</summary>
    static TableFixture Chain(int maxLevel = 2, params int[] values) =>
        BoosterTable.Playing(Repeat(3, () => Row(20, 101, values.Length > 0 ? values : [102, 103, 104, 105, 106, 107, 108])), maxLevel);

    static int Shown(List<GameObject> marks) => marks.Count(m => m.activeSelf);

    [Theory]
    // reward index, play length, its kind
    [InlineData(0, 4, Strikes.COIN)]
    [InlineData(1, 5, Strikes.TWO_CARD)]
    [InlineData(2, 6, Strikes.WILD_CARD)]
    public void Reward_indices_fix_the_length_and_the_kind(int index, int length, Strikes kind)
    {
        Assert.Equal(length, StrikeRules.Length(index));
        Assert.Equal(kind, StrikeRules.Kind(index));
    }

    [Theory]
    // the draw in 0..2, the level, the reward index picked
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 1, 2)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 7, 2)]
    public void The_first_level_never_offers_the_card_reward(int r, int level, int index) =>
        Assert.Equal(index, StrikeRules.PickIndex(r, level));

    [Fact]
    public void On_level_1_neither_icon_ever_shows_the_card_reward()
    {
        var f = Chain(maxLevel: 1);
        var streak = BoosterTable.Streak;
        for (var i = 0; i < 60; i++)
        {
            streak.create_reward();
            Assert.NotEqual(Strikes.TWO_CARD, streak.current_strike);
            Assert.NotEqual(BoosterSprites.RewardCard, streak.next_strike_image.sprite);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_play_that_reaches_the_length_gives_the_reward_and_the_announced_one_starts_from_zero(int index)
    {
        var f = Chain();
        var streak = BoosterTable.Streak;
        streak.set_new_reward(index);
        var next = streak.next_strike_index;
        var length = StrikeRules.Length(index);
        Assert.Equal(length, Shown(streak.strike_points));
        var stock = f.creator.cards_on_remaining.Count;
        var coins = f.Store(StoreKeys.Coins, 5000);

        for (var i = 0; i < length; i++)
        {
            Assert.Equal(i, Shown(streak.strike_points_green));
            Assert.DoesNotContain("strike", f.cues);
            f.TapAndSettle(f.TableCard(102 + i).gameObject);
        }
        Assert.Equal(["strike", "strike_applause"], f.cues.Where(c => c.StartsWith("strike", StringComparison.Ordinal)));
        Assert.Equal(0, streak.strike_count);
        Assert.Equal(StrikeRules.Kind(next), streak.current_strike);
        Assert.Equal(BoosterSprites.RewardIcons[next], streak.current_strike_image.sprite);
        Assert.Equal(StrikeRules.Length(next), Shown(streak.strike_points));
        Assert.Equal(0, Shown(streak.strike_points_green));

        // Plays pay half their points (10, 20, 30, ...) as coins; the coin reward adds the 30 seen flying in.
        var played = Enumerable.Range(1, length).Sum(k => k * 10 / 2);
        var kind = StrikeRules.Kind(index);
        Assert.Equal(coins + played + (kind == Strikes.COIN ? StrikeRules.RewardCoins : 0), f.Store(StoreKeys.Coins));
        Assert.Equal(stock + (kind == Strikes.COIN ? 0 : 1), f.creator.cards_on_remaining.Count);
        Assert.Equal(kind == Strikes.WILD_CARD ? 1 : 0, f.creator.cards_on_remaining.Count(c => c.isWild));
        f.AssertNoErrors();
    }

    [Fact]
    public void A_draw_clears_the_streak_but_keeps_the_reward()
    {
        var f = Chain(2, 102, 103, 104, 109, 108, 107, 106);
        var streak = BoosterTable.Streak;
        streak.set_new_reward(0);
        foreach (var v in new[] { 102, 103, 104 }) f.TapAndSettle(f.TableCard(v).gameObject);
        Assert.Equal(3, Shown(streak.strike_points_green));

        f.NextStockCard.set_card_values(110, false);
        f.TapAndSettle(f.NextStockCard.gameObject);
        Assert.Equal(0, streak.strike_count);
        Assert.Equal(0, Shown(streak.strike_points_green));
        Assert.Equal(Strikes.COIN, streak.current_strike);

        foreach (var v in new[] { 109, 108, 107 }) f.TapAndSettle(f.TableCard(v).gameObject);
        Assert.DoesNotContain("strike", f.cues);
        f.TapAndSettle(f.TableCard(106).gameObject);
        Assert.Contains("strike", f.cues);
    }

    [Fact]
    public void An_undo_takes_the_streak_one_step_back_and_never_below_zero()
    {
        var f = Chain();
        var streak = BoosterTable.Streak;
        streak.set_new_reward(2);
        foreach (var v in new[] { 102, 103, 104 }) f.TapAndSettle(f.TableCard(v).gameObject);
        f.manager.undo();
        f.Settle();
        Assert.Equal(2, streak.strike_count);
        Assert.Equal([true, true, false, false, false, false], streak.strike_points_green.Select(m => m.activeSelf));

        streak.decrease_strike();
        streak.decrease_strike();
        streak.decrease_strike();
        Assert.Equal(0, streak.strike_count);
        Assert.Equal(0, Shown(streak.strike_points_green));
    }

    [Fact]
    public void With_only_the_end_marker_left_the_card_reward_goes_on_top_of_the_stock()
    {
        var f = Chain();
        f.DrainStock();
        var streak = BoosterTable.Streak;
        streak.set_new_reward(1);
        streak.give_the_reward();
        f.Settle();
        Assert.Equal(2, f.creator.cards_on_remaining.Count);
        Assert.False(f.NextStockCard.isDummy);
        Assert.False(f.NextStockCard.isWild);
    }
}
