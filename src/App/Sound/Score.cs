namespace Varnholt.App.Sound;

/// <summary>
/// A music loop's grid: voices placed by beat, each cut (with its release) to fall silent by the loop's
/// end, so the loop starts and ends on silence and the seam never clicks.
/// </summary>
public sealed class Score
{
    public const int BeatsPerBar = 4;

    public readonly Track track;
    readonly double secondsPerBeat;
    uint nextSeed;

    public Score(double beatsPerMinute, int bars, uint seed)
    {
        secondsPerBeat = 60 / beatsPerMinute;
        track = new Track(bars * BeatsPerBar * secondsPerBeat);
        nextSeed = seed;
    }

    public double Seconds(double beats) => beats * secondsPerBeat;

    public void Add(double beat, Pluck pluck) => (pluck with { duration = Fit(beat, pluck.duration) }).AddTo(track, Seconds(beat), ++nextSeed);

    public void Add(double beat, NoiseBurst burst) => (burst with { duration = Fit(beat, burst.duration) }).AddTo(track, Seconds(beat), ++nextSeed);

    public void Add(double beat, Bell bell) => (bell with { maxDuration = Fit(beat, bell.maxDuration) }).AddTo(track, Seconds(beat));

    public void Add(double beat, Tone tone) => (tone with { duration = Fit(beat, tone.duration) }).AddTo(track, Seconds(beat));

    double Fit(double beat, double seconds) => Math.Min(seconds, track.seconds - Seconds(beat));
}
