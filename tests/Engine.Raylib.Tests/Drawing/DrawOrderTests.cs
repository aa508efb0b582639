/*
 * Pins the sort orders, the colour packing and the frame comparison that drawing relies on. The
 * sort tests give each entry its own Order number and sort a span over the array in place, so the
 * list of those numbers afterwards shows where each entry went. The frame test builds separate
 * lists from the same values, so equality has to come from their content.
 */
using System.Numerics;
using Varnholt.Engine.Raylib.Drawing;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Tests.Drawing;

public class DrawOrderTests
{
    static WorldItem item(int sortingOrder, float z, long order) =>
        new() { SortingOrder = sortingOrder, Matrix = Matrix4x4.CreateTranslation(0, 0, z), Order = order };

    [Fact]
    public void World_items_draw_by_sorting_order_then_higher_z_first_then_creation_order()
    {
        WorldItem[] items = [item(1, 0, 0), item(0, 0, 5), item(0, 2, 9), item(0, 0, 3), item(-1, -4, 7)];
        items.AsSpan().Sort();
        Assert.Equal(new long[] { 7, 9, 3, 5, 0 }, items.Select(i => i.Order));
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_then_creation_order()
    {
        // The canvases are null, so the comparison may use only the two numbers.
        CanvasRoot[] roots = [new(null!, 5, 1), new(null!, 0, 4), new(null!, 0, 2)];
        roots.AsSpan().Sort();
        Assert.Equal(new long[] { 2, 4, 1 }, roots.Select(r => r.Order));
    }

    [Fact]
    public void Colours_are_premultiplied_and_rounded()
    {
        var packed = Premultiplied.Pack(new Color(1, 0.5f, 0, 0.5f));
        // Red is in the lowest byte and alpha in the highest. Green is 0.5 * 0.5 * 255 = 63.75,
        // rounded to 64; alpha is 127.5, rounded up to 128.
        Assert.Equal((128u, 64u, 0u, 128u), (packed & 0xFF, (packed >> 8) & 0xFF, (packed >> 16) & 0xFF, packed >> 24));
        Assert.Equal(0u, Premultiplied.Pack(new Color(1, 1, 1, 0)));
    }

    [Fact]
    public void Frames_compare_equal_only_when_every_quad_matches()
    {
        DrawList frame(uint colour)
        {
            var list = new DrawList();
            list.Begin(1280, 720, 0xFF000000);
            var quad = new LocalQuad { P0 = new Vector2(1, 2), P2 = new Vector2(3, 4) };
            list.Add(7, quad, Matrix3x2.Identity, colour, colour, colour, colour);
            return list;
        }
        Assert.True(frame(1).SameAs(frame(1)));
        Assert.False(frame(1).SameAs(frame(2)));
        var resized = frame(1);
        resized.Begin(1024, 768, 0xFF000000);
        Assert.False(resized.SameAs(frame(1)));
    }
}
