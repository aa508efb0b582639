using Varnholt.Engine.Raylib.Audio;

namespace Varnholt.App.Sound;

/// <summary>
/// The table's loop: eight brisk bars in D (D, Bm, G, A twice) with a bouncing bass, off-beat chord
/// stabs, a light kit and a marimba-like riff that rests in the last bar so the loop breathes at its seam.
/// </summary>
public static class GameMusic
{
    public const string Name = "game_music";
    const double Tempo = 116;

    static readonly int[][] chords = [[62, 66, 69], [59, 62, 66], [59, 62, 67], [61, 64, 69]];
    static readonly int[] roots = [50, 47, 43, 45];
    // Eighth notes of the riff, bar by bar; 0 is a rest.
    static readonly int[][] riff =
    [
        [74, 0, 78, 0, 81, 78, 0, 76],
        [74, 0, 78, 0, 83, 81, 78, 0],
        [79, 0, 83, 0, 86, 83, 0, 81],
        [81, 0, 78, 0, 76, 0, 73, 0],
        [74, 0, 78, 0, 81, 78, 0, 76],
        [74, 76, 78, 81, 83, 0, 81, 0],
        [79, 0, 83, 0, 86, 83, 0, 81],
        [81, 0, 0, 0, 0, 0, 0, 0],
    ];
    static readonly int[] bassSteps = [0, 0, 12, 0, 7, 0, 12, 7];

    public static PcmClip Render()
    {
        var score = new Score(Tempo, 8, 9001);
        for (var b = 0; b < 8; b++)
        {
            var start = b * Score.BeatsPerBar;
            var chord = chords[b % 4];
            for (var e = 0; e < 8; e++)
            {
                var beat = start + e * 0.5;
                score.Add(beat, new Pluck(Pitch.Hz(roots[b % 4] - 12 + bassSteps[e]), 0.26, e % 2 == 0 ? 0.55 : 0.4) { Sustain = 0.994, Softness = 0.8 });
                score.Add(beat + 0.25, new NoiseBurst(0.045, Envelope.Struck(0.025, 0.001), FilterMode.HighPass, 7500, 7000, e % 2 == 0 ? 0.05 : 0.09));
                if (e % 2 == 1)
                    foreach (var note in chord)
                        score.Add(beat, new Pluck(Pitch.Hz(note), 0.2, 0.14) { Sustain = 0.99, Softness = 0.3 });
                var tune = riff[b][e];
                if (tune == 0) continue;
                score.Add(beat, new Bell(Pitch.Hz(tune), 0.45, 0.22) { Brightness = 0.5 });
                score.Add(beat, new Tone(Pitch.Hz(tune), 0.3, Waveform.Sine, Envelope.Struck(0.22, 0.003), 0.16));
            }
            for (var k = 0; k < Score.BeatsPerBar; k += 2)
            {
                score.Add(start + k, new Tone(120, 0.2, Waveform.Sine, Envelope.Struck(0.14, 0.002), 0.45) { ToHz = 45 });
                score.Add(start + k + 1, new NoiseBurst(0.12, Envelope.Struck(0.08, 0.001), FilterMode.BandPass, 2000, 1500, 0.6) { Q = 0.7 });
                score.Add(start + k + 1, new Tone(210, 0.07, Waveform.Triangle, Envelope.Struck(0.05, 0.001), 0.18) { ToHz = 160 });
            }
        }
        return ClipFinish.Loop(Name, score.Track, ClipFinish.MaxPeakDb);
    }
}
