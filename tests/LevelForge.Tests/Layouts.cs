using System.Numerics;
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Geometry;

namespace Varnholt.LevelForge.Tests;

/// <summary>Small hand-made layouts for the tests.</summary>
static class Layouts
{
    public static CardData Slot(float x, float y, int order, float angle = 0, int fixedValue = 0) =>
        new(new Vector3(x, y, 0), angle == 0 ? Quaternion.Identity : SlotBox.Turn(angle), order, false, fixedValue != 0, fixedValue);

    public static LevelConstructSet Of(params CardData[] slots) => new() { Name = "test", CardData = slots.ToList() };

    /// <summary>A pile of cards straight down the table, each lying on the one above; the last one is open.</summary>
    public static List<CardData> Pile(int cards) =>
        Enumerable.Range(0, cards).Select(i => Slot(0, 3 - i * 0.8f, i + 1)).ToList();

    /// <summary>The repository folder, found from the test's output folder.</summary>
    public static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Varnholt.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Varnholt.slnx above " + AppContext.BaseDirectory);
    }
}
