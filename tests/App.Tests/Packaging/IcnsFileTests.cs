using System.Buffers.Binary;
using System.Text;
using Varnholt.App.Packaging;

namespace Varnholt.App.Tests.Packaging;

public class IcnsFileTests
{
    [Fact]
    public void Each_size_is_an_element_of_its_types_holding_its_png_and_the_lengths_add_up()
    {
        var file = IcnsFile.Write(new[] { 16, 32, 64, 128, 256, 512 }.Select(IconImages.Make).ToList());
        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4)));
        var found = new List<(string type, string png)>();
        // Elements start after the 8-byte file header. Each length includes the element's own 8
        // bytes of type and length, so "png of 16" with 9 bytes gives 17 and moves the position
        // from 8 to 25.
        for (var at = 8; at < file.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4));
            found.Add((Encoding.ASCII.GetString(file, at, 4), Encoding.ASCII.GetString(file, at + 8, length - 8)));
            at += length;
        }
        // Six images give ten elements, since 32, 64, 256 and 512 are each stored under two types.
        Assert.Equal(
        [
            ("icp4", "png of 16"), ("icp5", "png of 32"), ("ic11", "png of 32"), ("icp6", "png of 64"), ("ic12", "png of 64"),
            ("ic07", "png of 128"), ("ic08", "png of 256"), ("ic13", "png of 256"), ("ic09", "png of 512"), ("ic14", "png of 512"),
        ], found);
    }

    [Fact]
    public void A_size_without_an_element_type_is_refused() =>
        Assert.Throws<ArgumentException>(() => IcnsFile.Write([IconImages.Make(24)]));
}
