using System.Numerics;
using Varnholt.Game.Levels;

namespace Varnholt.Game.Tests.Fixtures;

/// <summary>Small hand-written layouts: cards 2 x 2.8 on the table, far enough apart or overlapping on purpose.</summary>
static class Layouts
{
    /// <summary>Neighbouring slots of a row this far apart do not overlap.</summary>
    public const float Apart = 2.5f;

    public static CardData Slot(float x, float y, int order, int value = 0, float turnDegrees = 0) =>
        new(new Vector3(x, y, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnDegrees * MathF.PI / 180f), order, false,
            value != 0, value);

    public static LevelConstructSet Of(int stock, int opening, params CardData[] slots)
    {
        var layout = new LevelConstructSet { RemainingCard = stock, CurrentNumber = opening };
        foreach (var s in slots) layout.AddCardData(s.Position, s.Rotation, s.SortingOrder, s.IsFront, s.IsAssigned, s.Value);
        return layout;
    }

    /// <summary>A row of separate cards, centred on the table, each with the given fixed value (0 deals one).</summary>
    public static LevelConstructSet Row(int stock, int opening, params int[] values)
    {
        var slots = new CardData[values.Length];
        var left = -(values.Length - 1) * Apart / 2;
        for (var i = 0; i < values.Length; i++) slots[i] = Slot(left + i * Apart, 0, i, values[i]);
        return Of(stock, opening, slots);
    }

    /// <summary>Any number of separate unfixed cards in rows of eight.</summary>
    public static LevelConstructSet Grid(int count, int stock = -1)
    {
        var slots = new CardData[count];
        for (var i = 0; i < count; i++) slots[i] = Slot(-10.5f + i % 8 * 3f, 6 - i / 8 % 5 * 3.2f, i);
        return Of(stock, -1, slots);
    }

    /// <summary>Five levels over an opening 7: a 6 on its own and an 8 lying on a 9.</summary>
    public static GameConstructSet SixAndEightOnNine() =>
        Repeat(5, () => Of(20, 107, Slot(-4, 0, 0, 409), Slot(-4, 1, 1, 108), Slot(4, 0, 2, 106)));

    /// <summary>The set with these layouts as levels 0, 1, 2, ...</summary>
    public static GameConstructSet Set(params LevelConstructSet[] layouts)
    {
        var set = new GameConstructSet { Name = "test levels", LevelSets = new() };
        foreach (var l in layouts) set.LevelSets.Add(l);
        return set;
    }

    /// <summary>The same layout as every level 0..count-1, each a fresh copy (a game trims its layout in place).</summary>
    public static GameConstructSet Repeat(int count, Func<LevelConstructSet> layout) =>
        Set(Enumerable.Range(0, count).Select(_ => layout()).ToArray());
}
