namespace Varnholt.App.Sound;

/// <summary>
/// A two-pole filter whose cutoff may change every sample without blowing up (the trapezoidal form), for
/// sweeps of noise and tone. Each step leaves the low-, band- and high-pass outputs.
/// </summary>
public sealed class StateVariableFilter(double q)
{
    readonly double damping = 1 / q;
    double ic1;
    double ic2;

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    public void Step(double input, double cutoffHz)
    {
        var g = Math.Tan(Math.PI * Math.Clamp(cutoffHz, 10, Track.SampleRate * 0.45) / Track.SampleRate);
        var a1 = 1 / (1 + g * (g + damping));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Low = v2;
        Band = v1;
        High = input - damping * v1 - v2;
    }
}
