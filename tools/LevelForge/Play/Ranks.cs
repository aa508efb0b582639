namespace Varnholt.LevelForge.Play;

/// <summary>The fit rule by rank: one up or one down, King and Ace wrapping; a wild current card (-1) takes anything.</summary>
public static class Ranks
{
    public const int WildCurrent = -1;

    public static bool Fits(int current, int rank)
    {
        if (current == WildCurrent) return true;
        var d = Math.Abs(current - rank);
        return d == 1 || d == 12;
    }

    /// <summary>The collector's current rank after a stock card is turned onto it.</summary>
    public static int AfterDraw(int stockRank) => stockRank == DealtGame.Wild ? WildCurrent : stockRank;
}
