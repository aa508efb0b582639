namespace Varnholt.App.Sound;

/// <summary>
/// A crowd clapping: many short bursts of band-passed noise at random moments, denser at first and
/// thinning out, over a soft bed of hiss. Seeded, so the crowd claps the same way every run.
/// </summary>
public readonly record struct Applause(double Duration, int Claps, uint Seed, double Gain = 1)
{
    /// <summary>The clap's colour: the band the bursts are centred on.</summary>
    public double LowHz { get; init; } = 900;
    public double HighHz { get; init; } = 2200;

    public void AddTo(Track track, double start)
    {
        var random = new Noise(Seed);
        for (var i = 0; i < Claps; i++)
        {
            // The square of a uniform draw crowds the claps towards the start, as applause swells and fades.
            var u = random.NextUnit();
            var at = start + 0.02 + u * u * (Duration - 0.1);
            var length = random.Between(0.02, 0.045);
            var centre = random.Between(LowHz, HighHz);
            var loudness = random.Between(0.5, 1.0) * (1 - 0.6 * (at - start) / Duration);
            var clap = new NoiseBurst(length + 0.03, Envelope.Struck(length, 0.001), FilterMode.BandPass, centre, centre * 0.9, Gain * loudness)
            {
                Q = 1.4,
            };
            clap.AddTo(track, at, Seed * 31 + (uint)i * 7919);
        }
        var bed = new NoiseBurst(Duration, new Envelope(0.08, Duration * 0.5, 0.25, Duration * 0.4), FilterMode.BandPass, 1600, 1200, Gain * 0.25)
        {
            Q = 0.7,
        };
        bed.AddTo(track, start, Seed ^ 0xA5A5u);
    }
}
