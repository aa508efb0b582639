/*
 * Sorts a copy of the frame times once and reads the percentiles from it; the frame rate comes
 * from the mean.
 */
namespace Varnholt.App.Bench;

/// <summary>Percentiles of a run's frame times, interpolated between the closest ranks.</summary>
public sealed record FrameTimeSummary(int Frames, double MedianMs, double P95Ms, double P99Ms, double MeanMs)
{
    public double FramesPerSecond => MeanMs > 0 ? 1000.0 / MeanMs : 0;

    public static FrameTimeSummary From(IReadOnlyCollection<double> frameMs)
    {
        // No frames give zeros, as Percentile and Average need at least one value.
        if (frameMs.Count == 0) return new FrameTimeSummary(0, 0, 0, 0, 0);
        var sorted = frameMs.Order().ToArray();
        return new FrameTimeSummary(sorted.Length, Percentile(sorted, 0.5), Percentile(sorted, 0.95),
            Percentile(sorted, 0.99), sorted.Average());
    }

    public static double Percentile(double[] sorted, double p)
    {
        // For 10, 20, 30, 40 at 0.95 the rank is 2.85, giving 38.5.
        var rank = p * (sorted.Length - 1);
        var lo = (int)Math.Floor(rank);
        var hi = Math.Min(lo + 1, sorted.Length - 1);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }
}
