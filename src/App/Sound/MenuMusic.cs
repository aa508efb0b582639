using Varnholt.Engine.Raylib.Audio;

namespace Varnholt.App.Sound;

/// <summary>
/// The menu's loop: an unhurried eight bars in C (C, Am, F, G twice) of soft pads, a plucked arpeggio
/// and a low string bass, with a bell melody over the second half. Its last G leads back to the first C.
/// </summary>
public static class MenuMusic
{
    public const string Name = "menu_music";
    const double Tempo = 88;

    static readonly int[][] chords = [[60, 64, 67], [57, 60, 64], [57, 60, 65], [59, 62, 67]];
    static readonly int[] roots = [48, 45, 41, 43];
    // Indexes into the chord's tones and their octave above, one per eighth note.
    static readonly int[] arpeggio = [0, 1, 2, 3, 4, 3, 2, 1];
    static readonly (double beat, int note, double beats)[] melody =
    [
        (16, 76, 1.5), (17.5, 79, 0.5), (18, 81, 1), (19, 79, 1),
        (20, 76, 2), (22, 74, 1), (23, 72, 1),
        (24, 69, 1.5), (25.5, 72, 0.5), (26, 74, 1), (27, 76, 1),
        (28, 74, 2.5),
    ];

    public static PcmClip Render()
    {
        var score = new Score(Tempo, 8, 7001);
        var bar = score.Seconds(Score.BeatsPerBar);
        for (var b = 0; b < 8; b++)
        {
            var chord = chords[b % 4];
            var start = b * Score.BeatsPerBar;
            foreach (var note in chord)
                score.Add(start, new Tone(Pitch.Hz(note), bar + 0.35, Waveform.Triangle, new Envelope(0.45, 0, 1, 0.7), 0.11) { DetuneCents = 7 });
            score.Add(start, new Pluck(Pitch.Hz(roots[b % 4]), bar * 0.55, 0.6) { Sustain = 0.998, Softness = 0.85 });
            score.Add(start + 2, new Pluck(Pitch.Hz(roots[b % 4] + 7), bar * 0.4, 0.4) { Sustain = 0.998, Softness = 0.85 });
            for (var e = 0; e < 8; e++)
            {
                var i = arpeggio[e];
                var note = i < 3 ? chord[i] + 12 : chord[i - 3] + 24;
                score.Add(start + e * 0.5, new Pluck(Pitch.Hz(note), 0.9, 0.26) { Softness = 0.55 });
            }
        }
        foreach (var (beat, note, beats) in melody)
        {
            var length = score.Seconds(beats) + 0.25;
            score.Add(beat, new Tone(Pitch.Hz(note), length, Waveform.Triangle, new Envelope(0.012, 0.5, 0.35, 0.2), 0.26));
            score.Add(beat, new Bell(Pitch.Hz(note + 12), 0.7, 0.1) { Brightness = 0.4 });
        }
        return ClipFinish.Loop(Name, score.Track, ClipFinish.MaxPeakDb);
    }
}
