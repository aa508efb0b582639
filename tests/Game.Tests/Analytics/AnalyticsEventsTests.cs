/*
 * Pins the names sent to analytics: powerup events carry an index from 0 to 2, and level names are
 * plain digits without padding or group separators.
 */
using Varnholt.Game.Services.Analytics;

namespace Varnholt.Game.Tests.Analytics;

public class AnalyticsEventsTests
{
    [Theory]
    [InlineData(0, "PU_0_Used")]
    [InlineData(1, "PU_1_Used")]
    [InlineData(2, "PU_2_Used")]
    public void PowerupEventsNameTheirIndex(int i, string name) => Assert.Equal(name, AnalyticsEvents.PowerupUsed(i));

    /// <summary>
    /// The nearest values outside the range on either side must throw rather than yield a name.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void ThereAreOnlyThreePowerups(int i) => Assert.Throws<ArgumentOutOfRangeException>(() => AnalyticsEvents.PowerupUsed(i));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(120, "120")]
    [InlineData(1234567, "1234567")]
    public void LevelNamesArePlainDecimals(int level, string name) => Assert.Equal(name, AnalyticsEvents.LevelName(level));
}
