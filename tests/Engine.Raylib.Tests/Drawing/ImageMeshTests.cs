/*
 * Checks the quads built for plain, sliced and partly filled images, and the fitting of a
 * picture's aspect. The shared rectangle is 100 by 40 around the origin with y pointing up, while
 * texture coordinates start at the top left, so P0 goes with the highest y and the lowest v. The
 * builders write into a buffer from the caller and return how many quads they used; the area tests
 * measure only that many.
 */
using System.Numerics;
using Varnholt.Engine.Raylib.Drawing;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Raylib.Tests.Drawing;

public class ImageMeshTests
{
    static readonly Vector2 min = new(-50, -20);
    static readonly Vector2 max = new(50, 20);

    /// <summary>Total area by the shoelace formula (a triangle's when a quad's last corners coincide).</summary>
    static float area(ReadOnlySpan<LocalQuad> quads)
    {
        static float cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
        var sum = 0f;
        // The absolute value is taken for each quad, so the winding does not matter, but quads
        // that overlap would be counted twice.
        foreach (var q in quads) sum += MathF.Abs(cross(q.P0, q.P1) + cross(q.P1, q.P2) + cross(q.P2, q.P3) + cross(q.P3, q.P0)) / 2;
        return sum;
    }

    [Fact]
    public void Sliced_corners_keep_the_border_and_the_middle_stretches()
    {
        var quads = new LocalQuad[ImageMesh.MaxQuads];
        // A border of 10 on a 40 pixel texture is a quarter of it, hence 0.25 and 0.75. The nine
        // quads run row by row from the top left, which puts the centre at index 4.
        var n = ImageMesh.Sliced(min, max, 10, new Vector2(40, 40), UvRect.Full, quads);
        Assert.Equal(9, n);
        var topLeft = quads[0];
        Assert.Equal(new Vector2(-50, 20), topLeft.P0);
        Assert.Equal(new Vector2(-40, 10), topLeft.P2);
        Assert.Equal(Vector2.Zero, topLeft.Uv0);
        Assert.Equal(new Vector2(0.25f, 0.25f), topLeft.Uv2);
        var centre = quads[4];
        Assert.Equal(new Vector2(-40, 10), centre.P0);
        Assert.Equal(new Vector2(40, -10), centre.P2);
        Assert.Equal(new Vector2(0.75f, 0.75f), centre.Uv2);
        Assert.Equal(100 * 40, area(quads.AsSpan(0, n)), 2);
    }

    [Fact]
    public void Sliced_rectangles_smaller_than_two_borders_squeeze_the_corners()
    {
        var quads = new LocalQuad[ImageMesh.MaxQuads];
        var n = ImageMesh.Sliced(new Vector2(-8, -8), new Vector2(8, 8), 10, new Vector2(40, 40), UvRect.Full, quads);
        // Two borders of 10 do not fit into 16, so each corner shrinks to 8 and the empty middle
        // strips yield no quads. The corners still show their full quarter of the texture.
        Assert.Equal(4, n);
        Assert.Equal(16 * 16, area(quads.AsSpan(0, n)), 2);
        Assert.Equal(new Vector2(0.25f, 0.25f), quads[0].Uv2);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f)]
    [InlineData(FillMethod.Vertical, 0.6f)]
    [InlineData(FillMethod.Radial360, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.25f)]
    [InlineData(FillMethod.Radial360, 0.5f)]
    [InlineData(FillMethod.Radial360, 0.875f)]
    [InlineData(FillMethod.Radial360, 1f)]
    public void Filled_covers_the_fill_amount_of_the_rectangle(FillMethod method, float amount)
    {
        var quads = new LocalQuad[ImageMesh.MaxQuads];
        var n = ImageMesh.Filled(min, max, method, amount, UvRect.Full, quads);
        // At 0.125 the radial fill must cover 500 of 4000, the triangle between the centre, the
        // top middle and the top right corner. One eighth therefore reaches the corner although
        // the rectangle is not square.
        Assert.Equal(100 * 40 * amount, area(quads.AsSpan(0, n)), 1);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal)]
    [InlineData(FillMethod.Vertical)]
    [InlineData(FillMethod.Radial360)]
    public void Nothing_is_drawn_at_zero_fill(FillMethod method) =>
        Assert.Equal(0, ImageMesh.Filled(min, max, method, 0, UvRect.Full, new LocalQuad[ImageMesh.MaxQuads]));

    [Fact]
    public void Horizontal_fill_shows_the_left_part_of_the_picture()
    {
        var quads = new LocalQuad[1];
        ImageMesh.Filled(min, max, FillMethod.Horizontal, 0.25f, UvRect.Full, quads);
        Assert.Equal(new Vector2(-25, -20), quads[0].P2);
        Assert.Equal(new Vector2(0.25f, 1), quads[0].Uv2);
    }

    [Fact]
    public void Radial_fill_starts_at_the_top_and_runs_clockwise()
    {
        var quads = new LocalQuad[ImageMesh.MaxQuads];
        var n = ImageMesh.Filled(min, max, FillMethod.Radial360, 0.1f, UvRect.Full, quads);
        Assert.Equal(1, n);
        Assert.Equal(new Vector2(0, 20), quads[0].P1);
        // The sweep has not reached the corner yet, so its end is still on the top edge, right of
        // the middle.
        Assert.True(quads[0].P2.X > 0 && quads[0].P2.Y == 20);
    }

    [Theory]
    [InlineData(2f, -40f, -20f, 40f, 20f)]
    [InlineData(0.5f, -10f, -20f, 10f, 20f)]
    [InlineData(5f, -50f, -10f, 50f, 10f)]
    public void Preserve_aspect_fits_the_picture_inside_the_rectangle(float aspect, float x0, float y0, float x1, float y1)
    {
        // Aspect is width over height: 2 keeps the height of 40 and gives a width of 80, while 5
        // would need 200, so the width of 100 stays and the height drops to 20.
        var (a, b) = ImageMesh.FitAspect(min, max, aspect);
        Assert.Equal(new Vector2(x0, y0), a);
        Assert.Equal(new Vector2(x1, y1), b);
    }

    [Fact]
    public void A_mirrored_picture_swaps_its_texture_left_and_right()
    {
        var quads = new LocalQuad[1];
        ImageMesh.Simple(min, max, UvRect.Mirrored, quads);
        Assert.Equal(new Vector2(1, 0), quads[0].Uv0);
        // The corners stay where they were; only the texture coordinates are swapped.
        Assert.Equal(new Vector2(-50, 20), quads[0].P0);
    }
}
