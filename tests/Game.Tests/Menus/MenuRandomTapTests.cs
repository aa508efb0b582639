/*
 * Plays a random run of tap bursts for each seed through MenuTapRun.Play, then requires an empty
 * list of broken rules and a ledger entry that isn't a bet top-up.
 */
using Varnholt.Game.Profile;

namespace Varnholt.Game.Tests.Menus;

[Collection("host")]
public class MenuRandomTapTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Random_bursts_of_taps_over_the_menu_pay_and_grant_each_thing_once(int seed)
    {
        var run = MenuTapRun.Play(seed);
        Assert.True(run.Broken.Count == 0, string.Join("\n", run.Broken));
        // The hand reaches what it is there to check.
        Assert.Contains(run.Ledger, c => c.Reason != CoinReason.BetTopUp);
    }
}
