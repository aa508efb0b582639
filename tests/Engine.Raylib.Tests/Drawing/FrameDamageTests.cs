/*
 * Checks which parts of the window count as changed between two frames. Most tests build two draw
 * lists from upright boxes, let FrameDamage compare them into a fresh DamageMap, and then probe
 * single pixels against the rectangles the map returns. The later tests mark quads or boxes on the
 * map directly, to pin its tiles, its joining of them and its limits. Marks come in tiles of 32
 * pixels, so a probe for an unmarked pixel has to lie in a tile that no changed quad reaches.
 */
using System.Numerics;
using Varnholt.Engine.Raylib.Drawing;
using static Varnholt.Engine.Raylib.Tests.Drawing.TestFrames;

namespace Varnholt.Engine.Raylib.Tests.Drawing;

public class FrameDamageTests
{
    static DrawList frame(params Quad[] quads) => TestFrames.Frame(0, quads);

    /// <summary>
    /// The map must be given its size by Reset before anything is marked. The frame on screen comes
    /// first and the new one second; the texture ids name pictures whose content changed while the
    /// quads kept their bytes.
    /// </summary>
    static DamageMap damage(DrawList shown, DrawList next, params uint[] changedTextures)
    {
        var map = new DamageMap();
        map.Reset(Width, Height);
        new FrameDamage().Mark(shown, next, map, changedTextures.ToHashSet());
        return map;
    }

    /// <summary>
    /// Right and bottom edges are exclusive, so a rectangle ending at 96 does not cover pixel 96.
    /// </summary>
    static bool covered(DamageMap map, int x, int y) => map.Rectangles().Any(r => x >= r.X0 && x < r.X1 && y >= r.Y0 && y < r.Y1);

    [Fact]
    public void An_identical_frame_marks_nothing()
    {
        var background = Box(0, 0, Width, Height);
        var card = Box(40, 40, 50, 70, texture: 2);
        Assert.Equal(0, damage(frame(background, card), frame(background, card)).MarkedTiles);
    }

    [Fact]
    public void A_moved_quad_marks_where_it_was_and_where_it_is_and_nothing_between()
    {
        var background = Box(0, 0, Width, Height);
        var map = damage(frame(background, Box(10, 10, 20, 20, 2)), frame(background, Box(250, 150, 20, 20, 2)));
        Assert.True(covered(map, 15, 15));
        Assert.True(covered(map, 260, 160));
        Assert.False(covered(map, 150, 100));
        // The first box stays in the top left tile. The second spans x 250 to 270 and y 150 to
        // 170, which is four tiles joined into one rectangle, making two in all.
        Assert.Equal(2, map.Rectangles().Count);
    }

    [Fact]
    public void A_quad_whose_texture_changed_is_marked_though_its_bytes_are_the_same()
    {
        var background = Box(0, 0, Width, Height);
        var card = Box(40, 40, 50, 70, texture: 2);
        var coin = Box(200, 20, 16, 16, 3);
        // Only texture 2 is named, so the coin with texture 3 must stay unmarked.
        var map = damage(frame(background, card, coin), frame(background, card, coin), 2);
        Assert.True(covered(map, 60, 60));
        Assert.False(covered(map, 208, 28));
    }

    [Fact]
    public void Quads_added_or_removed_at_the_end_are_marked()
    {
        var background = Box(0, 0, Width, Height);
        var coin = Box(200, 20, 16, 16, 3);
        Assert.True(covered(damage(frame(background), frame(background, coin)), 208, 28));
        Assert.True(covered(damage(frame(background, coin), frame(background)), 208, 28));
    }

