namespace Varnholt.App.Sound;

/// <summary>
/// A struck metal bar: a few sine partials at the bar's inharmonic ratios, the higher ones dying sooner.
/// Coins, stars and sparkles are made of these.
/// </summary>
public readonly record struct Bell(double Hz, double Decay, double Gain = 1)
{
    static readonly (double ratio, double gain, double decay)[] partials =
    [
        (1.0, 1.0, 1.0),
        (2.756, 0.42, 0.45),
        (5.404, 0.18, 0.22),
    ];

    /// <summary>How bright the strike is: scales the upper partials (0 leaves a pure tone).</summary>
    public double Brightness { get; init; } = 1;
    /// <summary>Cuts the ring short (with a soft release) where it must be silent by a given moment.</summary>
    public double MaxDuration { get; init; } = double.PositiveInfinity;

    public void AddTo(Track track, double start)
    {
        foreach (var (ratio, partGain, partDecay) in partials)
        {
            var f = Hz * ratio;
            if (f > Track.SampleRate * 0.45) continue;
            var g = Gain * (ratio == 1.0 ? 1 : partGain * Brightness);
            var d = Decay * partDecay;
            new Tone(f, Math.Min(d, MaxDuration), Waveform.Sine, Envelope.Struck(d, 0.0015), g).AddTo(track, start);
        }
    }
}
