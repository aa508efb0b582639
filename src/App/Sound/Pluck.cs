namespace Varnholt.App.Sound;

/// <summary>
/// A plucked string (a burst of soft noise circulating in a delay line that loses its highs each pass):
/// the warm, natural voice of the music's arpeggios and bass.
/// </summary>
public readonly record struct Pluck(double Hz, double Duration, double Gain = 1)
{
    /// <summary>How much of the string's energy survives each pass; lower dies sooner.</summary>
    public double Sustain { get; init; } = 0.996;
    /// <summary>0..1: how much of the bright attack is filtered off the initial burst.</summary>
    public double Softness { get; init; } = 0.5;

    public void AddTo(Track track, double start, uint seed)
    {
        // The two-sample average delays by half a sample more, so the line is that much shorter.
        var length = Math.Max(2, (int)Math.Round(Track.SampleRate / Hz - 0.5));
        var line = new double[length];
        var noise = new Noise(seed);
        double smooth = 0;
        for (var i = 0; i < length; i++)
        {
            smooth += (1 - Softness) * (noise.Next() - smooth);
            line[i] = smooth;
        }
        // A string at rest has no offset; left in, it would decay as a slow thump under the note.
        var mean = line.Average();
        for (var i = 0; i < length; i++) line[i] -= mean;
        var first = Track.Frames(start);
        var frames = Track.Frames(Duration);
        var fade = new Envelope(0.003, 0, 1, Math.Min(0.05, Duration / 3));
        var at = 0;
        for (var i = 0; i < frames; i++)
        {
            var current = line[at];
            var following = line[(at + 1) % length];
            line[at] = Sustain * 0.5 * (current + following);
            at = (at + 1) % length;
            track.Add(first + i, Gain * fade.Level(i / (double)Track.SampleRate, Duration) * current);
        }
    }
}
