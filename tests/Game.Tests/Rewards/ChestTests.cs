using Varnholt.Game.Menu.Rewards;
using Varnholt.Game.Services;
using static Varnholt.Game.Tests.Rewards.RewardsFixture;

namespace Varnholt.Game.Tests.Rewards;

[Collection("host")]
public class ChestTests
{
    static RewardsFixture Started(Action store)
    {
        var f = new RewardsFixture(store, dailyTaken: TimeSpan.FromHours(1));
        f.Settle();
        return f;
    }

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
        var f = Started(() =>
        {
            Store(StoreKeys.MaxLevel, level);
            Store(StoreKeys.ClaimedChestMaxLevel, claimed);
        });
        var c = f.chests;
        Assert.Equal("REACH LEVEL " + goal, c.level_reach_text.text);
        Assert.Equal(ready, c.level_button.interactable);
        Assert.Equal(ready, Shown(c.level_ready_go));
        Assert.Equal(!ready, Shown(c.level_reach_go));
        Assert.Equal(ready, Shown(c.left_light));
        if (!ready) return;

        f.TapAndSettle(c.level_button.gameObject);
        Assert.Equal(after, Read(StoreKeys.ClaimedChestMaxLevel));
        Assert.False(c.level_button.interactable);
        Assert.True(Shown(c.level_reach_go));
        Assert.Equal(c.close_sprite, c.left_icon.sprite);
        Assert.Equal(1.3f, c.left_icon.transform.localScale.X, 3);
        f.AssertNoErrors();
    }

    [Theory]
    [InlineData(0, "0/20", false, 0)]
    [InlineData(19, "19/20", false, 19)]
    [InlineData(25, "20/20", true, 5)]
    [InlineData(40, "20/20", true, 20)]
    public void The_star_chest_fills_to_20_and_a_claim_spends_20_leaving_the_rest(int stars, string label, bool ready, int left)
    {
        var f = Started(() => Store(StoreKeys.TotalStar, stars));
        var c = f.chests;
        Assert.Equal(label, c.total_star_text.text);
        Assert.Equal(stars / 20f, c.bar_image.fillAmount, 3);
        Assert.Equal(ready, c.star_chest_button.interactable);
        Assert.Equal(ready, Shown(c.star_chest_ready_go));
        Assert.Equal(!ready, Shown(c.star_chest_bar_go));
        if (!ready) return;

        f.TapAndSettle(c.star_chest_button.gameObject);
        Assert.Equal(left, Read(StoreKeys.TotalStar));
        Assert.Equal($"{Math.Min(left, 20)}/20", c.total_star_text.text);
        // With 40 the chest is ready again at once.
        Assert.Equal(left >= 20, c.star_chest_button.interactable);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_claimed_chest_grants_three_rewards_of_different_kinds()
    {
        var f = Started(() => Store(StoreKeys.MaxLevel, 10));
        f.TapAndSettle(f.chests.level_button.gameObject);
        Assert.True(Shown(f.creator.reward_panel));
        Assert.False(f.creator.isHour);
        Assert.Equal(3, f.creator.used_indexes.Distinct().Count());
        Assert.All(RewardPopup.instance!.rewards_go, slot => Assert.True(Shown(slot)));
        f.AssertNoErrors();
    }
}
