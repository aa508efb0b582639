/*
 * Feeds small layouts to two sets of rules: LayoutRules for what the table cannot play, and
 * LookRules for what is playable but hard to read. Each table row holds a name, the slots and a
 * fragment of the expected problem, or null when no problem may be found.
 */
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Geometry;
using static Varnholt.LevelForge.Tests.Layouts;

namespace Varnholt.LevelForge.Tests;

public class LayoutRulesTests
{
    /// <summary>
    /// A card is 2 wide, so centres 2 apart just touch; a centre at x 11 puts the edge at 12, the
    /// table's edge, and 11.5 puts it past. Upright, a card at y 5.5 would fit, so the 45 degree
    /// turn is what fails it. The value fixed twice comes with a free third slot, so that row does
    /// not also fix every slot.
    /// </summary>
    public static TheoryData<string, CardData[], string?> Cases => new()
    {
        { "cards apart", new[] { Slot(0, 0, 1), Slot(3, 0, 1) }, null },
        { "card edge on the table edge", new[] { Slot(11, 5.6f, 1) }, null },
        { "centre inside, edge outside", new[] { Slot(11.5f, 0, 1) }, "reaches past the table" },
        { "turned card reaching past the top", new[] { Slot(0, 5.5f, 1, angle: 45) }, "reaches past the table" },
        { "overlapping with one order", new[] { Slot(0, 0, 4), Slot(1, 0.5f, 4) }, "same drawing order" },
        { "overlapping with different orders", new[] { Slot(0, 0, 4), Slot(1, 0.5f, 5) }, null },
        { "touching edges with one order", new[] { Slot(0, 0, 4), Slot(2, 0, 4) }, null },
        { "one value fixed twice", new[] { Slot(0, 0, 1, fixedValue: 105), Slot(4, 0, 2, fixedValue: 105), Slot(8, 0, 3) }, "fixed 2 times" },
        { "every slot fixed", new[] { Slot(0, 0, 1, fixedValue: 105), Slot(4, 0, 2, fixedValue: 106) }, "fixes every slot" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Finds_what_the_table_cannot_play(string what, CardData[] slots, string? fault)
    {
        var problems = LayoutRules.Problems(Layouts.Of(slots)).ToList();
        // A clean layout must give no problems; a faulty one may give others besides the one
        // looked for.
        if (fault == null) Assert.True(problems.Count == 0, what + ": " + string.Join("; ", problems));
        else Assert.Contains(problems, p => p.Contains(fault));
    }

    [Fact]
    public void More_slots_than_a_doubled_deck_is_refused()
    {
        // 105 is one more than two decks of 52. Rows of eleven keep x within -10 to 11 and y
        // within -5 to 4.9, and every order differs, so neither the edge nor the order rule is
        // broken.
        var slots = Enumerable.Range(0, 105).Select(i => Slot(-10 + i % 11 * 2.1f, -5 + i / 11 * 1.1f, i + 1)).ToArray();
        Assert.Contains(LayoutRules.Problems(Layouts.Of(slots)), p => p.Contains("more than 104"));
    }

    /// <summary>
    /// With cards 2 wide, 1.95 apart is an overlap of 0.05 and 2.05 a gap of 0.05, both too fine; a
    /// gap of 0.3 is clear.
    /// </summary>
    public static TheoryData<string, CardData[], string?> Looks => new()
    {
        { "half on each other", new[] { Slot(0, 0, 1), Slot(1, 1, 2) }, null },
        { "clearly apart", new[] { Slot(0, 0, 1), Slot(2.3f, 0, 2) }, null },
        { "a sliver of overlap", new[] { Slot(0, 0, 1), Slot(1.95f, 0, 2) }, "sliver" },
        { "all but touching", new[] { Slot(0, 0, 1), Slot(2.05f, 0, 2) }, "touching" },
        { "nearly hidden", new[] { Slot(0, 0, 1), Slot(0.1f, 0.2f, 2) }, "nearly hidden" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Look_rules_want_cards_clearly_on_each_other_or_clearly_apart(string what, CardData[] slots, string? fault)
    {
        var problems = LookRules.Problems(slots).ToList();
        if (fault == null) Assert.True(problems.Count == 0, what + ": " + string.Join("; ", problems));
        else Assert.Contains(problems, p => p.Contains(fault));
    }
}
