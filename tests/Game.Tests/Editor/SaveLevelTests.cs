/*
 * Saves the cards on an editor table back into a layout and checks slot order, stock and fixed
 * values. An EditorFixture opens one layout of a set; Creator.SaveLevel updates the layout in
 * memory, while Editor.Save also goes on to the file and reports through Status. The tests then
 * read the layout from f.Levels or load the file again.
 */
using Varnholt.Game.Levels;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Editor;

[Collection("host")]
public class SaveLevelTests
{
    /// <summary>Separate cards (no pass changes their orders), one per order, left to right in table order.</summary>
    static EditorFixture table(params int[] orders)
    {
        // Each slot's x grows with its table index, so x tells afterwards which card was saved
        // where, even when two orders are equal.
        var slots = orders.Select((order, i) => Slot(-10 + i * Apart, 0, order)).ToArray();
        return new EditorFixture(Set(Of(-1, -1, slots)));
    }

    static float[] savedX(EditorFixture f) => f.Levels.LevelSets![0]!.CardData!.Select(s => s.Position.X).ToArray();

    /// <summary>
    /// In the second case -30, 3 and 29 come first, from table indices 2, 1 and 3; 40 and -31 lie
    /// outside the range and follow as indices 0 and 4. In the first case the two 5s keep their
    /// table order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, -2, 5 }, new[] { 1, 0, 2 })]
    [InlineData(new[] { 40, 3, -30, 29, -31 }, new[] { 2, 1, 3, 0, 4 })]
    public void Slots_are_saved_by_drawing_order_from_minus_30_to_29_with_any_other_order_after_in_table_order(int[] orders, int[] savedTableIndices)
    {
        using var f = table(orders);
        f.Creator.SaveLevel();
        // Computed with the same expression as the table's positions, so the floats can be
        // compared exactly.
        var x = savedTableIndices.Select(i => -10 + i * Apart).ToArray();
        Assert.Equal(x, savedX(f));
        Assert.Equal(savedTableIndices.Select(i => orders[i]), f.Levels.LevelSets![0]!.CardData!.Select(s => s.SortingOrder));
        f.AssertNoErrors();
    }

    [Fact]
    public void An_empty_table_leaves_an_empty_slot_list_and_the_stock_to_save_and_the_file_is_not_written()
    {
        using var f = new EditorFixture(Set(new LevelConstructSet { RemainingCard = 7, CardData = new() }));
        Assert.Empty(f.Cards);
        // Differs from the layout's own 7, so the 12 found later can only come from this value.
        f.Creator.SavedStock = 12;
        // The layout in memory takes the empty slot list and the new stock even though the file is
        // then refused.
        f.Editor.Save();
        var layout = f.Levels.LevelSets![0]!;
        Assert.Empty(layout.CardData!);
        Assert.Equal(12, layout.RemainingCard);
        Assert.False(File.Exists(f.Saver.Path));
        Assert.Contains("has no card slots", f.Editor.Status);
    }

    [Fact]
    public void Fixed_values_survive_the_save_and_dealt_cards_stay_dealt()
    {
        using var f = new EditorFixture(Set(Of(-1, -1, Slot(-4, 0, 0, 312), Slot(0, 0, 1), Slot(4, 0, 2, 101))));
        f.Creator.SaveLevel();
        // A dealt card's value is read as 0 here, so only the values of fixed cards are compared.
        var saved = f.Levels.LevelSets![0]!.CardData!.Select(s => (s.IsAssigned, s.IsAssigned ? s.Value : 0));
        Assert.Equal([(true, 312), (false, 0), (true, 101)], saved);
    }

    [Fact]
    public void A_save_keeps_the_opened_layout_s_stock_and_writes_a_file_the_game_loads()
    {
        // Opens the second of two layouts, so the save has to write to index 1 and still keep
        // layout 0 in the file.
        using var f = new EditorFixture(Set(Row(-1, -1, 0, 0), Row(25, 107, 0, 205, 0)), layout: 1);
        f.Editor.Save();
        var loaded = LevelSetFile.Load(f.Saver.Path);
        Assert.Equal(2, loaded.LevelCount);
        var layout = loaded.LevelSets![1]!;
        Assert.Equal((25, 107, 3), (layout.RemainingCard, layout.CurrentNumber, layout.CardData!.Count));
        Assert.Equal(205, layout.CardData[1].Value);
        Assert.Contains(f.Saver.Path, f.Editor.Status);
        f.AssertNoErrors();
    }
}
