/*
 * Checks the streak: successive plays light marks, and reaching the set length gives a reward,
 * after which the announced next reward becomes the current one. StrikeRules holds the fixed
 * lengths and kinds and is tested directly; the rest plays cards on a real table and reads the
 * streak object's counter, marks and icons. Rewards are normally drawn at random, so tests call
 * SetNewReward to fix the current one. A draw from the stock empties the streak, and an undo takes
 * one step off it.
 */
using Varnholt.Engine.Core;
using Varnholt.Game.Boosters;
using Varnholt.Game.Profile;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Boosters;

[Collection("host")]
public class StreakTests
{
    /// <summary>Over an opening Ace, separate face-up cards to play one after another (one more than the longest streak, so the table is not cleared).</summary>
    static TableFixture chain(int maxLevel = 2, params int[] values) =>
        BoosterTable.Playing(Repeat(3, () => Row(20, 101, values.Length > 0 ? values : [102, 103, 104, 105, 106, 107, 108])), maxLevel);

    /// <summary>
    /// Works for both rows of marks: StrikePoints shows the length needed, StrikePointsGreen the
    /// steps already made.
    /// </summary>
    static int shown(List<GameObject> marks) => marks.Count(m => m.ActiveSelf);

    /// <summary>
    /// The index alone fixes both values, and the length is always four more than the index.
    /// </summary>
    [Theory]
    // reward index, play length, its kind
    [InlineData(0, 4, Strikes.Coin)]
    [InlineData(1, 5, Strikes.TwoCard)]
    [InlineData(2, 6, Strikes.WildCard)]
    public void Reward_indices_fix_the_length_and_the_kind(int index, int length, Strikes kind)
    {
        Assert.Equal(length, StrikeRules.Length(index));
        Assert.Equal(kind, StrikeRules.Kind(index));
    }

