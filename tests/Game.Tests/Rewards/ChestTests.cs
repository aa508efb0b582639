/*
 * Starts the menu with a stored level or star count and checks the level chest and the star chest
 * before and after a claim. The started helper prepares the store and the fixture, and the tests
 * then tap the buttons and read the texts, lights and stored keys. The level chest remembers a
 * threshold level, while the star chest spends from a running total.
 */
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using Varnholt.Game.Services;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Rewards.RewardsFixture;

namespace Varnholt.Game.Tests.Rewards;

[Collection("host")]
public class ChestTests
{
    /// <summary>
    /// The action fills the store that the menu reads when it starts. A daily reward taken an hour
    /// ago keeps that panel from opening over the chests and from changing the store.
    /// </summary>
    static RewardsFixture started(Action store)
    {
        var f = new RewardsFixture(store, dailyTaken: TimeSpan.FromHours(1));
        f.Settle();
        return f;
    }

    /// <summary>
    /// The chest is ready once the level reaches the stored threshold. In the ready rows the goal
    /// shown is the next ten at or above the level, and a claim stores the next ten strictly above
    /// it: level 17 shows 20 and stores 20, while level 20 shows 20 and stores 30.
    /// </summary>
    [Theory]
    [InlineData(1, 10, false, 10, 10)]
    [InlineData(10, 10, true, 10, 20)]
    // Still unclaimed from level 10: the next chest comes at 20, not 27.
    [InlineData(17, 10, true, 20, 20)]
    [InlineData(20, 20, true, 20, 30)]
    [InlineData(21, 30, false, 30, 30)]
    public void The_level_chest_is_ready_from_its_threshold_and_a_claim_moves_it_to_the_next_ten(
        int level, int claimed, bool ready, int goal, int after)
    {
        var f = started(() =>
        {
            Store(StoreKeys.MaxLevel, level);
            Store(StoreKeys.ClaimedChestMaxLevel, claimed);
        });
        var c = f.Chests;
        Assert.Equal("REACH LEVEL " + goal, c.LevelReachText.Text);
        Assert.Equal(ready, c.LevelButton.Interactable);
        Assert.Equal(ready, Shown(c.LevelReadyGo));
        Assert.Equal(!ready, Shown(c.LevelReachGo));
        Assert.Equal(ready, Shown(c.LeftLight));
        if (!ready) return;

        f.TapAndSettle(c.LevelButton.GameObject);
        Assert.Equal(after, Read(StoreKeys.ClaimedChestMaxLevel));
        Assert.False(c.LevelButton.Interactable);
        Assert.True(Shown(c.LevelReachGo));
        // After the claim the icon goes back to the closed sprite, which is drawn at 1.3 times its
        // size.
        Assert.Equal(c.CloseSprite, c.LeftIcon.Sprite);
        Assert.Equal(1.3f, c.LeftIcon.Transform.LocalScale.X, 3);
        f.AssertNoErrors();
    }

    [Theory]
    [InlineData(0, "0/20", false, 0)]
    [InlineData(19, "19/20", false, 19)]
    [InlineData(25, "20/20", true, 5)]
    [InlineData(40, "20/20", true, 20)]
    public void The_star_chest_fills_to_20_and_a_claim_spends_20_leaving_the_rest(int stars, string label, bool ready, int left)
    {
        var f = started(() => Store(StoreKeys.TotalStar, stars));
        var c = f.Chests;
        Assert.Equal(label, c.TotalStarText.Text);
        // The bar gets the plain ratio, 1.25 for 25 stars, while the label stops at 20/20.
        Assert.Equal(stars / 20f, c.BarImage.FillAmount, 3);
        Assert.Equal(ready, c.StarChestButton.Interactable);
        Assert.Equal(ready, Shown(c.StarChestReadyGo));
        Assert.Equal(!ready, Shown(c.StarChestBarGo));
        if (!ready) return;

        f.TapAndSettle(c.StarChestButton.GameObject);
        Assert.Equal(left, Read(StoreKeys.TotalStar));
        Assert.Equal($"{Math.Min(left, 20)}/20", c.TotalStarText.Text);
        // With 40 the chest is ready again at once.
        Assert.Equal(left >= 20, c.StarChestButton.Interactable);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_claimed_chest_grants_three_rewards_of_different_kinds()
    {
        // No threshold is stored, so it reads as the default 10 and level 10 is just enough for a
        // claim.
        var f = started(() => Store(StoreKeys.MaxLevel, 10));
        f.TapAndSettle(f.Chests.LevelButton.GameObject);
        Assert.True(Shown(f.Creator.RewardPanel));
        Assert.False(f.Creator.IsHour);
        // Three distinct indexes mean that no reward was drawn twice for the same chest.
        Assert.Equal(3, f.Creator.UsedIndexes.Distinct().Count());
        Assert.All(f.Headless.Only<RewardPopup>().RewardsGo, slot => Assert.True(Shown(slot)));
        f.AssertNoErrors();
    }
}
