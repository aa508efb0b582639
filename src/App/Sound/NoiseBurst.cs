namespace Varnholt.App.Sound;

/// <summary>
/// Filtered noise under an envelope: swishes, thumps and claps. The cutoff glides from
/// <see cref="fromHz"/> to <see cref="toHz"/> over the burst (exponentially, like a pitch).
/// </summary>
public readonly record struct NoiseBurst(double duration, Envelope envelope, FilterMode mode, double fromHz, double toHz, double gain = 1)
{
    public double q { get; init; } = 0.8;

    public void AddTo(Track track, double start, uint seed)
    {
        var noise = new Noise(seed);
        var filter = new StateVariableFilter(q);
        var first = Track.Frames(start);
        var frames = Track.Frames(duration);
        var ratio = Math.Log(toHz / fromHz);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (double)Track.SampleRate;
            filter.Step(noise.Next(), fromHz * Math.Exp(ratio * t / duration));
            var value = mode switch
            {
                FilterMode.LowPass => filter.low,
                FilterMode.BandPass => filter.band,
                _ => filter.high,
            };
            track.Add(first + i, gain * envelope.Level(t, duration) * value);
        }
    }
}
