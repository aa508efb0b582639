using System.Buffers.Binary;

namespace Varnholt.Engine.Raylib.Audio;

/// <summary>
/// Clips as 16-bit mono PCM WAV: the form the audio backend decodes from memory, and the form of the
/// sound dump, so what is measured on disk is exactly what is played.
/// </summary>
public static class WavFile
{
    const int HeaderBytes = 44;
    const short BitsPerSample = 16;

    public static byte[] Encode(PcmClip clip)
    {
        var dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], ToPcm16(clip.Samples[i]));
        return bytes;
    }

    /// <exception cref="IOException">The file could not be written.</exception>
    public static void Write(string path, PcmClip clip) => File.WriteAllBytes(path, Encode(clip));

    /// <summary>Rounds to the nearest step; anything past full scale is held there rather than wrapping round.</summary>
    public static short ToPcm16(float sample) => (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
