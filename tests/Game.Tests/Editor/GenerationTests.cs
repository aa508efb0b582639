using System.Numerics;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Levels;
using Varnholt.Game.Levels.Editor;
using Varnholt.Game.Services;
using Varnholt.Game.Table;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Editor;

[Collection("host")]
public class GenerationTests
{
    static LevelConstructSet Sized(int slots, int stock = -1)
    {
        var layout = Grid(slots, stock);
        // Every slot its own place and order, so a test can tell which slot a card came from.
        for (var i = 0; i < slots; i++) layout.cardData![i] = Slot(-11 + i % 12 * 2f, 6.5f - i / 12 * 2.6f, i, turnDegrees: i);
        return layout;
    }

    [Theory]
    [InlineData(28, -1, 28, -1, 29, 24)]
    [InlineData(27, 20, 30, 25, 29, 22)]
    [InlineData(52, -1, 11, -1, 32, 20)]
    [InlineData(1, 0, 1, 5, 1, 2)]
    public void A_joined_table_takes_half_of_each_layout_and_one_card_more_and_the_mean_stock_rounded_down(
        int slotsOne, int stockOne, int slotsTwo, int stockTwo, int cards, int stock)
    {
        Assert.Equal(cards, GenerationRules.JoinedCardCount(slotsOne, slotsTwo));
        Assert.Equal(stock, GenerationRules.JoinedStock(Sized(slotsOne, stockOne), Sized(slotsTwo, stockTwo)));
    }

    [Theory]
    [InlineData(50, -1, 17)]
    [InlineData(40, -1, 9)]
    [InlineData(46, -1, 3)]
    [InlineData(47, -1, 17)]
    [InlineData(30, 25, 22)]
    [InlineData(30, 0, -3)]
    public void A_placed_layout_s_stock_is_its_own_or_the_rest_of_the_deck_or_20_less_three(int slots, int stock, int placed)
    {
        Assert.Equal(placed, GenerationRules.PlacedStock(Sized(slots, stock)));
    }

    [Fact]
    public void The_join_button_asks_for_a_table_and_the_editor_opens_again_with_half_of_each_layout()
    {
        // One layout only: both random source numbers fall past the end and take it.
        using var f = new EditorFixture(Set(Sized(28)));
        f.Click("JoinButton");
        Assert.Equal((0, 0), (f.Store(StoreKeys.GenerateMore), f.Store(StoreKeys.GenerateMoreOld)));
        Assert.Equal((1, 2), (f.Store(StoreKeys.LevelNoOne), f.Store(StoreKeys.LevelNoTwo)));
        var source = f.levels.levelSets![0]!.cardData!;
        Assert.Equal(29, f.cards.Count);
        for (var i = 0; i < 28; i++)
        {
            Assert.Equal(source[i].position.X, f.cards[i].transform.position.X, 3);
            Assert.Equal(source[i].rotation.Z, f.cards[i].transform.rotation.Z, 3);
        }
        Assert.Equal(new Vector2(0, 10), new Vector2(f.cards[28].transform.position.X, f.cards[28].transform.position.Y));
        Assert.Equal(24, f.creator.saved_stock);
        Assert.Equal(1, GameConstructSet.CurrentLevel);
        Assert.Contains(f.creator.level_no_one.ToString(System.Globalization.CultureInfo.InvariantCulture), f.editor.status);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_generated_table_saved_goes_into_a_new_layout_at_the_end_with_its_stock()
    {
        using var f = new EditorFixture(Set(Sized(20), Sized(40)), store: () => SettingsStore.SetInt(StoreKeys.GenerateMoreOld, 1));
        Assert.Equal(40, f.cards.Count);
        Assert.Equal(9, f.creator.saved_stock);
        Assert.Equal(0, f.Store(StoreKeys.GenerateMoreOld));
        f.editor.save();
        Assert.Equal(3, f.levels.LevelCount);
        var saved = f.levels.levelSets![2]!;
        Assert.Equal((40, 9), (saved.cardData!.Count, saved.remaining_card));
        Assert.Equal(40, LevelSetFile.Load(f.saver.path).levelSets![2]!.cardData!.Count);
        f.AssertNoErrors();
    }

    [Fact]
    public void With_both_flags_raised_the_joined_table_is_made_first_and_the_placed_one_after_it()
    {
        using var f = new EditorFixture(Set(Sized(28)), store: () =>
        {
            SettingsStore.SetInt(StoreKeys.GenerateMore, 1);
            SettingsStore.SetInt(StoreKeys.GenerateMoreOld, 1);
        });
        Assert.Equal((0, 0), (f.Store(StoreKeys.GenerateMore), f.Store(StoreKeys.GenerateMoreOld)));
        Assert.Equal(29 + 28, f.cards.Count);
        Assert.Equal(GenerationRules.PlacedStock(f.levels.levelSets![0]!), f.creator.saved_stock);
        Assert.Equal(f.creator.level_no_one, f.creator.level_no_two);
    }
}
