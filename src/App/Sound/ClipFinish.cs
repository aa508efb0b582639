using Varnholt.Engine.Raylib.Audio;

namespace Varnholt.App.Sound;

/// <summary>
/// The last step of every recipe: a clip is cut after its sound has died away, brought to its peak level,
/// and faded in and out over a few milliseconds, so it starts and ends on silence (no click) and never
/// reaches full scale (no clipping).
/// </summary>
public static class ClipFinish
{
    /// <summary>The loudest any clip may be: 1 dB under full scale.</summary>
    public const double MaxPeakDb = -1;
    public const double FadeInSeconds = 0.002;
    public const double FadeOutSeconds = 0.006;
    /// <summary>Below this (-70 dB) a tail is silence and is cut off.</summary>
    const double SilenceLevel = 3.2e-4;

    /// <param name="peakDb">the clip's peak in dB of full scale, at most <see cref="MaxPeakDb"/></param>
    public static PcmClip Effect(string name, Track track, double peakDb) => finish(name, trimmed(track.Samples), peakDb);

    /// <summary>A music loop keeps its length (it is cut to its bars), so only its level and edges are set.</summary>
    public static PcmClip Loop(string name, Track track, double peakDb) => finish(name, (float[])track.Samples.Clone(), peakDb);

    public static double Db(double level) => 20 * Math.Log10(level);

    static PcmClip finish(string name, float[] samples, double peakDb)
    {
        var peak = 0.0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        if (peak > 0)
        {
            var scale = Math.Pow(10, Math.Min(peakDb, MaxPeakDb) / 20) / peak;
            for (var i = 0; i < samples.Length; i++) samples[i] = (float)(samples[i] * scale);
        }
        fade(samples, Track.Frames(FadeInSeconds), fromStart: true);
        fade(samples, Track.Frames(FadeOutSeconds), fromStart: false);
        return new PcmClip(name, Track.SampleRate, samples);
    }

    static float[] trimmed(float[] samples)
    {
        var peak = 0.0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        var last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) < SilenceLevel * peak) last--;
        // Keep the fade-out's worth past the last audible sample, so the fade shapes silence, not the sound.
        var keep = Math.Min(samples.Length, last + 1 + Track.Frames(FadeOutSeconds));
        return samples[..keep];
    }

    /// <summary>A raised-cosine ramp whose outermost sample is exactly zero.</summary>
    static void fade(float[] samples, int frames, bool fromStart)
    {
        frames = Math.Min(frames, samples.Length);
        for (var i = 0; i < frames; i++)
        {
            var gain = 0.5 - 0.5 * Math.Cos(Math.PI * i / frames);
            var at = fromStart ? i : samples.Length - 1 - i;
            samples[at] = (float)(samples[at] * gain);
        }
    }
}
