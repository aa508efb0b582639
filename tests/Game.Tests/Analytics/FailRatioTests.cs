using Varnholt.Game.Services.Analytics;

namespace Varnholt.Game.Tests.Analytics;

public class FailRatioTests
{
    [Theory]
    // A fresh install: nothing lost, no level written.
    [InlineData(0, 0, 0, "FAIL_RATIO:0.001f")]
    // The first loss before any win: "max_level" is still unwritten, so the loss count stands for the ratio.
    [InlineData(1, 0, 1, "FAIL_RATIO:0.01f")]
    [InlineData(5, 0, 5, "FAIL_RATIO:0.01f")]
    [InlineData(0, 1, 0, "FAIL_RATIO:0.001f")]
    [InlineData(1, 1, 1, "FAIL_RATIO:0.01f")]
    [InlineData(1, 2, 0, "FAIL_RATIO:0.001f")]
    [InlineData(3, 2, 1, "FAIL_RATIO:0.01f")]
    [InlineData(19, 10, 1, "FAIL_RATIO:0.01f")]
    [InlineData(9, 10, 0, "FAIL_RATIO:0.001f")]
    // A stored negative level counts like an unwritten one.
    [InlineData(2, -3, 2, "FAIL_RATIO:0.01f")]
    [InlineData(-4, 0, -4, "FAIL_RATIO:0.001f")]
    public void TheRatioIsLossesPerLevelInWholeNumbers(int totalFails, int maxLevel, int ratio, string name)
    {
        Assert.Equal(ratio, FailRatio.Ratio(totalFails, maxLevel));
        Assert.Equal(name, FailRatio.Name(totalFails, maxLevel));
    }
}
