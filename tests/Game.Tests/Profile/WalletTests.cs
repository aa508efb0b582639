/*
 * Exercises the coin wallet on a SettingsFile without a folder: earning, spending, overwriting,
 * wheel spins and the upper limit. The constructor subscribes to Changed before a test acts, so
 * the heard list gives the changes in order and also shows when a refused or empty change raised
 * no event.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Tests.Profile;

/// <summary>
/// Settings are reached through this instance's own store and not the static one, so the class does
/// not join the host collection.
/// </summary>
public class WalletTests
{
    readonly SettingsFile store = new(null, new Log(_ => { }));
    readonly List<CoinChange> heard = new();
    /// <summary>
    /// Each access asks PlayerProfile.Of again. The subscription made in the constructor is heard
    /// only because the same store leads back to the same wallet events.
    /// </summary>
    Wallet wallet => PlayerProfile.Of(store).Coins;

    public WalletTests() => wallet.Changed += heard.Add;

    [Fact]
    public void Every_change_is_heard_with_its_reason_and_the_balance_it_left()
    {
        wallet.Earn(250, CoinReason.DailyReward);
        Assert.True(wallet.Spend(500, CoinReason.LevelBet));
        // An overwrite is reported as the difference it made: 99,999 - 4,750 = 95,249.
        wallet.Overwrite(99_999, CoinReason.DeveloperControl);
        Assert.Equal(
        [
            new CoinChange(250, CoinReason.DailyReward, 5250),
            new CoinChange(-500, CoinReason.LevelBet, 4750),
            new CoinChange(95_249, CoinReason.DeveloperControl, 99_999),
        ], heard);
        Assert.Equal(99_999, store.GetInt("coins"));
    }

    [Fact]
    public void A_balance_short_of_the_price_is_left_as_it_is()
    {
        store.SetInt("coins", 499);
        Assert.False(wallet.Spend(500, CoinReason.BoosterBought));
        Assert.Equal(499, wallet.Balance);
        // A price equal to the balance is accepted and leaves 0; only a price above it is refused.
        Assert.True(wallet.Spend(499, CoinReason.BoosterBought));
        Assert.Equal(0, wallet.Balance);
        Assert.Equal([new CoinChange(-499, CoinReason.BoosterBought, 0)], heard);
    }

    [Fact]
    public void The_wheel_refuses_a_new_player_until_the_balance_has_been_written_once()
    {
        Assert.Equal(5000, wallet.Balance);
        // While the coins key is missing the wheel counts 900 and not 5000, so 4000 is too much.
        Assert.False(wallet.SpendOnSpin(4000));
        Assert.False(store.GetInt("coins", -1) != -1, "a refused spin wrote the balance");

        // A grant of nothing (a pack without coins) still writes the balance, and the wheel then sees it.
        wallet.Earn(0, CoinReason.Pack);
        Assert.Empty(heard);
        Assert.True(wallet.SpendOnSpin(4000));
        Assert.Equal([new CoinChange(-4000, CoinReason.WheelSpin, 1000)], heard);
    }

    [Fact]
    public void A_grant_at_the_limit_reports_what_it_added_and_a_negative_amount_is_refused()
    {
        // The bounds are put on the store, not the wallet, and must be there before the grant.
        // From 100 below the limit, 3000 is cut to 100, and the event reports that 100.
        StoreBounds.Apply(store);
        store.SetInt("coins", StoreBounds.MaxCoins - 100);
        wallet.Earn(3000, CoinReason.RewardedAd);
        Assert.Equal([new CoinChange(100, CoinReason.RewardedAd, StoreBounds.MaxCoins)], heard);
        Assert.Throws<ArgumentOutOfRangeException>(() => wallet.Earn(-1, CoinReason.Pack));
        Assert.Throws<ArgumentOutOfRangeException>(() => wallet.Spend(-1, CoinReason.Pack));
    }
}