    [Fact]
    public void A_quad_inserted_early_or_moved_down_the_order_marks_itself_not_the_quads_it_passed()
    {
        var background = Box(0, 0, Width, Height);
        var a = Box(10, 10, 20, 20, 2);
        var b = Box(250, 150, 20, 20, 3);
        // The new box pushes a and b one place further down the list. Comparing the frames index
        // by index would mark both, though neither looks different.
        var inserted = damage(frame(background, a, b), frame(background, Box(100, 100, 10, 10, 4), a, b));
        Assert.True(covered(inserted, 105, 105));
        Assert.False(covered(inserted, 15, 15));
        Assert.False(covered(inserted, 260, 160));
        // A card landing: it was drawn last while it flew and takes its place among the others as it lands.
        var flying = Box(150, 60, 20, 30, 5);
        var landed = damage(frame(background, a, b, flying), frame(background, a, Box(160, 70, 20, 30, 5), b));
        // (155, 65) lies only in the box's old place and (175, 95) only in its new one, so both
        // places must be marked.
        Assert.True(covered(landed, 155, 65));
        Assert.True(covered(landed, 175, 95));
        Assert.False(covered(landed, 15, 15));
        Assert.False(covered(landed, 260, 160));
    }

    [Fact]
    public void Every_pixel_whose_quads_changed_is_marked_whatever_the_frames_did()
    {
        // The fixed seed makes each run go through the same rounds, so a round number in a failure
        // message can be reproduced.
        var random = new Random(19);
        for (var round = 0; round < 300; round++)
        {
            var before = Enumerable.Range(0, random.Next(1, 40)).Select(_ => randomBox(random)).ToList();
            var after = before.ToList();
            for (var edit = random.Next(1, 6); edit > 0; edit--) change(after, random);
            var changedTextures = random.Next(4) == 0 ? new[] { (uint)random.Next(1, 6) } : [];
            var map = damage(frame([.. before]), frame([.. after]), changedTextures);
            // Sampling each third pixel keeps this fast. Boxes are at least 4 pixels wide and
            // high, so one that lies fully inside the window cannot slip between the samples.
            for (var y = 1; y < Height; y += 3)
            for (var x = 1; x < Width; x += 3)
            {
                var was = before.Where(q => inside(q, x, y)).ToList();
                var now = after.Where(q => inside(q, x, y)).ToList();
                // A pixel is unchanged when the same quads cover it in the same order and none
                // uses a changed texture. Two boxes that swap places in the list therefore count
                // only where they overlap. Marking too much is not caught here, only marking too
                // little.
                if (was.SequenceEqual(now) && !now.Any(q => changedTextures.Contains(q.Texture))) continue;
                Assert.True(covered(map, x, y), $"round {round}: pixel ({x}, {y}) changed but was not marked");
            }
        }
    }

    /// <summary>What frames do between two presents: a quad moves on screen, moves in the order, comes, goes or is drawn twice.</summary>
    static void change(List<Quad> quads, Random random)
    {
        // The index may equal the count. The guarded cases then fall through to the default, which
        // adds a box at the end; this also keeps an empty list from being indexed.
        var at = random.Next(quads.Count + 1);
        switch (random.Next(5))
        {
            case 0 when at < quads.Count:
                quads[at] = randomBox(random, quads[at].Texture);
                break;
            case 1 when at < quads.Count:
                var moved = quads[at];
                quads.RemoveAt(at);
                // The count is read after the removal, so the quad can land at any place, its old
                // one included.
                quads.Insert(random.Next(quads.Count + 1), moved);
                break;
            case 2 when at < quads.Count:
                quads.RemoveAt(at);
                break;
            case 3 when at < quads.Count:
                quads.Insert(random.Next(quads.Count + 1), quads[at]);
                break;
            default:
                quads.Insert(at, randomBox(random));
                break;
        }
    }

    /// <summary>
    /// Starts from -20 up to the last pixel let boxes hang over each edge of the window or miss it
    /// altogether.
    /// </summary>
    static Quad randomBox(Random random, uint? texture = null) =>
        Box(random.Next(-20, Width), random.Next(-20, Height), random.Next(4, 120), random.Next(4, 90), texture ?? (uint)random.Next(1, 6));

    /// <summary>
    /// Holds only for upright boxes, where P0 is the top left corner and P2 the bottom right.
    /// </summary>
    static bool inside(in Quad q, float x, float y) => x >= q.P0.X && x < q.P2.X && y >= q.P0.Y && y < q.P2.Y;