    /// <summary>
    /// The draw is the index itself, except that a 1 on level 1 turns into 0: the coin reward
    /// stands in for the card reward, while 2 stays 2.
    /// </summary>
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
        var f = chain(maxLevel: 1);
        var streak = BoosterTable.Streak;
        // The reward is drawn at random, so many rounds are needed before a card reward slipping
        // through would be likely to show.
        for (var i = 0; i < 60; i++)
        {
            streak.CreateReward();
            Assert.NotEqual(Strikes.TwoCard, streak.CurrentStrike);
            Assert.NotEqual(BoosterSprites.RewardCard, streak.NextStrikeImage.Sprite);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_play_that_reaches_the_length_gives_the_reward_and_the_announced_one_starts_from_zero(int index)
    {
        var f = chain();
        var streak = BoosterTable.Streak;
        streak.SetNewReward(index);
        // Read after SetNewReward, which fixes only the current reward; the next one is still
        // drawn and has to be remembered for the checks below.
        var next = streak.NextStrikeIndex;
        var length = StrikeRules.Length(index);
        Assert.Equal(length, shown(streak.StrikePoints));
        var stock = f.Creator.CardsOnRemaining.Count;
        var coins = f.Store(StoreKeys.Coins, 5000);

        for (var i = 0; i < length; i++)
        {
            // Checked before each play, so i plays must have lit exactly i marks and none may have
            // given the reward early.
            Assert.Equal(i, shown(streak.StrikePointsGreen));
            Assert.DoesNotContain("strike", f.Cues);
            // Starting from the Ace, each card is one rank above the last (102, 103, ...), so each
            // play is legal and extends the streak.
            f.TapAndSettle(f.TableCard(102 + i).GameObject);
        }
        // The order matters too: the strike cue comes before the applause.
        Assert.Equal(["strike", "strike_applause"], f.Cues.Where(c => c.StartsWith("strike", StringComparison.Ordinal)));
        Assert.Equal(0, streak.StrikeCount);
        // The reward announced before the run is now the current one, with its own icon and length
        // and no green marks.
        Assert.Equal(StrikeRules.Kind(next), streak.CurrentStrike);
        Assert.Equal(BoosterSprites.RewardIcons[next], streak.CurrentStrikeImage.Sprite);
        Assert.Equal(StrikeRules.Length(next), shown(streak.StrikePoints));
        Assert.Equal(0, shown(streak.StrikePointsGreen));

        // Plays pay half their points (10, 20, 30, ...) as coins; the coin reward adds the 30 seen flying in.
        var played = Enumerable.Range(1, length).Sum(k => k * 10 / 2);
        var kind = StrikeRules.Kind(index);
        // With index 0 the four plays pay 5 + 10 + 15 + 20 = 50 coins and the reward adds 30, so
        // the balance rises by 80. The other two indices pay for their plays only.
        Assert.Equal(coins + played + (kind == Strikes.Coin ? StrikeRules.RewardCoins : 0), f.Store(StoreKeys.Coins));
        // Both card rewards put exactly one card into the stock, and only the wild reward makes it
        // a wild one.
        Assert.Equal(stock + (kind == Strikes.Coin ? 0 : 1), f.Creator.CardsOnRemaining.Count);
        Assert.Equal(kind == Strikes.WildCard ? 1 : 0, f.Creator.CardsOnRemaining.Count(c => c.IsWild));
        f.AssertNoErrors();
    }

    [Fact]
    public void A_draw_clears_the_streak_but_keeps_the_reward()
    {
        // The first three cards run up from the Ace. The other four run down from a ten, which the
        // test puts into the stock below.
        var f = chain(2, 102, 103, 104, 109, 108, 107, 106);
        var streak = BoosterTable.Streak;
        streak.SetNewReward(0);
        foreach (var v in new[] { 102, 103, 104 }) f.TapAndSettle(f.TableCard(v).GameObject);
        Assert.Equal(3, shown(streak.StrikePointsGreen));

        // Has to be set before the card is drawn, so that 109 can be played on it.
        f.NextStockCard.SetCardValues(110, false);
        f.TapAndSettle(f.NextStockCard.GameObject);
        Assert.Equal(0, streak.StrikeCount);
        Assert.Equal(0, shown(streak.StrikePointsGreen));
        Assert.Equal(Strikes.Coin, streak.CurrentStrike);

        foreach (var v in new[] { 109, 108, 107 }) f.TapAndSettle(f.TableCard(v).GameObject);
        // Had the draw kept the old count of 3, the first of these plays would have made 4 and
        // given the reward. It takes the fourth play after the draw.
        Assert.DoesNotContain("strike", f.Cues);
        f.TapAndSettle(f.TableCard(106).GameObject);
        Assert.Contains("strike", f.Cues);
    }

    [Fact]
    public void An_undo_takes_the_streak_one_step_back_and_never_below_zero()
    {
        var f = chain();
        var streak = BoosterTable.Streak;
        // This reward needs six plays, so three leave the streak well short of being paid out.
        streak.SetNewReward(2);
        foreach (var v in new[] { 102, 103, 104 }) f.TapAndSettle(f.TableCard(v).GameObject);
        f.Manager.Undo();
        f.Settle();
        Assert.Equal(2, streak.StrikeCount);
        Assert.Equal([true, true, false, false, false, false], streak.StrikePointsGreen.Select(m => m.ActiveSelf));

        // From 2 the three calls give 1, 0 and 0 again.
        streak.DecreaseStrike();
        streak.DecreaseStrike();
        streak.DecreaseStrike();
        Assert.Equal(0, streak.StrikeCount);
        Assert.Equal(0, shown(streak.StrikePointsGreen));
    }

    [Fact]
    public void With_only_the_end_marker_left_the_card_reward_goes_on_top_of_the_stock()
    {
        var f = chain();
        // Leaves only the end marker in the stock, a dummy card that must stay beneath whatever is
        // added.
        f.DrainStock();
        var streak = BoosterTable.Streak;
        streak.SetNewReward(1);
        streak.GiveTheReward();
        f.Settle();
        // The marker and the reward card; the next two checks show that the ordinary reward card
        // is the one to be drawn first.
        Assert.Equal(2, f.Creator.CardsOnRemaining.Count);
        Assert.False(f.NextStockCard.IsDummy);
        Assert.False(f.NextStockCard.IsWild);
    }
}
