/*
 * Tests LevelSetFile, which turns JSON into a GameConstructSet and back and refuses bad input with
 * a LevelSetException. Most tests pass text straight to Parse together with a file name that
 * serves only to begin the error message; one goes through Load and a real file. The layout helper
 * and the Slot constant build the smallest valid JSON, so that each test adds just the part it is
 * about.
 */
using Varnholt.Game.Levels;

namespace Varnholt.Game.Tests.Levels;

public class LevelSetFileTests
{
    /// <summary>
    /// A position is all a slot must have; the other fields may be left out.
    /// </summary>
    const string Slot = """{ "position": [0, 0, 0] }""";

    /// <summary>
    /// The extra text goes in front of cardData, so it must end with its own comma.
    /// </summary>
    static string layout(string slots, string extra = "") => $$"""{ {{extra}} "cardData": [ {{slots}} ] }""";

    /// <summary>
    /// Each row breaks one rule and is otherwise valid. The row with value 114 has a second, free
    /// slot, as a layout with its only slot fixed is refused for that instead. Layouts and slots
    /// are counted from 0, and a position of two numbers counts as none.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "not valid JSON")]
    [InlineData("""{ "levels": [] }""", "holds no layouts")]
    [InlineData("""{ "levels": [ { "cardData": [] } ] }""", "layout 0: has no card slots")]
    [InlineData("""{ "levels": [ { "cardData": [ { "position": [0, 0, 0] }, { "sortingOrder": 2 } ] } ] }""", "layout 0, slot 1: needs a position")]
    [InlineData("""{ "levels": [ { "cardData": [ { "position": [0, 0] } ] } ] }""", "layout 0, slot 0: needs a position")]
    [InlineData("""{ "levels": [ { "cardData": [ { "position": [0, 0, 0], "isAssigned": true, "value": 114 }, { "position": [1, 0, 0] } ] } ] }""", "value 114 is not a card value")]
    [InlineData("""{ "levels": [ { "cardData": [ { "position": [0, 0, 0], "isAssigned": true, "value": 101 } ] } ] }""", "every value is fixed")]
    [InlineData("""{ "levels": [ { "current_number": 55, "cardData": [ { "position": [0, 0, 0] } ] } ] }""", "current_number 55")]
    [InlineData("""{ "levels": [ { "cardData": [ { "position": [0, 0, 0], "rotation": [0, 0, 0, 0] } ] } ] }""", "rotation is not a turn")]
    [InlineData("""{ "levels": [ { "remaining_card": -2, "cardData": [ { "position": [0, 0, 0] } ] } ] }""", "layout 0: remaining_card -2 is not from -1 to 104")]
    [InlineData("""{ "levels": [ { "remaining_card": 105, "cardData": [ { "position": [0, 0, 0] } ] } ] }""", "layout 0: remaining_card 105 is not from -1 to 104")]
    [InlineData("""{ "levels": [ { "remaining_card": 1000000, "cardData": [ { "position": [0, 0, 0] } ] } ] }""", "remaining_card 1000000 is not from -1 to 104")]
    public void A_broken_set_is_refused_with_a_message_naming_the_layout_and_fault(string json, string fault)
    {
        var e = Assert.Throws<LevelSetException>(() => LevelSetFile.Parse(json, "levels.json"));
        Assert.StartsWith("levels.json", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void More_than_104_slots_are_refused_and_104_are_taken()
    {
        string set(int n) => $$"""{ "levels": [ {{layout(string.Join(",", Enumerable.Repeat(Slot, n)))}} ] }""";
        // Both sides of the limit are tried, so moving it by one either way fails here.
        Assert.Equal(104, LevelSetFile.Parse(set(104), "l.json").LevelSets![0]!.CardData!.Count);
        var e = Assert.Throws<LevelSetException>(() => LevelSetFile.Parse(set(105), "l.json"));
        Assert.Contains("layout 0: has 105 slots", e.Message);
    }

    /// <summary>
    /// The two ends of the range and 0, which is a real stock of no cards and not a missing value.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(104)]
    public void A_stock_from_minus_1_to_104_is_taken(int stock) =>
        Assert.Equal(stock, LevelSetFile.Parse($$"""{ "levels": [ {{layout(Slot, $"\"remaining_card\": {stock},")}} ] }""", "l.json").LevelSets![0]!.RemainingCard);

    [Fact]
    public void A_set_survives_a_round_trip_with_its_stock_and_opening_numbers()
    {
        // The helper is called through its class name because the local variable layout declared
        // below hides it in the whole method. The first layout leaves out stock and opening
        // number, the second sets both.
        var json = $$"""{ "levels": [ {{LevelSetFileTests.layout(Slot)}}, {{LevelSetFileTests.layout(Slot + "," + """{ "position": [1, 2, 0], "rotation": [0, 0, 0.2588, 0.9659], "sortingOrder": 4, "isFront": true, "isAssigned": true, "value": 213 }""", "\"remaining_card\": 0, \"current_number\": 307,")}} ] }""";
        var set = LevelSetFile.Parse(json, "l.json");
        var again = LevelSetFile.Parse(LevelSetFile.Serialize(set), "l.json");
        var layout = again.LevelSets![1]!;
        Assert.Equal(0, layout.RemainingCard);
        Assert.Equal(307, layout.CurrentNumber);
        // A stock that was left out reads as -1 and must still do so after being written and read
        // again.
        Assert.Equal(-1, again.LevelSets[0]!.RemainingCard);
        var slot = layout.CardData![1];
        Assert.Equal((4, true, true, 213), (slot.SortingOrder, slot.IsFront, slot.IsAssigned, slot.Value));
        // A turn about z stores the sine of half its angle: asin(0.2588) is about 15 degrees,
        // doubled 30, compared to one decimal.
        Assert.Equal(30f, 2 * MathF.Asin(slot.Rotation.Z) * 180 / MathF.PI, 1);
    }

    [Fact]
    public void A_file_an_editor_saved_with_a_byte_order_mark_loads()
    {
        // The random part of the name keeps runs at the same time from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"levels-bom-{Guid.NewGuid():N}.json");
        // With this encoding WriteAllText puts the mark in front of the opening brace, where a
        // JSON parser may stumble over it.
        File.WriteAllText(path, $$"""{ "levels": [ {{layout(Slot)}} ] }""", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        try
        {
            Assert.Single(LevelSetFile.Load(path).LevelSets!);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
