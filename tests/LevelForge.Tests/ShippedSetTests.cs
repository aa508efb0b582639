using System.Collections.Concurrent;
using System.Numerics;
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Commands;
using Varnholt.LevelForge.Generation;
using Varnholt.LevelForge.Geometry;
using Varnholt.LevelForge.Play;
using Varnholt.LevelForge.Report;
using Varnholt.LevelForge.Shapes;

namespace Varnholt.LevelForge.Tests;

/// <summary>The committed level set: every rule it must keep, and that it is what the tool makes from its seed.</summary>
public class ShippedSetTests : IClassFixture<ShippedSetTests.Shipped>
{
    public sealed class Shipped
    {
        public readonly string Json = File.ReadAllText(Path.Combine(Layouts.RepoRoot(), ForgeSettings.DefaultOut));
        public readonly GameConstructSet Set;
        public readonly SetGenerator Generator = new(ForgeSettings.Seed, ForgeSettings.LevelCount);

        public Shipped() => Set = LevelSetFile.Parse(Json, "levels.json");

        public LevelConstructSet Layout(int level) => Set.LevelSets![level]!;
    }

    readonly Shipped shipped;

    public ShippedSetTests(Shipped shipped) => this.shipped = shipped;

    [Fact]
    public void Holds_a_thousand_layouts_the_table_can_play_as_drawn()
    {
        Assert.Equal(1000, shipped.Set.LevelCount);
        Assert.Empty(LevelSetCheck.Problems(shipped.Json, "levels.json"));
    }

    [Fact]
    public void Every_card_lies_clearly_on_another_or_clearly_apart()
    {
        Assert.Empty(LevelSetCheck.LookWarnings(shipped.Json, "levels.json"));
    }

    [Fact]
    public void Layout_zero_is_the_classic_three_peaks()
    {
        var classic = shipped.Layout(0);
        var cover = new CoverGraph(classic.CardData!);
        Assert.Equal(ClassicLayout.Name, classic.Name);
        Assert.Equal(28, cover.Count);
        Assert.Equal(18, cover.CoveredAtStart);
        Assert.Equal(10, cover.Count - cover.CoveredAtStart);
    }

    [Fact]
    public void Fixed_values_are_few_and_distinct_and_some_layouts_have_them()
    {
        var withFixed = 0;
        foreach (var layout in shipped.Set.LevelSets!)
        {
            var values = layout!.CardData!.Where(s => s.IsAssigned).Select(s => s.Value).ToList();
            Assert.Equal(values.Count, values.Distinct().Count());
            Assert.True(values.Count < layout.CardData!.Count);
            if (values.Count > 0) withFixed++;
        }
        Assert.InRange(withFixed, 20, 500);
    }

    [Fact]
    public void No_two_levels_in_a_row_share_a_family()
    {
        var names = shipped.Set.LevelSets!.Select(l => l!.Name).ToList();
        var known = Families.All.Select(f => f.Name).Append(ClassicLayout.Name).ToHashSet();
        Assert.All(names, n => Assert.Contains(n, known));
        for (var level = 1; level < names.Count; level++)
            Assert.True(names[level] != names[level - 1], $"levels {level - 1} and {level} are both {names[level]}");
        Assert.True(names.Distinct().Count() >= 12, "the set draws on most of the families");
    }

    [Fact]
    public void Early_levels_are_small_and_mostly_open()
    {
        for (var level = 1; level <= 10; level++)
        {
            var cover = new CoverGraph(shipped.Layout(level).CardData!);
            Assert.InRange(cover.Count, 4, 24);
            Assert.True(cover.CoveredAtStart <= cover.Count / 2, $"level {level} hides more than half its cards");
        }
        Assert.True(new CoverGraph(shipped.Layout(1).CardData!).Count <= 10, "the first game is a short one");
    }

    [Fact]
    public void Every_layout_is_a_design_of_its_family_in_the_planned_order()
    {
        var catalogue = shipped.Generator.Catalogue;
        for (var level = 1; level < shipped.Set.LevelCount; level++)
        {
            var layout = shipped.Layout(level);
            Assert.Equal(shipped.Generator.FamilyOf(level), layout.Name);
            Assert.Contains(catalogue.Of(layout.Name), d => sameSlots(d.Slots, layout.CardData!));
        }
    }

    /// <summary>The report beside the set describes this set: a sample of its levels dealt again gives the figures it prints.</summary>
    [Fact]
    public void Matches_its_report_on_a_sample_of_levels()
    {
        var report = File.ReadAllText(Path.Combine(Layouts.RepoRoot(), Path.GetDirectoryName(ForgeSettings.DefaultOut)!, ReportCommand.ReportFile));
        Assert.Empty(ReportCheck.Differences(report, shipped.Set, ReportCheck.Sample(shipped.Set.LevelCount)));
    }

    /// <summary>Levels rebuilt from the committed seed, difficulty tuning included, come out exactly as committed.</summary>
    [Fact]
    public void Is_what_the_tool_makes_from_its_seed()
    {
        // A level of every way a level is made: the classic layout, the teaching and early levels, the
        // levels of the falling line (with an opening run at 255, the rest at 51), and from 301 on a
        // demanding level with an opening run, a hard tenth, rests, one past 500 and the last. A tenth
        // and a rest are fitted against the committed levels between them, which the other levels show
        // to be what the tool makes. The costly ones first, each taken by the next free worker, so the
        // test lasts about as long as its costliest level.
        var levels = new[] { 999, 560, 503, 350, 304, 401, 351, 255, 204, 153, 102, 51 }.Concat(Enumerable.Range(0, 13)).ToList();
        var rebuilt = new Dictionary<int, string>();
        Parallel.ForEach(Partitioner.Create(levels, EnumerablePartitionerOptions.NoBuffering), ForgeSettings.WorkerOptions, level =>
        {
            // Through the file form and back, as the committed layouts were read.
            var json = one(LevelSetFile.Parse(one(shipped.Generator.Build(level, shipped.Layout).Layout), "rebuilt").LevelSets![0]!);
            lock (rebuilt) rebuilt[level] = json;
        });
        foreach (var level in levels) Assert.True(one(shipped.Layout(level)) == rebuilt[level], $"level {level} differs from a fresh build");
    }

    static string one(LevelConstructSet layout) => LevelSetFile.Serialize(new GameConstructSet { LevelSets = new() { layout } });

    static bool sameSlots(List<CardData> a, List<CardData> b) =>
        a.Count == b.Count && a.Zip(b).All(p => p.First.Position == p.Second.Position &&
            Quaternion.Dot(p.First.Rotation, p.Second.Rotation) > 0.99999f && p.First.SortingOrder == p.Second.SortingOrder);
}
