/*
 * Deals four cards that do not overlap and checks the opening state: all face up, with the fixed
 * 107 giving 7 as the current number.
 */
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
        Assert.Equal(4, f.Creator.CardsOnTable.Count);
        Assert.All(f.Creator.CardsOnTable, c => Assert.True(c.IsFront));
        Assert.Equal(7, f.Manager.CurrentNumber);
        Assert.Equal(20, f.Creator.CardsOnRemaining.Count);
        // Each table card is worth 20 points: 4 * 20 = 80.
        Assert.Equal(80, f.Manager.TotalPoint);
    }
}
