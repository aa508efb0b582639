using System.Buffers.Binary;

namespace Varnholt.Engine.Raylib.Art;

/// <summary>
/// A painted picture on disk: a 12-byte header (a tag, the width and height) and the RGBA pixels,
/// premultiplied, top row first. Written to a temporary file and renamed, so a file is whole or absent;
/// a write that fails takes its temporary file away, which on a full disk would keep the disk full.
/// </summary>
public static class PictureFile
{
    const uint Tag = 0x31434950; // "PIC1"
    const int HeaderBytes = 12;
    /// <summary>What a picture is written as before it is renamed into place.</summary>
    public const string TempSuffix = ".tmp";

    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != (long)width * height * 4) throw new ArgumentException($"{rgba.Length} bytes are not a {width}x{height} picture");
        var temp = path + TempSuffix;
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Tag);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
                file.Write(header);
                file.Write(rgba);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.Delete(temp);
            throw;
        }
    }

    /// <summary>
    /// Reads the pixels straight into <paramref name="rgba"/> (width * height * 4 bytes), so a
    /// screen-sized picture costs no buffer of its own on the way to its texture. False when the file
    /// is missing, of another size, or not a whole picture (<paramref name="rgba"/> is then not to be used).
    /// </summary>
    /// <exception cref="IOException">The file exists but cannot be read.</exception>
    public static bool Read(string path, int width, int height, Span<byte> rgba)
    {
        if (rgba.Length != (long)width * height * 4) throw new ArgumentException($"{rgba.Length} bytes cannot hold a {width}x{height} picture");
        if (!File.Exists(path)) return false;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
        if (file.Length != HeaderBytes + rgba.Length) return false;
        Span<byte> header = stackalloc byte[HeaderBytes];
        file.ReadExactly(header);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Tag ||
            BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != width ||
            BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != height) return false;
        file.ReadExactly(rgba);
        return true;
    }
}