    [Fact]
    public void A_changed_colour_alone_counts_as_a_change_and_the_filtered_edge_is_included()
    {
        var background = Box(0, 0, Width, Height);
        var faded = Box(64, 64, 32, 32, 2);
        faded.C0 = 0x80808080;
        var map = damage(frame(background, Box(64, 64, 32, 32, 2)), frame(background, faded));
        // The quad ends exactly on a tile edge; the pixel its filtering may touch beyond lies in the next tile.
        Assert.True(covered(map, 96, 96));
        // Likewise on the near side: pixel 63 belongs to the tile that ends where the quad begins.
        Assert.True(covered(map, 63, 63));
    }

    [Fact]
    public void A_turned_quad_marks_the_tiles_it_crosses_not_the_corners_of_its_bounding_box()
    {
        // A square turned 45 degrees: a diamond around (160, 100) reaching 90 pixels each way.
        var diamond = new Quad
        {
            Texture = 2,
            P0 = new Vector2(160, 10), P1 = new Vector2(70, 100), P2 = new Vector2(160, 190), P3 = new Vector2(250, 100),
        };
        var map = new DamageMap();
        map.Reset(Width, Height);
        map.Mark(diamond);
        foreach (var (x, y) in new[] { (160, 100), (160, 12), (72, 100), (248, 100), (160, 188) }) Assert.True(covered(map, x, y));
        // The tile of (75, 15) ends at (96, 32), still 64 + 68 = 132 from the centre counted along
        // both axes, while the diamond reaches only 90.
        foreach (var (x, y) in new[] { (75, 15), (245, 15), (75, 185), (245, 185) }) Assert.False(covered(map, x, y));
        var box = new DamageMap();
        box.Reset(Width, Height);
        box.Mark(PixelBox.Around(diamond));
        Assert.True(map.MarkedTiles < box.MarkedTiles * 0.8);
    }

    [Theory]
    // One tile, a run along a row, a block of two rows, an L shape (two rectangles), the window's ragged last tile.
    [InlineData(new[] { 5, 5, 6, 6 }, new[] { 0, 0, 32, 32 })]
    [InlineData(new[] { 0, 0, 100, 10 }, new[] { 0, 0, 128, 32 })]
    [InlineData(new[] { 40, 40, 90, 90 }, new[] { 32, 32, 96, 96 })]
    [InlineData(new[] { 0, 0, 64, 32, 0, 32, 32, 64 }, new[] { 0, 0, 64, 32, 0, 32, 32, 64 })]
    [InlineData(new[] { 300, 190, 400, 300 }, new[] { 288, 160, 320, 200 })]
    public void Marked_tiles_come_back_as_joined_rectangles_inside_the_window(int[] boxes, int[] expected)
    {
        var map = new DamageMap();
        map.Reset(Width, Height);
        // Each four numbers are one box: left, top, right, bottom. A box from 0 to 100 touches
        // four tiles and comes back as 0 to 128, while one from 300 to 400 starts at 288 and is
        // cut at the window's 320.
        for (var i = 0; i < boxes.Length; i += 4) map.Mark(new PixelBox(boxes[i], boxes[i + 1], boxes[i + 2], boxes[i + 3]));
        var want = Enumerable.Range(0, expected.Length / 4)
            .Select(i => new PixelBox(expected[4 * i], expected[4 * i + 1], expected[4 * i + 2], expected[4 * i + 3]));
        // The order counts too: in the L shape the upper rectangle comes first.
        Assert.Equal(want, map.Rectangles());
    }

    [Fact]
    public void Boxes_outside_the_window_or_not_a_number_are_handled()
    {
        var map = new DamageMap();
        map.Reset(Width, Height);
        // Dividing -10 by 32 in whole numbers gives 0, the first tile, so a box left of the window
        // must not be placed by that alone.
        map.Mark(new PixelBox(-500, -500, -10, -10));
        map.Mark(new PixelBox(Width + 10, 0, Width + 90, 50));
        Assert.Equal(0, map.MarkedTiles);
        var broken = Box(float.NaN, 0, 10, 10);
        map.Mark(PixelBox.Around(broken));
        // With no usable position the whole window is marked, so nothing that changed can be
        // missed.
        Assert.Equal(1.0, map.Coverage);
    }
}
