/*
 * Inserts, removes, appends and cleans entries in the level list of a GameConstructSet, and checks
 * the resulting order along with the lines logged on the way. Each test fills a set with layouts
 * called L0, L1 and so on, edits it, and flattens the names into one string, so a failure shows
 * the whole order at once. Log lines are read from the headless host held by the test instance;
 * they are compared exactly, so nothing else may log during a test.
 */
using Varnholt.Engine.Hosting;
using Varnholt.Game.Levels;

namespace Varnholt.Game.Tests.Editor;

/// <summary>The level set's list operations an author uses, with the log lines they write.</summary>
[Collection("host")]
public class LevelSetListTests
{
    readonly HeadlessHost headless = new();

    static GameConstructSet named(int count) =>
        new() { LevelSets = Enumerable.Range(0, count).Select(i => (LevelConstructSet?)new LevelConstructSet { Name = "L" + i }).ToList() };

    /// <summary>
    /// A null entry, or a layout without a name, prints as "-", so a missing entry still takes up a
    /// place in the string.
    /// </summary>
    static string names(GameConstructSet set) => string.Join(" ", set.LevelSets!.Select(l => l?.Name ?? "-"));

    /// <summary>
    /// With four layouts, index 1 puts x at position 2, while index 3 is the last and so x is
    /// appended. Index 0 of three sends x to position 3, not 1, and logs one line only; with a
    /// single layout both lines appear.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "L0 L1 L2 x", new[] { "insert level after: 0" })]
    [InlineData(1, 0, "L0 x", new[] { "insert level after: 0", "add after : 0" })]
    [InlineData(4, 1, "L0 L1 x L2 L3", new[] { "insert level after: 1", "insert after : 1" })]
    [InlineData(4, 3, "L0 L1 L2 L3 x", new[] { "insert level after: 3", "add after : 3" })]
    public void Insert_after_puts_the_layout_behind_its_index_except_after_layout_0_which_goes_to_the_end(
        int count, int index, string names, string[] lines)
    {
        var set = named(count);
        set.InsertAfterLevel(index, new LevelConstructSet { Name = "x" });
        // The parameter hides the helper of the same name, hence the call through the class.
        Assert.Equal(names, LevelSetListTests.names(set));
        Assert.Equal(lines, headless.LogLines);
    }

    /// <summary>
    /// Index 3 equals the count of the three layouts and is still accepted: x is then appended.
    /// </summary>
    [Theory]
    [InlineData(0, "x L0 L1 L2")]
    [InlineData(2, "L0 L1 x L2")]
    [InlineData(3, "L0 L1 L2 x")]
    public void Insert_before_gives_the_layout_the_index_and_moves_the_later_ones_up(int index, string names)
    {
        var set = named(3);
        set.InsertBeforeLevel(index, new LevelConstructSet { Name = "x" });
        Assert.Equal(names, LevelSetListTests.names(set));
        Assert.Empty(headless.LogLines);
    }

    [Fact]
    public void Remove_moves_the_later_layouts_down_and_an_index_outside_the_list_is_refused()
    {
        var set = named(4);
        set.RemoveLevel(1);
        Assert.Equal("L0 L2 L3", names(set));
        // Three layouts are left after the removal, so 2 is the last valid index and 3 the first
        // one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => set.RemoveLevel(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => set.InsertBeforeLevel(5, new LevelConstructSet()));
        // A refused call must leave the list as it was.
        Assert.Equal("L0 L2 L3", names(set));
    }

    [Fact]
    public void Clean_drops_missing_entries_in_order_and_logs_the_count()
    {
        var set = named(3);
        // The list now reads "L0 - L1 L2 -", with one gap inside and one at the end.
        set.LevelSets!.Insert(1, null);
        set.LevelSets.Add(null);
        set.Clean();
        Assert.Equal("L0 L1 L2", names(set));
        Assert.Equal(["levels count 3"], headless.LogLines);
    }

    [Fact]
    public void Clean_gives_a_set_without_a_list_an_empty_one()
    {
        var set = new GameConstructSet();
        // Both properties are read while the list is still null, so they have to cope without one.
        Assert.Equal(0, set.LevelCount);
        Assert.Null(set.LcSet);
        set.Clean();
        Assert.Empty(set.LevelSets!);
        Assert.Equal(["levels count 0"], headless.LogLines);
    }

    [Fact]
    public void Add_appends_and_a_new_layout_has_neither_stock_nor_opening_card_nor_slots()
    {
        var set = named(2);
        var layout = new LevelConstructSet { Name = "x" };
        set.AddLevel(layout);
        Assert.Equal("L0 L1 x", names(set));
        Assert.Equal((-1, -1), (layout.RemainingCard, layout.CurrentNumber));
        // Removing from a layout that has no slot list is harmless and leaves it null; the later
        // add must create the list itself.
        layout.RemoveCardData();
        Assert.Null(layout.CardData);
        layout.AddCardData(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, 3, false, true, 101);
        Assert.Single(layout.CardData!);
    }
}
