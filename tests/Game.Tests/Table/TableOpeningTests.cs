using Varnholt.Game.Levels;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class TableOpeningTests
{
    [Fact]
    public void A_row_of_separate_cards_opens_face_up_with_the_opening_card_on_the_collector()
    {
        var f = TableFixture.Playing(Layouts.Repeat(3, () => Layouts.Row(20, 107, 0, 0, 0, 0)));
        Assert.Equal(4, f.creator.cards_on_table.Count);
        Assert.All(f.creator.cards_on_table, c => Assert.True(c.isFront));
        Assert.Equal(7, f.manager.current_number);
        Assert.Equal(20, f.creator.cards_on_remaining.Count);
        Assert.Equal(80, f.manager.total_point);
    }
}
