namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// The classic game: three peaks of four rows, 28 cards, the base row of ten open. Its stock is two
/// cards longer than the rest of the deck, which lifts the share of deals perfect play wins from about
/// 97 % to over 98 %, so the classic game is as fair as the levels.
/// </summary>
public static class ClassicLayout
{
    public const string Name = "classic";
    public const int Stock = 26;

    public static Figure Build() => PeaksFamily.Build(Name, peaks: 3, rows: 4, rise: Spacing.HalfRow);
}
