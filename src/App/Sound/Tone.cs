namespace Varnholt.App.Sound;

/// <summary>
/// A pitched note: a waveform gliding from <see cref="hz"/> to <see cref="toHz"/> (exponentially, as the
/// ear hears pitch) under an envelope, with optional vibrato and a detuned twin for a fuller sound.
/// </summary>
public readonly record struct Tone(double hz, double duration, Waveform wave, Envelope envelope, double gain = 1)
{
    /// <summary>The pitch at the end of the note; 0 keeps <see cref="hz"/>.</summary>
    public double toHz { get; init; }
    public double vibratoCents { get; init; }
    public double vibratoHz { get; init; }
    /// <summary>A second voice this many cents above (and the first as many below); 0 plays one voice.</summary>
    public double detuneCents { get; init; }

    public void AddTo(Track track, double start)
    {
        if (detuneCents != 0)
        {
            var half = this with { detuneCents = 0, gain = gain / 2 };
            (half with { hz = Pitch.Cents(hz, detuneCents), toHz = toHz == 0 ? 0 : Pitch.Cents(toHz, detuneCents) }).AddTo(track, start);
            (half with { hz = Pitch.Cents(hz, -detuneCents), toHz = toHz == 0 ? 0 : Pitch.Cents(toHz, -detuneCents) }).AddTo(track, start);
            return;
        }
        var first = Track.Frames(start);
        var frames = Track.Frames(duration);
        var end = toHz > 0 ? toHz : hz;
        var ratio = Math.Log(end / hz);
        double phase = 0;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (double)Track.SampleRate;
            var f = ratio == 0 ? hz : hz * Math.Exp(ratio * t / duration);
            if (vibratoCents != 0) f = Pitch.Cents(f, vibratoCents * Math.Sin(2 * Math.PI * vibratoHz * t));
            track.Add(first + i, gain * envelope.Level(t, duration) * Oscillator.Value(wave, phase));
            phase += f / Track.SampleRate;
        }
    }
}
