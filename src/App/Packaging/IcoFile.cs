using System.Buffers.Binary;

namespace Varnholt.App.Packaging;

/// <summary>
/// A Windows icon file: a directory of entries, then each image. The 256-pixel image is stored as
/// PNG, as Windows reads it since Vista; the smaller ones as 32-bit bitmaps with their transparency
/// mask, which every reader of the format understands (resource compilers and older shells among them).
/// </summary>
public static class IcoFile
{
    const int HeaderSize = 6;
    const int EntrySize = 16;
    const int BitmapHeaderSize = 40;
    /// <summary>Above this the format's one-byte sides cannot hold the size.</summary>
    public const int MaxSize = 256;

    /// <exception cref="ArgumentException">An image is larger than <see cref="MaxSize"/> or its pixels do not match its size.</exception>
    public static byte[] Write(IReadOnlyList<IconImage> images)
    {
        var bodies = images.Select(body).ToArray();
        var file = new byte[HeaderSize + EntrySize * images.Count + bodies.Sum(b => b.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        var offset = HeaderSize + EntrySize * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var entry = span.Slice(HeaderSize + EntrySize * i, EntrySize);
            // A side of 256 is written as 0.
            entry[0] = entry[1] = (byte)(images[i].Size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)bodies[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            bodies[i].CopyTo(span[offset..]);
            offset += bodies[i].Length;
        }
        return file;
    }

    static byte[] body(IconImage image)
    {
        var size = image.Size;
        if (size < 1 || size > MaxSize) throw new ArgumentException($"an icon file holds sides of 1 to {MaxSize} pixels, not {size}");
        if (image.Rgba.Length != size * size * 4) throw new ArgumentException($"a {size}-pixel icon needs {size * size * 4} bytes of pixels, not {image.Rgba.Length}");
        return size == MaxSize ? image.Png : bitmap(image.Rgba, size);
    }

    /// <summary>A bitmap header (height doubled for the mask), blue-green-red-alpha rows bottom first, then the one-bit mask.</summary>
    static byte[] bitmap(byte[] rgba, int size)
    {
        var maskStride = (size + 31) / 32 * 4;
        var body = new byte[BitmapHeaderSize + size * size * 4 + maskStride * size];
        var span = body.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, BitmapHeaderSize);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], size);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], size * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[14..], 32);
        BinaryPrimitives.WriteUInt32LittleEndian(span[20..], (uint)(size * size * 4 + maskStride * size));
        var pixels = span[BitmapHeaderSize..];
        var mask = pixels[(size * size * 4)..];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var from = (y * size + x) * 4;
            var to = ((size - 1 - y) * size + x) * 4;
            pixels[to] = rgba[from + 2];
            pixels[to + 1] = rgba[from + 1];
            pixels[to + 2] = rgba[from];
            pixels[to + 3] = rgba[from + 3];
            // A set mask bit is a transparent pixel for readers that ignore the alpha channel.
            if (rgba[from + 3] == 0) mask[(size - 1 - y) * maskStride + x / 8] |= (byte)(0x80 >> (x % 8));
        }
        return body;
    }
}
