/*
 * Seeds the store with out-of-range numbers, then checks what the menu shows and what a reward
 * leaves behind.
 */
using Varnholt.Engine.Core;
using Varnholt.Game.Profile;
using Varnholt.Game.Tests.Rewards;
using static Varnholt.Game.Tests.Rewards.RewardsFixture;

namespace Varnholt.Game.Tests.Menus;

/// <summary>A save with numbers no game could have reached is shown and played within the game's limits, never wrapped.</summary>
[Collection("host")]
public class StoreBoundsTests
{
    [Fact]
    public void Coins_at_the_integer_maximum_and_a_negative_level_read_within_bounds_and_a_grant_does_not_wrap()
    {
        var f = new RewardsFixture(() =>
        {
            // The bounds are put on the settings before the extreme values are stored.
            StoreBounds.Apply(GameHost.Current.Settings);
            Store(StoreKeys.Coins, int.MaxValue);
            Store(StoreKeys.MaxLevel, -7);
            Store(StoreKeys.IngamePu(0), int.MinValue);
        }, dailyTaken: TimeSpan.FromHours(1));
        f.Settle();
        // 2147483647 coins show as 999,999,999, level -7 as 1, and the lowest integer reads as 0
        // power-ups.
        Assert.Equal("999,999,999", f.Menu.CoinText.Text);
        Assert.Equal("LEVEL 1", f.Menu.LevelTitle());
        Assert.Equal(0, Read(StoreKeys.IngamePu(0)));

        f.Creator.EnableRewards(false);
        f.Settle();
        // A grant on top of a full balance stays at the maximum instead of turning negative.
        Assert.Equal(StoreBounds.MaxCoins, Read(StoreKeys.Coins));
        Assert.InRange(Read(StoreKeys.IngamePu(0)), 0, 1);
    }
}
