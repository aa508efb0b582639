using System.Numerics;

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

    public void Mark(in PixelBox box) => MarkTiles(box, default, shaped: false);

    /// <summary>
    /// Marks the tiles the quad itself can touch: a turned quad's corners leave most of its bounding
    /// box untouched (a spinning wheel would otherwise mark twice its area).
    /// </summary>
    public void Mark(in Quad q)
    {
        var box = PixelBox.Around(q);
        // A box many windows wide comes from a collapsed transform; its shape is no guide there.
        MarkTiles(box, q, shaped: !IsUpright(q) && box.width <= width * 4 && box.height <= height * 4);
    }

    void MarkTiles(in PixelBox box, in Quad q, bool shaped)
    {
        if (box.isEmpty || box.x1 <= 0 || box.y1 <= 0) return;
        var c0 = Math.Max(0, box.x0 / Tile);
        var r0 = Math.Max(0, box.y0 / Tile);
        var c1 = Math.Min(columns - 1, (box.x1 - 1) / Tile);
        var r1 = Math.Min(rows - 1, (box.y1 - 1) / Tile);
        for (var r = r0; r <= r1; r++)
        for (var c = c0; c <= c1; c++)
        {
            ref var d = ref dirty[r * columns + c];
            if (d) continue;
            // The tile widened by the pixel a filtered edge may spill into.
            if (shaped && !Touches(q, c * Tile - 1, r * Tile - 1, (c + 1) * Tile + 1, (r + 1) * Tile + 1)) continue;
            d = true;
            markedTiles++;
        }
    }

    static bool IsUpright(in Quad q) =>
        (q.p0.X == q.p1.X && q.p2.X == q.p3.X && q.p0.Y == q.p3.Y && q.p1.Y == q.p2.Y) ||
        (q.p0.Y == q.p1.Y && q.p2.Y == q.p3.Y && q.p0.X == q.p3.X && q.p1.X == q.p2.X);

    /// <summary>Whether the convex quad overlaps the rectangle: no edge of the quad has the whole rectangle outside it.</summary>
    static bool Touches(in Quad q, float x0, float y0, float x1, float y1)
    {
        // Twice the signed area: its sign says on which side of each edge the inside lies.
        var turn = Math.Sign(Cross(q.p1 - q.p0, q.p2 - q.p0) + Cross(q.p2 - q.p0, q.p3 - q.p0));
        if (turn == 0) return true;
        return !Outside(q.p0, q.p1, turn, x0, y0, x1, y1) && !Outside(q.p1, q.p2, turn, x0, y0, x1, y1) &&
               !Outside(q.p2, q.p3, turn, x0, y0, x1, y1) && !Outside(q.p3, q.p0, turn, x0, y0, x1, y1);
    }

    static bool Outside(Vector2 a, Vector2 b, int turn, float x0, float y0, float x1, float y1)
    {
        var edge = b - a;
        if (edge == Vector2.Zero) return false;
        return turn * Cross(edge, new Vector2(x0, y0) - a) < 0 && turn * Cross(edge, new Vector2(x1, y0) - a) < 0 &&
               turn * Cross(edge, new Vector2(x0, y1) - a) < 0 && turn * Cross(edge, new Vector2(x1, y1) - a) < 0;
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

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
