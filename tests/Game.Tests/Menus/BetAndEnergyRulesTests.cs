/*
 * Pins down the plain rules the menu relies on: the bet for a level, the window of free play and
 * who qualifies for the special offer. The tests hand in levels, times and coins as arguments and
 * start no host. Times are offsets from one fixed moment, so the results don't depend on the real
 * clock.
 */
using Varnholt.Game.Menus;
using Varnholt.Game.Shops;

namespace Varnholt.Game.Tests.Menus;

public class BetAndEnergyRulesTests
{
    [Theory]
    [InlineData(1, 500)]
    [InlineData(24, 500)]
    [InlineData(25, 1000)]
    [InlineData(74, 1500)]
    [InlineData(99, 2000)]
    [InlineData(100, 3000)]
    [InlineData(149, 3000)]
    [InlineData(150, 3500)]
    [InlineData(199, 3500)]
    [InlineData(200, 4000)]
    [InlineData(5000, 4000)]
    public void The_bet_climbs_with_the_level_and_stops_at_4000(int level, int bet) => Assert.Equal(bet, BetRules.Bet(level));

    static readonly DateTime now = new(2026, 3, 1, 9, 30, 0);

    /// <summary>
    /// Three hours that began 10,790 seconds ago leave 10,800 - 10,790 = 10 seconds, while the
    /// exact end already counts as over. Thirty hours less one leave 29, shown as 05:00:00 because
    /// the whole day is dropped.
    /// </summary>
    [Theory]
    [InlineData(3, -(2 * 3600 + 59 * 60 + 50), true, "00:00:10")]
    [InlineData(3, -3 * 3600, false, null)]
    [InlineData(30, -3600, true, "05:00:00")]
    [InlineData(1, -(54 * 60 + 51), true, "00:05:09")]
    [InlineData(2, 0, true, "02:00:00")]
    [InlineData(3, 600, false, null)]
    [InlineData(0, -1, false, null)]
    public void The_allowance_runs_from_its_start_for_its_hours_and_shows_what_is_left_without_days(int hours, int startOffsetSeconds,
        bool active, string? left)
    {
        var start = now.AddSeconds(startOffsetSeconds);
        Assert.Equal(active, EnergyRules.IsActive(start, now, hours));
        if (left != null) Assert.Equal(left, EnergyRules.RemainingText(start, now, hours));
    }

    [Fact]
    public void A_start_that_never_parsed_reads_as_long_over_and_an_end_past_the_calendar_cannot_be_told()
    {
        Assert.False(EnergyRules.IsActive(DateTime.MinValue, now, 24));
        // The start is one hour short of the last DateTime, so adding five hours overflows and
        // throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => EnergyRules.RemainingText(DateTime.MaxValue.AddHours(-1), now, 5));
    }

    [Theory]
    [InlineData(30, 100, false)]
    [InlineData(31, 19999, true)]
    [InlineData(31, 20000, false)]
    public void The_special_offer_is_for_players_past_level_30_with_fewer_than_20000_coins(int level, int coins, bool eligible) =>
        Assert.Equal(eligible, SpecialOfferRules.Eligible(level, coins));
}
