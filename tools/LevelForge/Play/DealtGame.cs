namespace Varnholt.LevelForge.Play;

/// <summary>
/// One deal of a layout, by rank only (suits never matter to what fits): the table cards by slot, the
/// stock in draw order (entry 0 is the opening card turned onto the collector), and the ranks of the
/// deck the game draws extra cards from.
/// </summary>
public sealed class DealtGame(int[] table, int[] stock, int[] deck)
{
    /// <summary>Stands for a wild card in a stock: it fits everything.</summary>
    public const int Wild = 0;

    public int[] Table { get; } = table;
    public int[] Stock { get; } = stock;
    public int[] Deck { get; } = deck;
}
