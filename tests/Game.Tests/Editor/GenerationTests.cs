/*
 * Checks how new tables are generated from existing layouts: by joining half of two layouts, or by
 * placing one layout again with a smaller stock. The card and stock arithmetic in GenerationRules
 * is tested on its own. The other tests run the whole path: flags in the settings store ask for a
 * table, the editor scene acts on them while loading and clears them, and Save appends the result
 * to the level set. Flags must therefore be set before the fixture loads the scene, or raised by
 * the button, which loads it again.
 */
using System.Numerics;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Editor;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Table;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Editor;

[Collection("host")]
public class GenerationTests
{
    /// <summary>
    /// Places the slots in rows of twelve, 2 apart across and 2.6 down. Slot 13, for example, lies
    /// at x = -11 + 2 = -9 and y = 6.5 - 2.6 = 3.9, with order 13 and a turn of 13 degrees.
    /// </summary>
    static LevelConstructSet sized(int slots, int stock = -1)
    {
        var layout = Grid(slots, stock);
        // Every slot its own place and order, so a test can tell which slot a card came from.
        for (var i = 0; i < slots; i++) layout.CardData![i] = Slot(-11 + i % 12 * 2f, 6.5f - i / 12 * 2.6f, i, turnDegrees: i);
        return layout;
    }

    /// <summary>
    /// Each layout is halved and rounded down on its own: 27 and 30 slots give 13 + 15 + 1 = 29
    /// cards. A stock of -1 stands for the rest of 52 cards, so 52 and 11 slots give 0 and 41,
    /// whose mean of 20.5 becomes 20.
    /// </summary>
    [Theory]
    [InlineData(28, -1, 28, -1, 29, 24)]
    [InlineData(27, 20, 30, 25, 29, 22)]
    [InlineData(52, -1, 11, -1, 32, 20)]
    [InlineData(1, 0, 1, 5, 1, 2)]
    public void A_joined_table_takes_half_of_each_layout_and_one_card_more_and_the_mean_stock_rounded_down(
        int slotsOne, int stockOne, int slotsTwo, int stockTwo, int cards, int stock)
    {
        Assert.Equal(cards, GenerationRules.JoinedCardCount(slotsOne, slotsTwo));
        Assert.Equal(stock, GenerationRules.JoinedStock(sized(slotsOne, stockOne), sized(slotsTwo, stockTwo)));
    }

    /// <summary>
    /// With -1 the rest of the deck counts only from six cards up: 46 slots leave 6 and give 6 - 3
    /// = 3, but 47 leave 5, so 20 is taken and 17 results. A stock of 0 is a real value, not an
    /// unset one, and gives -3.
    /// </summary>
    [Theory]
    [InlineData(50, -1, 17)]
    [InlineData(40, -1, 9)]
    [InlineData(46, -1, 3)]
    [InlineData(47, -1, 17)]
    [InlineData(30, 25, 22)]
    [InlineData(30, 0, -3)]
    public void A_placed_layout_s_stock_is_its_own_or_the_rest_of_the_deck_or_20_less_three(int slots, int stock, int placed)
    {
        Assert.Equal(placed, GenerationRules.PlacedStock(sized(slots, stock)));
    }

    [Fact]
    public void The_join_button_asks_for_a_table_and_the_editor_opens_again_with_half_of_each_layout()
    {
        // One layout only: both random source numbers fall past the end and take it.
        using var f = new EditorFixture(Set(sized(28)));
        f.Click("JoinButton");
        // The reloaded editor has already acted on the request and cleared it, so loading once
        // more would not generate again.
        Assert.Equal((0, 0), (f.Store(StoreKeys.GenerateMore), f.Store(StoreKeys.GenerateMoreOld)));
        Assert.Equal((1, 2), (f.Store(StoreKeys.LevelNoOne), f.Store(StoreKeys.LevelNoTwo)));
        var source = f.Levels.LevelSets![0]!.CardData!;
        Assert.Equal(29, f.Cards.Count);
        // Both halves come from the same layout here, so card i must stand where slot i does: 0 to
        // 13 from the first half and 14 to 27 from the second.
        for (var i = 0; i < 28; i++)
        {
            Assert.Equal(source[i].Position.X, f.Cards[i].Transform.Position.X, 3);
            Assert.Equal(source[i].Rotation.Z, f.Cards[i].Transform.Rotation.Z, 3);
        }
        // The one card more than the two halves has no slot to come from and gets a fixed place.
        Assert.Equal(new Vector2(0, 10), new Vector2(f.Cards[28].Transform.Position.X, f.Cards[28].Transform.Position.Y));
        Assert.Equal(24, f.Creator.SavedStock);
        // Layout 0 is the only one in the set, so 1 is the number the generated table would be
        // saved under.
        Assert.Equal(1, f.Levels.CurrentLevel);
        Assert.Contains(f.Creator.LevelNoOne.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Editor.Status);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_generated_table_saved_goes_into_a_new_layout_at_the_end_with_its_stock()
    {
        using var f = new EditorFixture(Set(sized(20), sized(40)), store: () => SettingsStore.SetInt(StoreKeys.GenerateMoreOld, 1));
        Assert.Equal(40, f.Cards.Count);
        // The 40 cards show that the second layout was placed: 52 - 40 = 12, less three, is 9.
        Assert.Equal(9, f.Creator.SavedStock);
        Assert.Equal(0, f.Store(StoreKeys.GenerateMoreOld));
        f.Editor.Save();
        Assert.Equal(3, f.Levels.LevelCount);
        var saved = f.Levels.LevelSets![2]!;
        Assert.Equal((40, 9), (saved.CardData!.Count, saved.RemainingCard));
        // Reads the file back, since the set in memory would look right even if nothing had been
        // written.
        Assert.Equal(40, LevelSetFile.Load(f.Saver.Path).LevelSets![2]!.CardData!.Count);
        f.AssertNoErrors();
    }

    [Fact]
    public void With_both_flags_raised_the_joined_table_is_made_first_and_the_placed_one_after_it()
    {
        using var f = new EditorFixture(Set(sized(28)), store: () =>
        {
            SettingsStore.SetInt(StoreKeys.GenerateMore, 1);
            SettingsStore.SetInt(StoreKeys.GenerateMoreOld, 1);
        });
        Assert.Equal((0, 0), (f.Store(StoreKeys.GenerateMore), f.Store(StoreKeys.GenerateMoreOld)));
        // The placed cards are added to the joined ones instead of replacing them.
        Assert.Equal(29 + 28, f.Cards.Count);
        // This is 24 - 3 = 21, not the joined table's 24, which shows that the placed table came
        // last and set the stock.
        Assert.Equal(GenerationRules.PlacedStock(f.Levels.LevelSets![0]!), f.Creator.SavedStock);
        Assert.Equal(f.Creator.LevelNoOne, f.Creator.LevelNoTwo);
    }
}
