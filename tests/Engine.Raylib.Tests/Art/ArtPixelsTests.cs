using Varnholt.Engine.Raylib.Art;

namespace Varnholt.Engine.Raylib.Tests.Art;

public class ArtPixelsTests
{
    [Theory]
    [InlineData(new byte[] { 10, 20, 30, 255 }, new byte[] { 10, 20, 30, 255 })]
    [InlineData(new byte[] { 64, 32, 0, 128 }, new byte[] { 128, 64, 0, 128 })]
    [InlineData(new byte[] { 1, 1, 1, 2 }, new byte[] { 128, 128, 128, 2 })]
    [InlineData(new byte[] { 0, 0, 0, 0 }, new byte[] { 0, 0, 0, 0 })]
    // Rounding in the renderer can leave a colour above its alpha; it stays white, never wraps.
    [InlineData(new byte[] { 200, 90, 90, 180 }, new byte[] { 255, 128, 128, 180 })]
    public void Colours_are_divided_by_their_alpha(byte[] premultiplied, byte[] straight)
    {
        ArtPixels.Straighten(premultiplied);
        Assert.Equal(straight, premultiplied);
    }
}
