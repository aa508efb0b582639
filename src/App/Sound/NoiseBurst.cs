namespace Varnholt.App.Sound;

/// <summary>
/// Filtered noise under an envelope: swishes, thumps and claps. The cutoff glides from
/// <see cref="FromHz"/> to <see cref="ToHz"/> over the burst (exponentially, like a pitch).
/// </summary>
public readonly record struct NoiseBurst(double Duration, Envelope Envelope, FilterMode Mode, double FromHz, double ToHz, double Gain = 1)
{
    public double Q { get; init; } = 0.8;

    public void AddTo(Track track, double start, uint seed)
    {
        var noise = new Noise(seed);
        var filter = new StateVariableFilter(Q);
        var first = Track.Frames(start);
        var frames = Track.Frames(Duration);
        var ratio = Math.Log(ToHz / FromHz);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (double)Track.SampleRate;
            filter.Step(noise.Next(), FromHz * Math.Exp(ratio * t / Duration));
            var value = Mode switch
            {
                FilterMode.LowPass => filter.Low,
                FilterMode.BandPass => filter.Band,
                _ => filter.High,
            };
            track.Add(first + i, Gain * Envelope.Level(t, Duration) * value);
        }
    }
}
