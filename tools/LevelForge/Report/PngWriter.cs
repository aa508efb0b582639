/*
 * Write sends the signature and then the three chunks in the order the format requires, and chunk
 * wraps each payload with its length, type and checksum. The checksum comes from crc, which takes
 * one byte at a time through a table built once for the class.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Varnholt.LevelForge.Report;

/// <summary>Writes an RGB picture as a PNG file: the signature, a header, one deflated data chunk, the end.</summary>
public static class PngWriter
{
    /// <summary>
    /// Needs rgb to hold width * height * 3 bytes, row by row from the top.
    /// </summary>
    public static void Write(string path, int width, int height, byte[] rgb)
    {
        using var file = File.Create(path);
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 2; // truecolour
        chunk(file, "IHDR", header);
        using var packed = new MemoryStream();
        // Closed before the array is taken, because the compressor writes its last bytes only on
        // disposal.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            for (var y = 0; y < height; y++)
            {
                z.WriteByte(0); // no filter
                z.Write(rgb, y * width * 3, width * 3);
            }
        chunk(file, "IDAT", packed.ToArray());
        chunk(file, "IEND", Array.Empty<byte>());
    }

    static void chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (var i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        // The checksum covers the type and the data but not the length, so it starts at byte 4 of
        // head.
        var crc = PngWriter.crc(PngWriter.crc(0xFFFFFFFFu, head.AsSpan(4)), data) ^ 0xFFFFFFFFu;
        var sum = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(sum, crc);
        s.Write(sum);
    }

    static readonly uint[] crcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    static uint crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }
}
