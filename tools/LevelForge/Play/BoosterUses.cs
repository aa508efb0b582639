namespace Varnholt.LevelForge.Play;

/// <summary>
/// The in-game boosters a player owns for one game: extra cards (five, one of them made to fit a face-up
/// card), a wild card put on top of the stock, and undo. A new player owns one of each.
/// </summary>
public sealed class BoosterUses(int extraCards, int wildCards, int undos)
{
    /// <summary>The wild-card button is hidden on the first levels.</summary>
    public const int FirstWildLevel = 5;

    public int ExtraCards { get; set; } = extraCards;
    public int WildCards { get; set; } = wildCards;
    public int Undos { get; set; } = undos;

    public static BoosterUses None() => new(0, 0, 0);

    public static BoosterUses NewPlayer() => new(1, 1, 1);
}
