using System.Buffers.Binary;
using Varnholt.App.Packaging;

namespace Varnholt.App.Tests.Packaging;

public class IcoFileTests
{
    static readonly int[] sizes = [16, 24, 48, 256];
    readonly byte[] file = IcoFile.Write(sizes.Select(IconImages.Make).ToList());

    /// <summary>
    /// The directory has a 6-byte header and 16-byte entries, so the entry of image 1 starts at 22.
    /// Its length is at byte 8 and its offset in the file at byte 12.
    /// </summary>
    ReadOnlySpan<byte> body(int index)
    {
        var entry = file.AsSpan(6 + 16 * index, 16);
        return file.AsSpan((int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]), (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]));
    }

    [Fact]
    public void The_directory_lists_every_size_with_its_image_in_order_to_the_end_of_the_file()
    {
        Assert.Equal([0, 0, 1, 0, (byte)sizes.Length, 0], file[..6]);
        // With four entries the first image starts at 6 + 64 = 70, and each later one right where
        // the last ended.
        var next = 6 + 16 * sizes.Length;
        for (var i = 0; i < sizes.Length; i++)
        {
            var entry = file.AsSpan(6 + 16 * i, 16);
            // A side is stored in one byte, so 256 is written as 0.
            Assert.Equal(sizes[i] % 256, entry[0]);
            Assert.Equal(sizes[i] % 256, entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            Assert.Equal(next, (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]));
            next += (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
        }
        Assert.Equal(file.Length, next);
    }

    [Fact]
    public void The_largest_size_is_its_png_and_the_others_bitmaps_with_a_mask()
    {
        Assert.Equal("png of 256"u8.ToArray(), this.body(3).ToArray());
        var image = IconImages.Make(24);
        var body = this.body(1);
        Assert.Equal(40u, BinaryPrimitives.ReadUInt32LittleEndian(body));
        Assert.Equal(24, BinaryPrimitives.ReadInt32LittleEndian(body[4..]));
        // The header gives twice the height, because the colour rows and the mask rows are counted
        // together.
        Assert.Equal(48, BinaryPrimitives.ReadInt32LittleEndian(body[8..]));
        // Rows run bottom first in blue, green, red, alpha order; a mask row of 24 bits fills 4 bytes.
        Assert.Equal(40 + 24 * 24 * 4 + 4 * 24, body.Length);
        var pixels = body[40..];
        // Finds a pixel in the bottom-up rows: (7, 5) lies in stored row 18, at byte (18 * 24 + 7)
        // * 4 = 1756. Its source colour 7, 5, 2 is expected as 2, 5, 7, then 255 for alpha.
        int at(int x, int y) => ((23 - y) * 24 + x) * 4;
        var source = (5 * 24 + 7) * 4;
        Assert.Equal(new[] { image.Rgba[source + 2], image.Rgba[source + 1], image.Rgba[source], image.Rgba[source + 3] },
            pixels.Slice(at(7, 5), 4).ToArray());
        // Only the clear top-left pixel is masked out: the first bit of the last mask row.
        var mask = pixels[(24 * 24 * 4)..];
        Assert.Equal(0x80, mask[23 * 4]);
        Assert.Equal(1, mask.ToArray().Count(b => b != 0));
    }

    [Fact]
    public void A_size_the_format_cannot_hold_or_pixels_that_do_not_fit_are_refused()
    {
        Assert.Throws<ArgumentException>(() => IcoFile.Write([IconImages.Make(512)]));
        // The size claims 24 * 24 * 4 = 2304 bytes, but the buffer still holds the 1024 of a
        // 16-pixel icon.
        Assert.Throws<ArgumentException>(() => IcoFile.Write([IconImages.Make(16) with { Size = 24 }]));
    }
}
