namespace Varnholt.LevelForge.Shapes;

/// <summary>The classic game: three peaks of four rows, 28 cards, the base row of ten open.</summary>
public static class ClassicLayout
{
    public const string Name = "classic";

    public static Figure Build() => PeaksFamily.Build(Name, peaks: 3, rows: 4, rise: Spacing.HalfRow);
}
