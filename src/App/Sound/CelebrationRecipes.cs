using Varnholt.Engine.Raylib.Audio;
using Varnholt.Game.Services.Sound;

namespace Varnholt.App.Sound;

/// <summary>The rewarding sounds: the win fanfare, applause, the level-end stars and the streak reward.</summary>
public static class CelebrationRecipes
{
    // C major, from the fifth below up to the octave.
    static readonly int[] fanfare = [72, 76, 79];
    static readonly int[] fanfareChord = [72, 76, 79, 84];
    // The three stars climb a major triad, so three in a row sound like an answer.
    static readonly int[] starNotes = [84, 88, 91];
    static readonly int[] strikeRun = [72, 74, 76, 79, 81, 84];

    /// <summary>A bright rising arpeggio that opens into a held major chord.</summary>
    public static PcmClip Win()
    {
        var track = new Track(1.5);
        for (var i = 0; i < fanfare.Length; i++)
            brass(Pitch.Hz(fanfare[i]), 0.3, 0.8).AddTo(track, i * 0.11);
        foreach (var note in fanfareChord)
            (brass(Pitch.Hz(note), 1.05, 0.55) with { VibratoCents = 12, VibratoHz = 5.5 }).AddTo(track, 0.34);
        new Tone(Pitch.Hz(48), 1.1, Waveform.Triangle, new Envelope(0.01, 0.5, 0.5, 0.4), 0.5).AddTo(track, 0.34);
        new Bell(Pitch.Hz(96), 0.6, 0.3).AddTo(track, 0.34);
        return ClipFinish.Effect(SoundCues.Win, track, -2);
    }

    public static PcmClip WinApplause()
    {
        var track = new Track(2.6);
        new Applause(2.5, 280, 101).AddTo(track, 0);
        return ClipFinish.Effect(SoundCues.WinApplause, track, -3);
    }

    /// <summary>Star k (1..3): a chime on the k-th note of the triad, with a sparkle an octave above.</summary>
    public static PcmClip Star(int k)
    {
        var note = starNotes[k - 1];
        var track = new Track(0.8 + 0.1 * k);
        new Bell(Pitch.Hz(note), 0.6 + 0.1 * k).AddTo(track, 0);
        new Tone(Pitch.Hz(note), 0.5, Waveform.Triangle, Envelope.Struck(0.35, 0.004), 0.35).AddTo(track, 0);
        new Bell(Pitch.Hz(note + 12), 0.3, 0.35).AddTo(track, 0.035);
        if (k == 3) new Bell(Pitch.Hz(note + 19), 0.35, 0.3).AddTo(track, 0.09);
        return ClipFinish.Effect(SoundCues.Star(k), track, -4);
    }

    /// <summary>A quick run up the scale to a held, shimmering top note: the streak pays out.</summary>
    public static PcmClip Strike()
    {
        var track = new Track(0.8);
        for (var i = 0; i < strikeRun.Length; i++)
        {
            var last = i == strikeRun.Length - 1;
            var tone = new Tone(Pitch.Hz(strikeRun[i]), last ? 0.42 : 0.1, Waveform.SoftSquare,
                last ? new Envelope(0.004, 0.2, 0.45, 0.15) : Envelope.Struck(0.08, 0.003), last ? 0.7 : 0.5)
            {
                VibratoCents = last ? 15 : 0,
                VibratoHz = 6.5,
            };
            tone.AddTo(track, i * 0.055);
        }
        new Bell(Pitch.Hz(96), 0.35, 0.4).AddTo(track, 5 * 0.055);
        return ClipFinish.Effect(SoundCues.Strike, track, -3);
    }

    /// <summary>Lighter, brighter applause than the win's, under the streak run.</summary>
    public static PcmClip StrikeApplause()
    {
        var track = new Track(1.7);
        new Applause(1.6, 140, 202) { LowHz = 1300, HighHz = 3000 }.AddTo(track, 0);
        return ClipFinish.Effect(SoundCues.StrikeApplause, track, -5);
    }

    /// <summary>A warm brass-like note: two detuned soft saws that swell in quickly.</summary>
    static Tone brass(double hz, double duration, double gain) =>
        new(hz, duration, Waveform.SoftSaw, new Envelope(0.02, 0.25, 0.6, Math.Min(0.25, duration / 2)), gain) { DetuneCents = 6 };
}
