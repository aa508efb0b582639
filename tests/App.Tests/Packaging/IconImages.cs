using Varnholt.App.Packaging;

namespace Varnholt.App.Tests.Packaging;

/// <summary>Icons with pixels that tell their places apart, and a stand-in PNG that names its size.</summary>
static class IconImages
{
    public static IconImage Make(int size)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var i = (y * size + x) * 4;
            (rgba[i], rgba[i + 1], rgba[i + 2]) = ((byte)x, (byte)y, (byte)(x ^ y));
            // The top-left pixel is clear, the rest opaque.
            rgba[i + 3] = x == 0 && y == 0 ? (byte)0 : (byte)255;
        }
        return new IconImage(size, rgba, System.Text.Encoding.ASCII.GetBytes($"png of {size}"));
    }
}
