namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// Which parts of the window a frame changed, kept as a grid of square tiles so that a few small
/// movements far apart (a card here, a coin there) stay a few small areas instead of one box
/// spanning them all. The marked tiles come back as rectangles: runs along each tile row, joined
/// with the run below when they line up.
/// </summary>
sealed class DamageMap
{
    public const int Tile = 32;

    bool[] dirty = [];
    readonly List<PixelBox> rects = new();
    readonly List<int> open = new();
    int columns, rows, width, height;

    public int markedTiles { get; private set; }
    public int tileCount => columns * rows;

    /// <summary>Share of the window's tiles that are marked, 0 to 1.</summary>
    public double coverage => tileCount == 0 ? 0 : markedTiles / (double)tileCount;

    /// <summary>Clears the map for a window of this size.</summary>
    public void Reset(int width, int height)
    {
        this.width = Math.Max(0, width);
        this.height = Math.Max(0, height);
        columns = (this.width + Tile - 1) / Tile;
        rows = (this.height + Tile - 1) / Tile;
        if (dirty.Length < columns * rows) dirty = new bool[columns * rows];
        else Array.Clear(dirty, 0, columns * rows);
        markedTiles = 0;
    }

    public void Mark(in PixelBox box)
    {
        var c0 = Math.Max(0, box.x0 / Tile);
        var r0 = Math.Max(0, box.y0 / Tile);
        var c1 = Math.Min(columns - 1, (box.x1 - 1) / Tile);
        var r1 = Math.Min(rows - 1, (box.y1 - 1) / Tile);
        if (box.isEmpty || box.x1 <= 0 || box.y1 <= 0) return;
        for (var r = r0; r <= r1; r++)
        for (var c = c0; c <= c1; c++)
        {
            ref var d = ref dirty[r * columns + c];
            if (d) continue;
            d = true;
            markedTiles++;
        }
    }

    /// <summary>The marked area as rectangles in window pixels, cut to the window; valid until the next call.</summary>
    public IReadOnlyList<PixelBox> Rectangles()
    {
        rects.Clear();
        open.Clear();
        for (var r = 0; r < rows; r++)
        {
            var openBefore = open.Count;
            var c = 0;
            while (c < columns)
            {
                if (!dirty[r * columns + c])
                {
                    c++;
                    continue;
                }
                var start = c;
                while (c < columns && dirty[r * columns + c]) c++;
                Add(start, c, r);
            }
            // A rectangle whose run did not go on in this row is finished.
            for (var i = 0; i < openBefore; i++)
                if (rects[open[i]].y1 < Bottom(r)) open[i] = -1;
            open.RemoveAll(i => i < 0);
        }
        return rects;
    }

    void Add(int c0, int c1, int r)
    {
        var x0 = c0 * Tile;
        var x1 = Math.Min(width, c1 * Tile);
        foreach (var i in open)
        {
            var above = rects[i];
            if (above.x0 != x0 || above.x1 != x1 || above.y1 != r * Tile) continue;
            rects[i] = above with { y1 = Bottom(r) };
            return;
        }
        open.Add(rects.Count);
        rects.Add(new PixelBox(x0, r * Tile, x1, Bottom(r)));
    }

    int Bottom(int r) => Math.Min(height, (r + 1) * Tile);
}
