/*
 * Parses a WAV file held in memory and returns its rate and samples, failing the calling test
 * through xUnit asserts when a header field is wrong. It expects the fixed 44-byte layout with no
 * extra chunks.
 */
using System.Buffers.Binary;
using System.Text;

namespace Varnholt.App.Tests.Sound;

/// <summary>Reads back the 16-bit mono files the game writes, checking the header as any player would.</summary>
static class WavReader
{
    public static (int sampleRate, short[] samples) Read(byte[] bytes)
    {
        var span = bytes.AsSpan();
        Assert.Equal("RIFF", Encoding.ASCII.GetString(span[..4]));
        // The RIFF size leaves out the first eight bytes, the tag and the size itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(span[8..16]));
        // Format 1 is uncompressed PCM; the next field is the channel count.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        var rate = BinaryPrimitives.ReadInt32LittleEndian(span[24..]);
        // Bytes per second: two per sample in one channel, so 44100 Hz gives 88200.
        Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(span[36..40]));
        var length = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        Assert.Equal(bytes.Length - 44, length);
        var samples = new short[length / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + 2 * i)..]);
        return (rate, samples);
    }
}
