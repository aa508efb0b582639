namespace Varnholt.App.Sound;

/// <summary>
/// The loudness of a note over its life: a smooth rise over <see cref="Attack"/>, an exponential fall
/// towards <see cref="Sustain"/> (nearly there after <see cref="Decay"/>), and a release over the note's
/// last <see cref="Release"/> seconds that lands exactly on zero, so no note ends in a click.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: quick rise, then it dies away over <paramref name="decay"/>.</summary>
    public static Envelope Struck(double decay, double attack = 0.002) => new(attack, decay, 0, Math.Min(0.02, decay / 4));

    public double Level(double t, double duration)
    {
        if (t <= 0 || t >= duration) return 0;
        var release = Math.Min(this.Release, duration);
        var gate = duration - release;
        var level = held(Math.Min(t, gate));
        if (t <= gate || release <= 0) return level;
        var left = 1 - (t - gate) / release;
        return level * left * left;
    }

    double held(double t)
    {
        if (t < Attack)
        {
            var s = Math.Sin(0.5 * Math.PI * t / Attack);
            return s * s;
        }
        if (Decay <= 0) return Sustain > 0 ? Sustain : 1;
        return Sustain + (1 - Sustain) * Math.Exp(-5 * (t - Attack) / Decay);
    }
}
