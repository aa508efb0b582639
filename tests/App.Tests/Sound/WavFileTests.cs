/*
 * Checks the conversion of float samples to 16-bit PCM, and the encoded file by reading it back
 * through WavReader.
 */
using Varnholt.App.Sound;
using Varnholt.Engine.Raylib.Audio;

namespace Varnholt.App.Tests.Sound;

public class WavFileTests
{
    /// <summary>
    /// The scale is 32767 on both sides: 0.5 gives 16383.5 and becomes 16384, -0.25 gives -8191.75
    /// and becomes -8192.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    // Past full scale is held at it, never wrapped round to the other sign.
    [InlineData(1.5f, 32767)]
    [InlineData(-3f, -32767)]
    public void SamplesBecomeTheNearestStep(float sample, short pcm) => Assert.Equal(pcm, WavFile.ToPcm16(sample));

    [Fact]
    public void AClipReadsBackAsTheSamePcm()
    {
        var clip = new PcmClip("test", 22050, [0f, 0.25f, -0.5f, 0.891f, 0f]);
        var (rate, samples) = WavReader.Read(WavFile.Encode(clip));
        Assert.Equal(22050, rate);
        Assert.Equal(clip.Samples.Select(WavFile.ToPcm16), samples);
    }

    /// <summary>
    /// With no samples, only the 44 header bytes remain.
    /// </summary>
    [Fact]
    public void AnEmptyClipIsAValidFile() => Assert.Empty(WavReader.Read(WavFile.Encode(new PcmClip("none", Track.SampleRate, []))).samples);
}
