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

    public int MarkedTiles { get; private set; }
    public int TileCount => columns * rows;

    /// <summary>Share of the window's tiles that are marked, 0 to 1.</summary>
    public double Coverage => TileCount == 0 ? 0 : MarkedTiles / (double)TileCount;

    /// <summary>Clears the map for a window of this size.</summary>
    public void Reset(int width, int height)
    {
        this.width = Math.Max(0, width);
        this.height = Math.Max(0, height);
        columns = (this.width + Tile - 1) / Tile;
        rows = (this.height + Tile - 1) / Tile;
        if (dirty.Length < columns * rows) dirty = new bool[columns * rows];
        else Array.Clear(dirty, 0, columns * rows);
        MarkedTiles = 0;
    }

    public void Mark(in PixelBox box) => markTiles(box, default, shaped: false);

    /// <summary>
    /// Marks the tiles the quad itself can touch: a turned quad's corners leave most of its bounding
    /// box untouched (a spinning wheel would otherwise mark twice its area).
    /// </summary>
    public void Mark(in Quad q)
    {
        var box = PixelBox.Around(q);
        // A box many windows wide comes from a collapsed transform; its shape is no guide there.
        markTiles(box, q, shaped: !isUpright(q) && box.Width <= width * 4 && box.Height <= height * 4);
    }

    void markTiles(in PixelBox box, in Quad q, bool shaped)
    {
        if (box.IsEmpty || box.X1 <= 0 || box.Y1 <= 0) return;
        var c0 = Math.Max(0, box.X0 / Tile);
        var r0 = Math.Max(0, box.Y0 / Tile);
        var c1 = Math.Min(columns - 1, (box.X1 - 1) / Tile);
        var r1 = Math.Min(rows - 1, (box.Y1 - 1) / Tile);
        for (var r = r0; r <= r1; r++)
        for (var c = c0; c <= c1; c++)
        {
            ref var d = ref dirty[r * columns + c];
            if (d) continue;
            // The tile widened by the pixel a filtered edge may spill into.
            if (shaped && !touches(q, c * Tile - 1, r * Tile - 1, (c + 1) * Tile + 1, (r + 1) * Tile + 1)) continue;
            d = true;
            MarkedTiles++;
        }
    }

    static bool isUpright(in Quad q) =>
        (q.P0.X == q.P1.X && q.P2.X == q.P3.X && q.P0.Y == q.P3.Y && q.P1.Y == q.P2.Y) ||
        (q.P0.Y == q.P1.Y && q.P2.Y == q.P3.Y && q.P0.X == q.P3.X && q.P1.X == q.P2.X);

    /// <summary>Whether the convex quad overlaps the rectangle: no edge of the quad has the whole rectangle outside it.</summary>
    static bool touches(in Quad q, float x0, float y0, float x1, float y1)
    {
        // Twice the signed area: its sign says on which side of each edge the inside lies.
        var turn = Math.Sign(cross(q.P1 - q.P0, q.P2 - q.P0) + cross(q.P2 - q.P0, q.P3 - q.P0));
        if (turn == 0) return true;
        return !outside(q.P0, q.P1, turn, x0, y0, x1, y1) && !outside(q.P1, q.P2, turn, x0, y0, x1, y1) &&
               !outside(q.P2, q.P3, turn, x0, y0, x1, y1) && !outside(q.P3, q.P0, turn, x0, y0, x1, y1);
    }

    static bool outside(Vector2 a, Vector2 b, int turn, float x0, float y0, float x1, float y1)
    {
        var edge = b - a;
        if (edge == Vector2.Zero) return false;
        return turn * cross(edge, new Vector2(x0, y0) - a) < 0 && turn * cross(edge, new Vector2(x1, y0) - a) < 0 &&
               turn * cross(edge, new Vector2(x0, y1) - a) < 0 && turn * cross(edge, new Vector2(x1, y1) - a) < 0;
    }

    static float cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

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
                add(start, c, r);
            }
            // A rectangle whose run did not go on in this row is finished.
            for (var i = 0; i < openBefore; i++)
                if (rects[open[i]].Y1 < bottom(r)) open[i] = -1;
            open.RemoveAll(i => i < 0);
        }
        return rects;
    }

    void add(int c0, int c1, int r)
    {
        var x0 = c0 * Tile;
        var x1 = Math.Min(width, c1 * Tile);
        foreach (var i in open)
        {
            var above = rects[i];
            if (above.X0 != x0 || above.X1 != x1 || above.Y1 != r * Tile) continue;
            rects[i] = above with { Y1 = bottom(r) };
            return;
        }
        open.Add(rects.Count);
        rects.Add(new PixelBox(x0, r * Tile, x1, bottom(r)));
    }

    int bottom(int r) => Math.Min(height, (r + 1) * Tile);
}
