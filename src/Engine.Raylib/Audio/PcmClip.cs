namespace Varnholt.Engine.Raylib.Audio;

/// <summary>A mono clip of samples in -1..1, as the synthesizer leaves it and the sound manager plays it.</summary>
public sealed class PcmClip(string name, int sampleRate, float[] samples)
{
    public string Name { get; } = name;
    public int SampleRate { get; } = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));
    public float[] Samples { get; } = samples;
    public double Seconds => Samples.Length / (double)SampleRate;
}
