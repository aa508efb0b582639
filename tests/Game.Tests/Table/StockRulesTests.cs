using System.Numerics;
using Varnholt.Game.Levels;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Table;

public class StockRulesTests
{
    static LevelConstructSet layout(int slots, int remaining)
    {
        var l = new LevelConstructSet { RemainingCard = remaining };
        for (var i = 0; i < slots; i++) l.AddCardData(Vector3.Zero, Quaternion.Identity, i, false, false, 0);
        return l;
    }

    [Theory]
    // level, slots, stock given, values left, fails in a row, max level, all fails -> stock
    [InlineData(5, 28, -1, 52, 0, 5, 0, 24)]       // the rest of the deck
    [InlineData(5, 40, -1, 52, 0, 5, 0, 20)]       // 12 would be too few: the floor is 20
    [InlineData(5, 28, -1, 50, 0, 5, 0, 22)]       // two fixed values leave 50
    [InlineData(5, 28, 30, 52, 0, 5, 0, 30)]       // the layout names its stock
    [InlineData(501, 40, -1, 52, 0, 501, 0, 30)]   // past level 500: slots - 10
    [InlineData(501, 40, 25, 52, 0, 501, 0, 25)]   // ... unless the layout names it
    [InlineData(5, 28, -1, 52, 2, 5, 2, 24)]       // two losses in a row add nothing
    [InlineData(5, 28, -1, 52, 3, 5, 3, 30)]       // three add six
    [InlineData(150, 28, -1, 52, 0, 150, 150, 29)] // a fail ratio of 1 from level 101 adds five
    [InlineData(100, 28, -1, 52, 0, 100, 100, 24)] // ... but not below level 101
    [InlineData(150, 28, -1, 52, 0, 150, 149, 24)] // ... nor below a ratio of 1
    [InlineData(5, 28, -1, 52, 0, 0, 7, 24)]       // max level 0 forms no ratio
    public void Stock_size(int level, int slots, int given, int valuesLeft, int fails, int maxLevel, int totalFails, int expected)
    {
        Assert.Equal(expected, StockRules.StockSize(level, layout(slots, given), valuesLeft, slots, fails, maxLevel, totalFails));
    }
}
