namespace Varnholt.App.Sound;

/// <summary>One value of a waveform at a phase in cycles (any real number; one cycle per unit).</summary>
public static class Oscillator
{
    const int Harmonics = 7;

    public static double Value(Waveform wave, double phase)
    {
        var x = 2 * Math.PI * phase;
        switch (wave)
        {
            case Waveform.Sine:
                return Math.Sin(x);
            case Waveform.Triangle:
                var p = phase - Math.Floor(phase);
                return p < 0.25 ? 4 * p : p < 0.75 ? 2 - 4 * p : 4 * p - 4;
            case Waveform.SoftSquare:
                return harmonic(x, oddOnly: true) * 4 / Math.PI / 1.18;
            default:
                return harmonic(x, oddOnly: false) * 2 / Math.PI / 1.08;
        }
    }

    /// <summary>The sum of sin(kx)/k over the first harmonics, with sin(kx) by recurrence instead of a call per harmonic.</summary>
    static double harmonic(double x, bool oddOnly)
    {
        var twoCos = 2 * Math.Cos(x);
        double previous = 0, current = Math.Sin(x), sum = 0;
        for (var k = 1; k <= Harmonics; k++)
        {
            if (!oddOnly || k % 2 == 1) sum += current / k;
            (previous, current) = (current, twoCos * current - previous);
        }
        return sum;
    }
}
