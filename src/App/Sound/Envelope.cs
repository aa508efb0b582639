namespace Varnholt.App.Sound;

/// <summary>
/// The loudness of a note over its life: a smooth rise over <see cref="attack"/>, an exponential fall
/// towards <see cref="sustain"/> (nearly there after <see cref="decay"/>), and a release over the note's
/// last <see cref="release"/> seconds that lands exactly on zero, so no note ends in a click.
/// </summary>
public readonly record struct Envelope(double attack, double decay, double sustain, double release)
{
    /// <summary>A struck sound: quick rise, then it dies away over <paramref name="decay"/>.</summary>
    public static Envelope Struck(double decay, double attack = 0.002) => new(attack, decay, 0, Math.Min(0.02, decay / 4));

    public double Level(double t, double duration)
    {
        if (t <= 0 || t >= duration) return 0;
        var release = Math.Min(this.release, duration);
        var gate = duration - release;
        var level = Held(Math.Min(t, gate));
        if (t <= gate || release <= 0) return level;
        var left = 1 - (t - gate) / release;
        return level * left * left;
    }

    double Held(double t)
    {
        if (t < attack)
        {
            var s = Math.Sin(0.5 * Math.PI * t / attack);
            return s * s;
        }
        if (decay <= 0) return sustain > 0 ? sustain : 1;
        return sustain + (1 - sustain) * Math.Exp(-5 * (t - attack) / decay);
    }
}
