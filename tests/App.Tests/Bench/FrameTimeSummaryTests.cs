/*
 * Checks the frame time statistics on small inputs worked out by hand: interpolated percentiles,
 * one slow frame among many, and no frames at all.
 */
using Varnholt.App.Bench;

namespace Varnholt.App.Tests.Bench;

public class FrameTimeSummaryTests
{
    [Theory]
    [InlineData(new[] { 4.0 }, 0.5, 4.0)]
    [InlineData(new[] { 1.0, 2.0, 3.0 }, 0.5, 2.0)]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0 }, 0.5, 2.5)]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0 }, 1.0, 4.0)]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0 }, 0.0, 1.0)]
    [InlineData(new[] { 0.0, 10.0 }, 0.95, 9.5)]
    public void PercentilesInterpolateBetweenRanks(double[] sorted, double p, double expected) =>
        Assert.Equal(expected, FrameTimeSummary.Percentile(sorted, p), 9);

    [Fact]
    public void ASlowFrameShowsInTheTailNotTheMedian()
    {
        var frames = Enumerable.Repeat(2.0, 99).Append(50.0).ToArray();
        var s = FrameTimeSummary.From(frames);
        Assert.Equal((100, 2.0, 2.0), (s.Frames, s.MedianMs, s.P95Ms));
        // The rank is 0.99 * 99 = 98.01, so the result lies a hundredth of the way from the last 2
        // ms frame to the 50 ms one: 2.48.
        Assert.Equal(2.0 + 48 * 0.01, s.P99Ms, 9);
        // The rate comes from the mean, (99 * 2 + 50) / 100 = 2.48 ms, which happens to equal the
        // P99 above.
        Assert.Equal(1000 / 2.48, s.FramesPerSecond, 6);
    }

    [Fact]
    public void NoFramesGiveZeros() => Assert.Equal(0, FrameTimeSummary.From([]).FramesPerSecond);
}
