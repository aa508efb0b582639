/*
 * Checks how the sizes and content scale reported for a window become framebuffer pixels,
 * placement units and a pointer factor. Each theory row builds one WindowMetrics and reads four
 * results from it, so the rows show how the points flag changes the meaning of the same reported
 * numbers.
 */
using System.Numerics;

namespace Varnholt.Engine.Raylib.Tests.Desktop;

public class WindowMetricsTests
{
    // what the window library reports: logical size, render size, content scale, points platform;
    // then the framebuffer, the window in placement units, the pointer scale and the smallest window
    [Theory]
    [InlineData("100% (and the virtual X server)", 1280, 720, 1280, 720, 1f, false, 1280, 720, 1280, 720, 1f, 960, 540)]
    [InlineData("200% on X11 or Windows", 1280, 720, 2560, 1440, 2f, false, 2560, 1440, 2560, 1440, 1f, 1920, 1080)]
    [InlineData("150% on Windows", 1280, 720, 1920, 1080, 1.5f, false, 1920, 1080, 1920, 1080, 1f, 1440, 810)]
    [InlineData("a Retina Mac", 1280, 720, 1280, 720, 2f, true, 2560, 1440, 1280, 720, 2f, 960, 540)]
    [InlineData("a scale reading of zero counts as 100%", 1280, 720, 1280, 720, 0f, true, 1280, 720, 1280, 720, 1f, 960, 540)]
    public void The_game_draws_and_points_in_framebuffer_pixels_at_any_content_scale(string why,
        int logicalW, int logicalH, int renderW, int renderH, float scale, bool points,
        int fbW, int fbH, int windowW, int windowH, float pointer, int leastW, int leastH)
    {
        var m = new WindowMetrics(new Size(logicalW, logicalH), new Size(renderW, renderH), new Vector2(scale), points);
        Assert.True(new Size(fbW, fbH) == m.Framebuffer, why);
        Assert.True(new Size(windowW, windowH) == m.WindowSize, why);
        Assert.True(new Vector2(pointer) == m.PointerScale, why);
        // At 150% the least size of 960x540 becomes 1440x810 where windows are placed in pixels;
        // on a points platform it stays 960x540.
        Assert.True(new Size(leastW, leastH) == m.ToWindowUnits(new Size(960, 540)), why);
    }

    [Fact]
    public void A_window_reporting_no_size_yet_keeps_the_pointer_unscaled()
    {
        // Both sizes are zero, so no ratio between them can give the factor; it must be one even
        // though the scale reads 2.
        Assert.Equal(Vector2.One, new WindowMetrics(new Size(0, 0), new Size(0, 0), new Vector2(2), true).PointerScale);
    }
}
