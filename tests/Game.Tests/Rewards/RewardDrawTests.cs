/*
 * Checks the reward draw both as bare odds, by calling RewardDraw thousands of times, and by its
 * effect in the menu scene, through RewardCreator and the popup. Fixed seeds make the statistical
 * tests repeat the same sequence on each run. The caller carries the list of kinds already used
 * from slot to slot, and that list is what rules out repeats within a draw.
 */
using Varnholt.Engine.Services;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using Varnholt.Game.Services;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Rewards.RewardsFixture;

namespace Varnholt.Game.Tests.Rewards;

[Collection("host")]
public class RewardDrawTests
{
    [Fact]
    public void A_three_reward_draw_never_repeats_a_kind_and_sometimes_has_no_coins()
    {
        var random = new SeededRandom(17);
        var withoutCoins = 0;
        for (var draw = 0; draw < 5000; draw++)
        {
            var used = new List<int>();
            for (var slot = 0; slot < 3; slot++) used.Add(RewardDraw.Kind(random, hourly: false, used));
            Assert.Equal(3, used.Distinct().Count());
            Assert.All(used, k => Assert.InRange(k, 0, RewardDraw.Kinds - 1));
            if (!used.Contains(RewardDraw.CoinsKind)) withoutCoins++;
        }
        // Four in seven draws hold no coins (6/7 * 5/6 * 4/5).
        Assert.InRange(withoutCoins / 5000.0, 4 / 7.0 - 0.03, 4 / 7.0 + 0.03);
    }

    [Fact]
    public void The_hourly_draw_gives_coins_95_times_in_100_plus_its_share_of_the_rest()
    {
        const int draws = 70_000;
        var random = new SeededRandom(23);
        var counts = new int[RewardDraw.Kinds];
        // A new empty list each time leaves all seven kinds open. Of 70,000 draws about 67,000
        // should be coins, 66,500 from the 95 percent and a seventh of the other 3,500, with 500
        // for each other kind.
        for (var i = 0; i < draws; i++) counts[RewardDraw.Kind(random, hourly: true, [])]++;
        // Five standard deviations: a fair source fails this about once in a million seeds.
        Assert.InRange(counts[RewardDraw.CoinsKind] / (double)draws, 0.95 + 0.05 / 7 - 0.004, 0.95 + 0.05 / 7 + 0.004);
        for (var k = 0; k < RewardDraw.CoinsKind; k++) Assert.InRange(counts[k] / (double)draws, 0.05 / 7 - 0.0016, 0.05 / 7 + 0.0016);
    }

    /// <summary>
    /// The multiplier is one more than the whole hundreds in the level: 199 holds one hundred and
    /// gives 2, while 200 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(199, 2)]
    [InlineData(200, 3)]
    public void Coin_amounts_grow_by_one_list_amount_every_hundred_levels(int level, int multiplier) =>
        Assert.Equal(multiplier, RewardDraw.Multiplier(level));

    [Fact]
    public void A_drawn_booster_on_a_fresh_profile_counts_2_and_closing_three_rewards_leaves_the_hourly_reward_alone()
    {
        var f = new RewardsFixture(() => SetDate(StoreKeys.HourlyDate, Noon.AddMinutes(30)), dailyTaken: TimeSpan.FromHours(1));
        f.Settle();
        var hourlyDue = Varnholt.Engine.Persistence.SettingsStore.GetString(StoreKeys.HourlyDate, "");
        f.Creator.EnableRewards(false);
        f.Settle();
        // Kinds within a draw are distinct, so each booster drawn is granted once, and a fresh
        // count of 1 becomes 2.
        foreach (var kind in f.Creator.UsedIndexes.Where(k => k != RewardDraw.CoinsKind))
            Assert.Equal(2, Read(f.Creator.Rewards[kind]));
        var popup = f.Headless.Only<RewardPopup>();
        for (var i = 0; i < 3; i++)
        {
            // Popup slots follow the order of drawing, so entry i of UsedIndexes belongs to image
            // i and text i.
            var kind = f.Creator.UsedIndexes[i];
            Assert.Equal(f.Creator.RewardsSprites[kind], popup.RewardsImages[i].Sprite);
            if (kind != RewardDraw.CoinsKind) Assert.StartsWith("1 ", popup.RewardsTexts[i].Text);
        }
        f.TapAndSettle(popup.CloseButton.GameObject);
        Assert.Equal(hourlyDue, Varnholt.Engine.Persistence.SettingsStore.GetString(StoreKeys.HourlyDate, ""));
        Assert.False(f.Timer(hourly: true).RewardButton.Interactable);
        Assert.DoesNotContain(f.Headless.Notifications.Scheduled, n => n.ChannelId == Varnholt.Game.Services.Notifications.Notifications.HourlyChannel);
    }
}
