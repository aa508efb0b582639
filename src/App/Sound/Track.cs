namespace Varnholt.App.Sound;

/// <summary>A mono mixing buffer that voices add themselves into, in seconds from its start.</summary>
public sealed class Track
{
    public const int SampleRate = 44100;

    public readonly float[] Samples;

    public Track(double seconds) => Samples = new float[(int)Math.Round(seconds * SampleRate)];

    public double Seconds => Samples.Length / (double)SampleRate;

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds a value at a sample index; anything past either end is dropped, so a voice can never write outside.</summary>
    public void Add(int index, double value)
    {
        if ((uint)index < (uint)Samples.Length) Samples[index] += (float)value;
    }
}
