using System.Buffers.Binary;
using System.Text;

namespace Varnholt.App.Packaging;

/// <summary>
/// A macOS icon file: the magic "icns" and the file's length, then one element per image, each a
/// four-letter type, its length and a PNG. A size also serves as the double-density image of half its
/// size (a 64-pixel PNG is the 32-point icon on a Retina screen), under that type too.
/// </summary>
public static class IcnsFile
{
    /// <summary>The element types by pixel size: the single-density one first, then the Retina one of half the size.</summary>
    static readonly Dictionary<int, string[]> types = new()
    {
        [16] = ["icp4"],
        [32] = ["icp5", "ic11"],
        [64] = ["icp6", "ic12"],
        [128] = ["ic07"],
        [256] = ["ic08", "ic13"],
        [512] = ["ic09", "ic14"],
        [1024] = ["ic10"],
    };

    public static IReadOnlyCollection<int> Sizes => types.Keys;

    /// <exception cref="ArgumentException">An image's size has no element type.</exception>
    public static byte[] Write(IReadOnlyList<IconImage> images)
    {
        var elements = new List<(string type, byte[] png)>();
        foreach (var image in images)
        {
            if (!types.TryGetValue(image.Size, out var names)) throw new ArgumentException($"an icns file has no element for {image.Size} pixels");
            foreach (var name in names) elements.Add((name, image.Png));
        }
        var file = new byte[8 + elements.Sum(e => 8 + e.png.Length)];
        var span = file.AsSpan();
        Encoding.ASCII.GetBytes("icns", span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)file.Length);
        var offset = 8;
        foreach (var (type, png) in elements)
        {
            Encoding.ASCII.GetBytes(type, span[offset..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(offset + 8)..]);
            offset += 8 + png.Length;
        }
        return file;
    }
}
