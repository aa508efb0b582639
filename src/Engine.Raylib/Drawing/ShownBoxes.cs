namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// The few boxes a frame's changed rectangles are shown in. Each showing is a round trip to the
/// display server, so many small rectangles (confetti all over the window) are merged, always the
/// two whose joint box adds the fewest pixels, until few are left: a handful of boxes around the
/// clusters instead of one box spanning them all.
/// </summary>
sealed class ShownBoxes
{
    /// <summary>Joining looks at every pair each time: past this many rectangles it would cost more than it saves, and one box goes.</summary>
    const int MostJoined = 64;

    readonly List<PixelBox> boxes = new();

    /// <summary>At most <paramref name="most"/> boxes covering every rectangle; valid until the next call.</summary>
    public IReadOnlyList<PixelBox> Around(IReadOnlyList<PixelBox> rects, int most)
    {
        boxes.Clear();
        if (rects.Count > MostJoined)
        {
            var all = rects[0];
            for (var i = 1; i < rects.Count; i++) all = join(all, rects[i]);
            boxes.Add(all);
            return boxes;
        }
        for (var i = 0; i < rects.Count; i++) boxes.Add(rects[i]);
        while (boxes.Count > Math.Max(1, most))
        {
            var (a, b, cost) = (0, 1, long.MaxValue);
            for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var added = join(boxes[i], boxes[j]).Area - boxes[i].Area - boxes[j].Area;
                if (added < cost) (a, b, cost) = (i, j, added);
            }
            boxes[a] = join(boxes[a], boxes[b]);
            boxes.RemoveAt(b);
        }
        return boxes;
    }

    /// <summary>Pixels the boxes cover, counting overlaps twice, as showing them does.</summary>
    public static long Area(IReadOnlyList<PixelBox> boxes)
    {
        long area = 0;
        for (var i = 0; i < boxes.Count; i++) area += boxes[i].Area;
        return area;
    }

    static PixelBox join(in PixelBox a, in PixelBox b) =>
        new(Math.Min(a.X0, b.X0), Math.Min(a.Y0, b.Y0), Math.Max(a.X1, b.X1), Math.Max(a.Y1, b.Y1));
}
