/*
 * Plays two cards and then restarts the level, checking that the wallet's Changed event gives each
 * amount, reason and resulting balance in order, and that the last balance heard is the one
 * stored.
 */
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Profile;

[Collection("host")]
public class CoinChangesInPlayTests
{
    [Fact]
    public void The_table_says_why_each_coin_moved_and_the_balance_heard_is_the_stored_one()
    {
        // No coins are stored, so the balance starts from the default 5000, and the restart costs
        // the stored bet: 5000 + 5 + 10 - 500 = 4515.
        var f = TableFixture.Playing(Repeat(3, () => Row(20, 107, 106, 205, 304, 310, 408)),
            store: () => SettingsStore.SetInt(StoreKeys.Bet, 500));
        var heard = new List<CoinChange>();
        f.Creator.Profile.Coins.Changed += heard.Add;

        f.TapAndSettle(f.TableCard(106).GameObject);
        f.TapAndSettle(f.TableCard(205).GameObject);
        f.Manager.LoadGameScene();
        f.Headless.Step(3);

        Assert.Equal(
        [
            new CoinChange(5, CoinReason.TablePlay, 5005),
            new CoinChange(10, CoinReason.TablePlay, 5015),
            new CoinChange(-500, CoinReason.Restart, 4515),
        ], heard);
        Assert.Equal(4515, SettingsStore.GetInt(StoreKeys.Coins));
    }
}
