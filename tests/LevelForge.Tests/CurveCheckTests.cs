using Varnholt.LevelForge.Generation;
using Varnholt.LevelForge.Report;

namespace Varnholt.LevelForge.Tests;

public class CurveCheckTests
{
    /// <summary>A set measured exactly on its targets, with every ten's shares as given by place (level mod 10).</summary>
    static List<LevelFigures> rows(int levels, Func<int, double> share, Func<int, string>? family = null) =>
        Enumerable.Range(0, levels + 1).Select(l => new LevelFigures(l, family?.Invoke(l) ?? "f" + l % 7, 20, 30, 0.5, 0.99, 0, share(l), share(l))).ToList();

    static bool met(List<LevelFigures> rows, string check) => CurveCheck.Results(rows).Single(r => r.Name.StartsWith(check)).Passed;

    [Fact]
    public void A_set_on_its_targets_meets_every_check()
    {
        var rows = CurveCheckTests.rows(999, l => DifficultyCurve.At(Math.Max(1, l)).TargetRate);
        Assert.All(CurveCheck.Results(rows), r => Assert.True(r.Passed, r.Name + ": " + r.Figure));
    }

    [Theory]
    [InlineData(130, 0.05, "every tenth")] // a tenth 5 points short of the drop
    [InlineData(131, -0.03, "every level after")] // a rest 3 points short of the rise
    [InlineData(125, -0.35, "every tenth")] // another level of the ten harder than its tenth
    [InlineData(77, -0.50, "every level at 30 %")]
    public void A_level_off_its_place_in_the_rhythm_fails_its_check(int level, double moved, string check)
    {
        double share(int l)
        {
            var place = DifficultyCurve.At(Math.Max(1, l));
            if (l != level) return place.TargetRate;
            // Against the ten's median, about the line: a tenth or a rest at just the drop or rise it needs,
            // then moved; any other level moved from its target.
            return l % 10 == 0 ? DifficultyCurve.TargetLine(l) - CurveCheck.HardDrop + moved
                : l % 10 == 1 ? DifficultyCurve.TargetLine(l - 5.5) + 0.005 + CurveCheck.RestRise + moved
                : place.TargetRate + moved;
        }
        var rows = CurveCheckTests.rows(200, share);
        Assert.False(met(rows, check));
    }

    /// <summary>
    /// A tenth and a rest fitted against the levels between them, at the very edge the fit allows, meet the
    /// report's rhythm check on that ten with the fit's margin to spare, whatever the eight between are.
    /// </summary>
    [Theory]
    [InlineData(340, new[] { 0.52, 0.61, 0.55, 0.58, 0.70, 0.49, 0.57, 0.60 })]
    [InlineData(130, new[] { 0.64, 0.66, 0.71, 0.70, 0.69, 0.75, 0.62, 0.68 })]
    public void A_tenth_and_a_rest_fitted_against_their_ten_keep_its_rhythm(int tenth, double[] between)
    {
        var levels = DifficultyCurve.Between(tenth).ToList();
        Assert.Equal(levels, DifficultyCurve.Between(tenth + 1));
        var sorted = between.Order().ToList();
        var middle = (sorted[3] + sorted[4]) / 2;
        var hard = DifficultyCurve.At(tenth, middle);
        var rest = DifficultyCurve.At(tenth + 1, middle);
        Assert.True(hard.Aim <= hard.Most && rest.Aim >= rest.Least);
        double share(int l, double margin) =>
            l == tenth ? hard.Most!.Value + margin : l == tenth + 1 ? rest.Least!.Value - margin
            : levels.Contains(l) ? between[levels.IndexOf(l)] : DifficultyCurve.At(Math.Max(1, l)).TargetRate;
        var ten = CurveCheck.Tens(rows(tenth + 1, l => share(l, DifficultyCurve.RhythmMargin - 0.001))).Single(t => t.Tenth == tenth);
        Assert.True(ten.HardPassed && ten.RestPassed);
        var off = CurveCheck.Tens(rows(tenth + 1, l => share(l, DifficultyCurve.RhythmMargin + 0.001))).Single(t => t.Tenth == tenth);
        Assert.False(off.HardPassed || off.RestPassed);
    }

    [Fact]
    public void A_block_far_from_the_line_and_a_family_repeated_fail()
    {
        var easy = rows(200, l => Math.Min(1, DifficultyCurve.At(Math.Max(1, l)).TargetRate + (l is > 100 and <= 150 ? 0.06 : 0)));
        Assert.False(met(easy, "every block of 50"));
        Assert.Equal(new[] { true, true, false, true }, CurveCheck.Blocks(easy).Select(b => b.Passed));
        var repeated = rows(200, l => DifficultyCurve.At(Math.Max(1, l)).TargetRate, l => l == 41 ? "f" + 40 % 7 : "f" + l % 7);
        Assert.False(met(repeated, "no family twice"));
        var narrow = rows(200, l => DifficultyCurve.At(Math.Max(1, l)).TargetRate, l => "f" + l % 5);
        Assert.False(met(narrow, "every block of 20"));
    }
}
