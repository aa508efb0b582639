/*
 * Checks how many changed rectangles are reduced to a few boxes that still cover them all. The
 * second argument of Around limits how many boxes come back: within it the input returns as it is,
 * above it neighbours are joined.
 */
using Varnholt.Engine.Raylib.Drawing;

namespace Varnholt.Engine.Raylib.Tests.Drawing;

public class ShownBoxesTests
{
    static PixelBox box(int x, int y, int w = 32, int h = 32) => new(x, y, x + w, y + h);

    [Fact]
    public void Rectangles_far_apart_are_joined_by_cluster_and_every_one_stays_covered()
    {
        // Confetti in two corners of the window and a coin in the middle.
        PixelBox[] rects = [box(0, 0), box(64, 0), box(0, 64), box(1200, 640), box(1248, 672), box(1232, 608), box(600, 320)];
        var shown = new ShownBoxes().Around(rects, 3);
        // Sorting by the left edge keeps the order of the returned boxes out of the test.
        Assert.Equal([new PixelBox(0, 0, 96, 96), box(600, 320), new PixelBox(1200, 608, 1280, 704)], shown.OrderBy(b => b.X0).ToArray());
        Assert.All(rects, r => Assert.Contains(shown, b => b.X0 <= r.X0 && b.Y0 <= r.Y0 && b.X1 >= r.X1 && b.Y1 >= r.Y1));
    }

    [Fact]
    public void Few_rectangles_are_shown_as_they_are_and_a_great_many_in_one_box()
    {
        PixelBox[] few = [box(0, 0), box(500, 300)];
        Assert.Equal(few, new ShownBoxes().Around(few, 4));
        var many = Enumerable.Range(0, 100).Select(i => box(i % 10 * 100, i / 10 * 60)).ToArray();
        // One box comes back although four are allowed; the last rectangle starts at (900, 540),
        // which gives 932 and 572.
        Assert.Equal([new PixelBox(0, 0, 932, 572)], new ShownBoxes().Around(many, 4));
    }
}
