/*
 * Checks Easing.Evaluate, which maps progress from 0 to 1 onto an eased value, by fixed points, by
 * the ends shared by all curves and by the overshoot of the back curves.
 */
using Varnholt.Engine.Tweening;

namespace Varnholt.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// The values follow from the formulas: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375, and
    /// InOutQuad at 0.75 is 1 - 2 * 0.25 * 0.25 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    // The back curves dip below the start / overshoot the end by the same amount at the middle.
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBack, 0.75f, 1.0641365f)]
    public void Curves_have_their_values_at_fixed_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    /// <summary>
    /// Taken from the enum itself, so a newly added Ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_ends_at_1_and_clamps_progress_outside(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 6);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 6);
        Assert.Equal(0f, Easing.Evaluate(ease, -3f), 6);
        Assert.Equal(1f, Easing.Evaluate(ease, 7f), 6);
    }

    [Fact]
    public void OutBack_passes_its_end_and_InBack_goes_below_its_start()
    {
        var peak = 0f;
        var dip = 0f;
        // Samples 101 points, since the extremes, about a tenth beyond the range, do not lie at
        // the middle.
        for (var i = 0; i <= 100; i++)
        {
            peak = Math.Max(peak, Easing.Evaluate(Ease.OutBack, i / 100f));
            dip = Math.Min(dip, Easing.Evaluate(Ease.InBack, i / 100f));
        }
        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.InRange(dip, -0.11f, -0.09f);
    }
}
