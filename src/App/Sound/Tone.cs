namespace Varnholt.App.Sound;

/// <summary>
/// A pitched note: a waveform gliding from <see cref="Hz"/> to <see cref="ToHz"/> (exponentially, as the
/// ear hears pitch) under an envelope, with optional vibrato and a detuned twin for a fuller sound.
/// </summary>
public readonly record struct Tone(double Hz, double Duration, Waveform Wave, Envelope Envelope, double Gain = 1)
{
    /// <summary>The pitch at the end of the note; 0 keeps <see cref="Hz"/>.</summary>
    public double ToHz { get; init; }
    public double VibratoCents { get; init; }
    public double VibratoHz { get; init; }
    /// <summary>A second voice this many cents above (and the first as many below); 0 plays one voice.</summary>
    public double DetuneCents { get; init; }

    public void AddTo(Track track, double start)
    {
        if (DetuneCents != 0)
        {
            var half = this with { DetuneCents = 0, Gain = Gain / 2 };
            (half with { Hz = Pitch.Cents(Hz, DetuneCents), ToHz = ToHz == 0 ? 0 : Pitch.Cents(ToHz, DetuneCents) }).AddTo(track, start);
            (half with { Hz = Pitch.Cents(Hz, -DetuneCents), ToHz = ToHz == 0 ? 0 : Pitch.Cents(ToHz, -DetuneCents) }).AddTo(track, start);
            return;
        }
        var first = Track.Frames(start);
        var frames = Track.Frames(Duration);
        var end = ToHz > 0 ? ToHz : Hz;
        var ratio = Math.Log(end / Hz);
        double phase = 0;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (double)Track.SampleRate;
            var f = ratio == 0 ? Hz : Hz * Math.Exp(ratio * t / Duration);
            if (VibratoCents != 0) f = Pitch.Cents(f, VibratoCents * Math.Sin(2 * Math.PI * VibratoHz * t));
            track.Add(first + i, Gain * Envelope.Level(t, Duration) * Oscillator.Value(Wave, phase));
            phase += f / Track.SampleRate;
        }
    }
}
