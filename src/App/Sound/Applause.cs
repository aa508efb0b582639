namespace Varnholt.App.Sound;

/// <summary>
/// A crowd clapping: many short bursts of band-passed noise at random moments, denser at first and
/// thinning out, over a soft bed of hiss. Seeded, so the crowd claps the same way every run.
/// </summary>
public readonly record struct Applause(double duration, int claps, uint seed, double gain = 1)
{
    /// <summary>The clap's colour: the band the bursts are centred on.</summary>
    public double lowHz { get; init; } = 900;
    public double highHz { get; init; } = 2200;

    public void AddTo(Track track, double start)
    {
        var random = new Noise(seed);
        for (var i = 0; i < claps; i++)
        {
            // The square of a uniform draw crowds the claps towards the start, as applause swells and fades.
            var u = random.NextUnit();
            var at = start + 0.02 + u * u * (duration - 0.1);
            var length = random.Between(0.02, 0.045);
            var centre = random.Between(lowHz, highHz);
            var loudness = random.Between(0.5, 1.0) * (1 - 0.6 * (at - start) / duration);
            var clap = new NoiseBurst(length + 0.03, Envelope.Struck(length, 0.001), FilterMode.BandPass, centre, centre * 0.9, gain * loudness)
            {
                q = 1.4,
            };
            clap.AddTo(track, at, seed * 31 + (uint)i * 7919);
        }
        var bed = new NoiseBurst(duration, new Envelope(0.08, duration * 0.5, 0.25, duration * 0.4), FilterMode.BandPass, 1600, 1200, gain * 0.25)
        {
            q = 0.7,
        };
        bed.AddTo(track, start, seed ^ 0xA5A5u);
    }
}
