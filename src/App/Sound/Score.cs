namespace Varnholt.App.Sound;

/// <summary>
/// A music loop's grid: voices placed by beat, each cut (with its release) to fall silent by the loop's
/// end, so the loop starts and ends on silence and the seam never clicks.
/// </summary>
public sealed class Score
{
    public const int BeatsPerBar = 4;

    public readonly Track Track;
    readonly double secondsPerBeat;
    uint nextSeed;

    public Score(double beatsPerMinute, int bars, uint seed)
    {
        secondsPerBeat = 60 / beatsPerMinute;
        Track = new Track(bars * BeatsPerBar * secondsPerBeat);
        nextSeed = seed;
    }

    public double Seconds(double beats) => beats * secondsPerBeat;

    public void Add(double beat, Pluck pluck) => (pluck with { Duration = fit(beat, pluck.Duration) }).AddTo(Track, Seconds(beat), ++nextSeed);

    public void Add(double beat, NoiseBurst burst) => (burst with { Duration = fit(beat, burst.Duration) }).AddTo(Track, Seconds(beat), ++nextSeed);

    public void Add(double beat, Bell bell) => (bell with { MaxDuration = fit(beat, bell.MaxDuration) }).AddTo(Track, Seconds(beat));

    public void Add(double beat, Tone tone) => (tone with { Duration = fit(beat, tone.Duration) }).AddTo(Track, Seconds(beat));

    double fit(double beat, double seconds) => Math.Min(seconds, Track.Seconds - Seconds(beat));
}
